namespace Furrowdale.LocalServer;

/// <summary>A milestone track of an event: when it runs and from what level, its quests, and its thresholds.</summary>
/// <param name="StartTime">In Unix seconds, as <paramref name="EndTime"/>.</param>
/// <param name="GoalQuestId">The quest whose first condition's progress are the track's points.</param>
[Content("event_milestone")]
sealed record MilestoneTrackRecord(int Id, int StartTime, int EndTime, int MinLevel, int GoalQuestId)
{
    /// <summary>The last quest of the chain that comes before the goal; 0 for none.</summary>
    public int UnlockQuestId { get; init; }

    /// <summary>1 for a track that begins again once its last threshold is passed.</summary>
    public int Cyclical { get; init; }
    public Milestone[] Milestones { get; init; } = [];

    public bool IsCyclical => Cyclical == 1;

    public sealed record Milestone(int Points)
    {
        public Cost[] Rewards { get; init; } = [];
    }
}
