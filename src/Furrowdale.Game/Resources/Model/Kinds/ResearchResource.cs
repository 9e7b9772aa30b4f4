namespace Furrowdale.Resources;

/// <summary>A resource whose possession unlocks a research.</summary>
public sealed class ResearchResource(
    RawResourceParam record,
    ResearchResourceData data,
    ResourcesHandler resourcesHandler
) : GameResource(record, data, resourcesHandler);
