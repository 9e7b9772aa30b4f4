namespace Furrowdale.Seasons;

/// <summary>The player's premium pass of a season.</summary>
public sealed class SeasonPremiumPassResource(
    RawResourceParam record,
    SeasonPremiumPassResourceData data,
    ResourcesHandler resourcesHandler
) : GameResource(record, data, resourcesHandler);
