namespace Furrowdale.LocalServer;

/// <summary>The attributes of either kind of board: its slots and their cooldowns, what it pays, its bonus or milestones.</summary>
[Content("objects", Type = "orderboard", Part = "attributes")]
[Content("objects", Type = "phase_orderboard", Part = "attributes")]
sealed record OrderboardRecord(int SlotCount, int CooldownComplete, int CooldownCancel, int RewardResourceId)
{
    /// <summary>What a rare order pays besides; 0 for nothing.</summary>
    public int RareRewardResourceId { get; init; }

    /// <summary>The resource that a phase board sums up towards its milestones; 0 on a plain board.</summary>
    public int MilestoneResourceId { get; init; }
    public Milestone[] Milestones { get; init; } = [];

    /// <summary>The random sets drawn from for each order filled, in groups.</summary>
    public string[][] CompleteSlotRandoms { get; init; } = [];

    /// <summary>How many orders a plain board's bonus takes; 0 for no bonus.</summary>
    public int BonusOrderCount { get; init; }
    public Cost[] BonusRewards { get; init; } = [];

    public sealed record Milestone(int Amount, Cost[] Rewards);
}
