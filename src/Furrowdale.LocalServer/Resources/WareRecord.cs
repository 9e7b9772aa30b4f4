namespace Furrowdale.LocalServer;

/// <summary>A ware of the shop, as buying it reads it: what it sells, what must be on and done first, and its tiers.</summary>
/// <param name="Type">"object", "character" or "resource".</param>
/// <param name="LevelLimits">Its tiers: from a level, how many may be had, and at what price.</param>
/// <param name="Categories">The shop's tabs that show it, such as "social" for a gift left on a friend's farm.</param>
[Content("wares")]
sealed record WareRecord(int Id, string Type, bool Enabled, WareRecord.Tier[] LevelLimits, string[] Categories)
{
    /// <summary>The tags by which a quest's condition may ask for it; none for an untagged one.</summary>
    public int[] Tags { get; init; } = [];

    /// <summary>The event, episode or season while which alone it is sold; 0 for none.</summary>
    public int EventId { get; init; }
    public int EpisodeId { get; init; }
    public int SeasonId { get; init; }
    public int VipLevel { get; init; }
    public int[] RequiredQuestIds { get; init; } = [];
    public int ResearchId { get; init; }
    public Sold Attributes { get; init; } = new();

    /// <param name="Limit">How many may be had from this tier's level on; 0 for any number.</param>
    public sealed record Tier(int Level, Cost[] Costs)
    {
        public int Limit { get; init; }
    }

    /// <summary>The object or character that it sells; 0 for none. A ware of resources sells its resource costs.</summary>
    public sealed record Sold
    {
        public int ObjectId { get; init; }
        public int CharacterId { get; init; }
        public Cost[] ResourceCosts { get; init; } = [];
    }
}
