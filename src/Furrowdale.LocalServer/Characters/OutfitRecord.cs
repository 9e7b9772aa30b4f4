namespace Furrowdale.LocalServer;

/// <summary>An outfit: its price, or the resource that unlocks it instead, and what a purchase of it asks.</summary>
[Content("outfits")]
sealed record OutfitRecord(int Id)
{
    public Cost[] Costs { get; init; } = [];
    public int RequiredResourceId { get; init; }
    public int[] RequiredQuestIds { get; init; } = [];
    public int Level { get; init; }
    public int VipLevel { get; init; }
    public int ResearchId { get; init; }

    /// <summary>The event, episode or season whose outfit it is; 0 for none.</summary>
    public int EventId { get; init; }
    public int EpisodeId { get; init; }
    public int SeasonId { get; init; }

    /// <summary>Whether a new kind of character owns it from the start: no price and no condition.</summary>
    public bool IsFree =>
        Costs is []
        && RequiredQuestIds is []
        && (Level, VipLevel, RequiredResourceId, ResearchId, EventId, EpisodeId, SeasonId) == default;
}
