namespace Furrowdale.LocalServer;

/// <summary>VIP points raise the VIP level, and each level gives its rewards as it is reached.</summary>
static class VipLevels
{
    /// <summary>The bonuses of all the levels reached add up.</summary>
    public static int VipBonus(this Player player, string key) =>
        player.Library.All("vip_levels").Where(level => level.Id <= player.User.VipLevel).Sum(level => level.Int(key));

    [On]
    static void Rise(Player player, ResourceGained gained)
    {
        if (gained.ResourceId != player.Library.VipPoints)
            return;
        while (Level(player, +1) is { Exists: true } next && next.Int("amount") <= player.Amount(gained.ResourceId))
        {
            player.User.VipLevel++;
            player.Gain("vip_level_up", [.. next.Costs("rewards"), .. next.Costs("additional_rewards")]);
        }
    }

    [Command("developer/vip-level-up")]
    static void LevelUp(Player player)
    {
        player.RequireDeveloper();
        Refusal.Unless(Level(player, +1).Exists, "This is the highest VIP level.");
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

    static Cost PointsUpTo(Player player, Entry level) =>
        new(player.Library.VipPoints, level.Int("amount") - player.Amount(player.Library.VipPoints));

    static Entry Level(Player player, int step) => player.Library.Find("vip_levels", player.User.VipLevel + step);
}
