/*
 * Extends the stored-object data with a sort index, which Init must read before a player's model
 * copies it.
 */
namespace Furrowdale.Resources;

/// <summary>Static data of a stored charge that clears stocks.</summary>
public sealed class StockDestroyerResourceData : StoredObjectResourceData
{
    public override string type => "stock_destroyer";
    public int sortIndex { get; private set; }

    public override void Init(RawBaseResourceData data)
    {
        base.Init(data);
        sortIndex = data.sort_index;
    }

    /// <summary>
    /// Replaces the inherited factory, which would build a plain StoredObjectResource without the
    /// sort order.
    /// </summary>
    public override GameResource CreateUserModel(RawResourceParam record, ResourcesHandler handler) =>
        new StockDestroyerResource(record, this, handler);
}
