/*
 * Ties the library's settings of a stock to the stocks on the map. StockAttributes.Apply turns the
 * raw settings into typed ones, and CreateObjectModel hands this type to each StockModel, which
 * reads its resource id, costs and aliases through it.
 */
namespace Furrowdale.Objects.Production;

/// <summary>A tree, rock or heap that is used up by working at it.</summary>
[LibraryType("stock")]
public class StockObjectData : AbstractObjectData<StockAttributes>
{
    public override bool needMoveAwayCharacterAfterWork => false;

    public override GraphicStateData GetDefaultConstructedState() => attributes.state;

    public override ObjectModel CreateObjectModel(RawUserObjectData record, IUserData userData) =>
        new StockModel(record, this, userData);

    /// <summary>
    /// The empty stock record must be there: StockModel throws when it is null, but reads a missing
    /// amount as 0 and a missing engaged as false.
    /// </summary>
    public override RawUserObjectData GetDefaultUserObjectData(bool? flipped) =>
        SetCommonRawUserObjectParams(new RawStockData { stock = new() }, flipped);

    /// <summary>
    /// An id that the library has no resource for gives an empty list, not a null entry.
    /// </summary>
    public override List<AbstractResourceData> GetProdResources() =>
        Library.Instance.GetResourceData(attributes.resourceId) is { } resource ? [resource] : [];

    protected override void SetAttributes(AbstractObjectAttributes made)
    {
        base.SetAttributes(made);
        UpdateProdResources();
    }
}

/// <summary>What a stock holds and what taking from it costs.</summary>
public class StockAttributes : SingleStateAttributes
{
    public int resourceId { get; private set; }
    public string? animationStateAlias { get; private set; }
    public string cursorTextureName { get; private set; } = "";
    public List<CostData> extractCosts { get; private set; } = [];

    public override void Apply(object attributes)
    {
        base.Apply(attributes);
        var data = (RawStockAttributes)attributes;
        resourceId = data.resource_id;
        animationStateAlias = data.animation;
        // Without a cursor texture of its own, the stock falls back on its animation's name.
        cursorTextureName = OrDefault(data.cursor_texture_name, data.animation);
        extractCosts = CostData.CreateCosts(data.costs);
    }
}
