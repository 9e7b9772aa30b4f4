namespace Furrowdale.Trading;

/// <summary>The player's chips of one kind in the merge game, and the resource that each turns into.</summary>
public sealed class MergeMiniGameChipResource(
    RawResourceParam record,
    MergeMiniGameChipResourceData data,
    ResourcesHandler resourcesHandler
) : GameResource(record, data, resourcesHandler)
{
    public MergeMiniGameChipResourceData chipData { get; } = data;

    /// <summary>What the chip becomes when a round of orders is rewarded.</summary>
    public GameResource? targetResource => handler.GetResource(chipData.target_resource_id);
}
