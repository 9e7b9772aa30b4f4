namespace Furrowdale.LocalServer;

// What a start village brings of the quests: the chains that it opens, its episodes as they stand, and the daily task's day.
public sealed partial record VillageRecord
{
    /// <summary>The first quests of the chains that it opens.</summary>
    public int[] QuestIds { get; init; } = [];
    public EpisodeSeed[] Episodes { get; init; } = [];

    /// <summary>The daily task's first day; 0 reads as 1.</summary>
    public int DailyTaskDay { get; init; }

    /// <summary>An episode begun before the save: its status, the seconds that it has left, and its generator's reward.</summary>
    /// <param name="Status">None reads as "active".</param>
    public sealed record EpisodeSeed(int EpisodeId)
    {
        public string? Status { get; init; }
        public int TimeLeft { get; init; }
        public bool RewardWaiting { get; init; }
        public int ProgressOnFail { get; init; }
    }
}
