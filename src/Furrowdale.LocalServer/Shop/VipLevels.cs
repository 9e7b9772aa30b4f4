/*
 * Raises the player's VIP level as VIP points come in. Rise climbs one level id at a time while
 * the points held reach the next level's Amount, and it never lowers the level. So LevelUp only
 * gains the missing points, while LevelDown pays points and lowers the level itself.
 */
namespace Furrowdale.LocalServer;

/// <summary>VIP points raise the VIP level, and each level gives its rewards as it is reached.</summary>
static class VipLevels
{
    /// <summary>The bonuses of all the levels reached add up.</summary>
    internal static int VipBonus(this Player player, Func<VipLevelRecord, int> bonus) =>
        player.Library.Records<VipLevelRecord>().All.Where(level => level.Id <= player.User.VipLevel).Sum(bonus);

    [On]
    static void Rise(Player player, ResourceGained gained)
    {
        if (gained.ResourceId != player.Library.VipPoints)
            return;
        while (Level(player, +1) is { } next && next.Amount <= player.Amount(gained.ResourceId))
        {
            // Raised before the gain, so that rewards holding VIP points cannot give this level's
            // rewards again.
            player.User.VipLevel++;
            player.Gain("vip_level_up", [.. next.Rewards, .. next.AdditionalRewards]);
        }
    }

    [Command("developer/vip-level-up")]
    static void LevelUp(Player player)
    {
        player.RequireDeveloper();
        Refusal.Unless(Level(player, +1) is not null, "This is the highest VIP level.");
        player.Gain("developer", PointsUpTo(player, Level(player, +1)));
    }

    [Command("developer/vip-level-down")]
    static void LevelDown(Player player)
    {
        player.RequireDeveloper();
        Refusal.Unless(player.User.VipLevel > 0, "There is no lower VIP level.");
        player.Pay("developer", PointsUpTo(player, Level(player, -1)));
        player.User.VipLevel--;
    }

    /// <summary>
    /// The difference is signed: with 300 points held, a level at 500 gives 200 to gain, one at 100
    /// gives -200 to pay; no level counts as 0.
    /// </summary>
    static Cost PointsUpTo(Player player, VipLevelRecord? level) =>
        new(player.Library.VipPoints, (level?.Amount ?? 0) - player.Amount(player.Library.VipPoints));

    static VipLevelRecord? Level(Player player, int step) =>
        player.Library.Records<VipLevelRecord>().Find(player.User.VipLevel + step);
}
