namespace Furrowdale.LocalServer;

/// <summary>An achievement: the first quest of its chain of levels, and the event or episode that it belongs to.</summary>
[Content("achievements")]
sealed record AchievementRecord(int StartQuestId)
{
    /// <summary>0 for a permanent one.</summary>
    public int EventId { get; init; }
    public int EpisodeId { get; init; }
}
