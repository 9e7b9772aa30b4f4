namespace Furrowdale.LocalServer;

/// <summary>A collection: what it takes, what it gives, and what must be on for it to be exchanged.</summary>
/// <param name="ResourceId">The reward itself, of which it gives <paramref name="Delta"/>.</param>
[Content("collections")]
sealed record CollectionRecord(bool Enabled, Cost[] Ingredients, int ResourceId, int Delta)
{
    /// <summary>The event that must be on; 0 for none. So for <see cref="SeasonId"/> and <see cref="EpisodeId"/>.</summary>
    public int EventId { get; init; }
    public int SeasonId { get; init; }
    public int EpisodeId { get; init; }
    public int[] RequiredQuestIds { get; init; } = [];
    public Cost[] Rewards { get; init; } = [];
}
