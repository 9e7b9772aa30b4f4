namespace Furrowdale.LocalServer;

/// <summary>How often a board's order is rare, how long its bonus period runs, and what a good adds to its milestones.</summary>
/// <param name="RareChance">In percent.</param>
[Content("objects", Type = "orderboard", Part = "server")]
[Content("objects", Type = "phase_orderboard", Part = "server")]
sealed record OrderboardRules(int RareChance)
{
    /// <summary>The seconds in which the bonus's orders must be filled; 0 for no limit.</summary>
    public int BonusTime { get; init; }
    public int MilestoneAmountPerGood { get; init; }
}
