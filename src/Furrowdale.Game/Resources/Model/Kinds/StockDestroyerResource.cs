/*
 * Adds an order among charges to a stored object; restoring and the use sound come from the base
 * class.
 */
namespace Furrowdale.Resources;

/// <summary>Stored charges that clear stocks.</summary>
public sealed class StockDestroyerResource(
    RawResourceParam record,
    StockDestroyerResourceData data,
    ResourcesHandler resourcesHandler
) : StoredObjectResource(record, data, resourcesHandler)
{
    public int sortIndex { get; } = data.sortIndex;

    /// <summary>
    /// Indexes 1 and 4 give -3.
    /// </summary>
    public override int SortInsideCategory(GameResource other) =>
        other is StockDestroyerResource charge ? sortIndex - charge.sortIndex : base.SortInsideCategory(other);
}
