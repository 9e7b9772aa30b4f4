namespace Furrowdale.LocalServer;

/// <summary>A plan: the building that runs it, how long a cycle takes, what it takes and what it makes.</summary>
/// <param name="ObjectId">The library id of the buildings that run it.</param>
/// <param name="Reward">What one batch makes.</param>
[Content("plans")]
sealed record PlanRecord(int Id, int ObjectId, int Cycle, Cost[] Ingredients, Cost Reward)
{
    public Cost[] AdditionalRewards { get; init; } = [];

    /// <summary>The research that must be completed first; 0 for none.</summary>
    public int ResearchId { get; init; }

    /// <summary>1 for a plan that only a quest's action offers.</summary>
    public int QuestAction { get; init; }

    /// <summary>The event, episode or season while which alone it works; 0 for none.</summary>
    public int EventId { get; init; }
    public int EpisodeId { get; init; }
    public int SeasonId { get; init; }
}
