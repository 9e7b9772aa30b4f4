namespace Furrowdale.LocalServer;

public sealed record LevelReached(int Level) : PlayerAction;

/// <summary>Turns experience into milestones and levels, and pays their rewards.</summary>
static class Levels
{
    [On]
    static void Found(Player player, VillageFounded founded)
    {
        var level = player.Library.Records<LevelRecord>().Get(Math.Max(1, founded.Seed.Level));
        player.User.Level = level.Id;
        player.Gain("start", new Cost(player.Library.Experience, level.Experience));
    }

    /// <summary>The push of each level after an answer's first; it carries the records that the level changed.</summary>
    public const string FollowUpPush = "level-up";

    // One level an answer: the client pays out an answer's "level_up" rewards once for each level that it announces.
    // Experience for more is announced a level a push after the answer (see GameServer.PushFollowUps).
    [On]
    static void Advance(Player player, Answering _)
    {
        var user = player.User;
        var experience = player.Amount(player.Library.Experience);
        ReachMilestones(player, experience);
        if (NextReached(player) is not { } next)
            return;
        (user.Level, user.MilestoneIndex) = (next.Id, -1);
        player.Gain("level_up", next.Rewards);
        var energy = player.Library.Energy;
        player.Gain("level_up_energy_renew", new Cost(energy, (player.Capacity(energy) ?? 0) - player.Amount(energy)));
        ReachMilestones(player, experience);
        player.Raise(new LevelReached(next.Id));
    }

    /// <summary>Whether the experience reaches a level beyond the player's.</summary>
    public static bool IsDue(Player player) => NextReached(player) is not null;

    static LevelRecord? NextReached(Player player) =>
        player.Library.Records<LevelRecord>().Find(player.User.Level + 1) is { } next
        && player.Amount(player.Library.Experience) >= next.Experience
            ? next
            : null;

    static void ReachMilestones(Player player, int experience)
    {
        var user = player.User;
        var milestones = player.Library.Records<LevelRecord>().Find(user.Level)?.Milestones ?? [];
        foreach (var milestone in milestones.Skip(user.MilestoneIndex + 1).TakeWhile(m => m.Points <= experience))
        {
            user.MilestoneIndex++;
            player.Gain("level_milestone_rewards", milestone.Rewards);
        }
    }

    [Holds("level_get")]
    static long? LevelHeld(Player player, Condition condition, QuestConditionRecord rule) =>
        condition.Whole(player.User.Level >= rule.Level);

    [Holds("vip_level_have")]
    static long? VipLevelHeld(Player player, Condition condition, QuestConditionRecord rule) =>
        condition.Whole(player.User.VipLevel >= Math.Max(rule.Level, condition.Capacity));
}
