/*
 * Supplies the quick access tab with the trading map object, the towns that have an order, and the
 * page that draws them. The object is looked up by the id of its library data on first need and
 * then kept, and the enabled state, the change signal and the town list all go through that
 * lookup.
 */
namespace Furrowdale.Trading;

/// <summary>The trading map's tab of the quick access: the towns whose orders wait.</summary>
public class TradingMapWindowCategoryModel : OrderboardWindowCategoryModel
{
    readonly AbstractObjectData libObject;
    TradingMapQuickAccessCategoryItem? page;

    public TradingMapWindowCategoryModel(ILocationHandler locationHandler, AbstractObjectData libObject)
        : base(locationHandler, "trading_map")
    {
        this.libObject = libObject;
        (nameAlias, hintAlias, iconTextureName) = ("ui_quick_access_towns", libObject.alias ?? "", "trading_map");
    }

    public TradingMapObjectModel? objectModel { get; private set; }

    /// <summary>
    /// False both when no map object is found and when it is not yet constructed.
    /// </summary>
    public override bool enabled => GetObject() is { isConstructed: true };

    public Signal? changeStateSignal => GetObject()?.changeStateSignal;

    public override string GetItemType() => TradingMapPoint.QUICK_ACCESS_ITEM;

    protected override string GetCategoryName() => "trading_map";

    /// <summary>
    /// Only a found object is kept: a failed lookup, or an object of another type, gives null and
    /// is tried again on the next call.
    /// </summary>
    public TradingMapObjectModel? GetObject() =>
        objectModel ??=
            locationHandler.GetObjectByStrategy((IObjectStrategy<ObjectModel>)strategy!) as TradingMapObjectModel;

    public List<TownPointModel> GetTowns() => GetObject()?.pointsController.GetTownsWithOrder() ?? [];

    protected override object GetStrategy() => new ObjectStaticIdsStrategy([libObject.id]);

    protected override BaseRenderableItem CreateRenderableItem()
    {
        // Matches a null page as well as a destroyed one; a live page is reused and only
        // initialised again.
        if (page is not { IsDestroyed: false })
            page = Templates.Create<TradingMapQuickAccessCategoryItem>();
        page.Init(this);
        return page;
    }
}
