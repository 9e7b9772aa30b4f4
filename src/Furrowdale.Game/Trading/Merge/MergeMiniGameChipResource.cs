namespace Furrowdale.Trading;

/// <summary>The player's chips of one kind in the merge game.</summary>
// TODO(trading): show the chip in the merge game.
public sealed class MergeMiniGameChipResource(
    RawResourceParam record,
    MergeMiniGameChipResourceData data,
    ResourcesHandler resourcesHandler
) : GameResource(record, data, resourcesHandler);
