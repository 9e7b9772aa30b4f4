namespace Furrowdale.LocalServer;

/// <summary>A contest: when it runs and from what level, its group's size, its quests, and the rewards of its places.</summary>
/// <param name="StartTime">In Unix seconds, as <paramref name="EndTime"/>.</param>
/// <param name="GoalQuestId">The quest whose first condition's progress is a player's score.</param>
/// <param name="GroupLimit">How many players a group holds.</param>
[Content("local_rating")]
sealed record ContestRecord(
    int Id,
    int StartTime,
    int EndTime,
    int Level,
    int GoalQuestId,
    int GroupLimit,
    ContestRecord.Band[] RewardConfig
)
{
    /// <summary>The last quest of the qualification chain; 0 for none.</summary>
    public int UnlockCompleteQuestId { get; init; }

    /// <param name="From">The first place that it pays, up to <paramref name="To"/>; a "to" of 0 reaches the last place.</param>
    public sealed record Band(int From, int To, Cost[] Costs);
}
