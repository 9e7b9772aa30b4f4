namespace Furrowdale.LocalServer;

/// <summary>A level: the experience that reaches it, what it gives then, and the milestones on the way to the next.</summary>
[Content("levels")]
sealed record LevelRecord(int Id, int Experience)
{
    public Cost[] Rewards { get; init; } = [];
    public Milestone[] Milestones { get; init; } = [];

    /// <param name="Points">The experience at which it is passed.</param>
    public sealed record Milestone(int Points, Cost[] Rewards);
}
