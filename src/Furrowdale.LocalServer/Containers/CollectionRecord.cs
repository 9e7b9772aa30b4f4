namespace Furrowdale.LocalServer;

/// <summary>A collection: what it takes, what it gives, and what must be on for it to be exchanged.</summary>
[Content("collections")]
sealed class CollectionRecord
{
    public required bool Enabled { get; init; }

    /// <summary>The event, season or episode that must be on; 0 for none.</summary>
    public int EventId { get; init; }
    public int SeasonId { get; init; }
    public int EpisodeId { get; init; }
    public int[] RequiredQuestIds { get; init; } = [];
    public required Cost[] Ingredients { get; init; }

    /// <summary>The reward itself, and how many of it.</summary>
    public required int ResourceId { get; init; }
    public required int Delta { get; init; }
    public Cost[] Rewards { get; init; } = [];
}
