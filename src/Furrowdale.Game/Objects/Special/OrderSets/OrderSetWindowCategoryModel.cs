namespace Furrowdale.Objects.Special;

/// <summary>The quick-access tab of one type of order set: the set of that type on the current location.</summary>
public class OrderSetWindowCategoryModel : QuickAccessWindowCategoryModel, IRenderableItem
{
    public OrderSetWindowCategoryModel(ILocationHandler locationHandler, AbstractObjectData libObject)
        : base(locationHandler, "order_set")
    {
        this.libObject = libObject;
        (nameAlias, hintAlias, iconTextureName) = (libObject.alias ?? "", libObject.alias ?? "", "order_set");
    }

    public AbstractObjectData libObject { get; }

    public override bool enabled => GetObject() is { isConstructed: true };

    public OrderSetObjectModel? GetObject() =>
        locationHandler.GetObjectByStrategy((IObjectStrategy<ObjectModel>)strategy!) as OrderSetObjectModel;

    BaseRenderableItem? IRenderableItem.ReRender(string itemType, BaseRenderableItem? item)
    {
        if (item is not OrderSetCategoryItem categoryItem)
            return null;
        categoryItem.Init(this);
        return categoryItem;
    }

    Type IRenderableItem.GetViewType(string itemType) => typeof(OrderSetCategoryItem);

    protected override object GetStrategy() => new ObjectStaticIdsStrategy([libObject.id]);

    OrderSetCategoryItem? page;

    /// <summary>The same page until the window that shows it is destroyed, given the set as it stands now.</summary>
    protected override BaseRenderableItem CreateRenderableItem()
    {
        if (page is not { IsDestroyed: false })
            page = Templates.Create<OrderSetCategoryItem>();
        page.Init(this);
        return page;
    }
}

/// <summary>The page of an order-set tab: the set's quick-access item.</summary>
public class OrderSetCategoryItem : BaseRenderableItem<OrderSetWindowCategoryModel>, IQuickAccessPage
{
    const string ITEM_TYPE = "order-set-object-quick-access-item";

    // The set's item stands this far down the page, with as much room under it.
    const float ITEM_MARGIN = 8;

    UiNode holder = null!;
    BaseRenderableItem? item;

    public override void Init(OrderSetWindowCategoryModel model)
    {
        base.Init(model);
        ClearItem();
        if (model.GetObject() is not { } set || ((IRenderableItem)set).Render(ITEM_TYPE) is not { } rendered)
            return;
        item = rendered;
        item.Node.SetParent(holder);
        item.UiNode.Pin(Place.Top, 0, -ITEM_MARGIN);
        if (isAddedToStage)
            Listen(item.closeSignal, DispatchNeedCloseSignal);
    }

    public override void DrawItem() => item?.DrawItem();

    /// <summary>The one item of the set, rather than the whole height of the window.</summary>
    public float pageHeight =>
        item == null
            ? ObjectQuickAccessWindow.CONTENT_HEIGHT
            : Math.Min(item.UiNode.Height + 2 * ITEM_MARGIN, ObjectQuickAccessWindow.CONTENT_HEIGHT);

    protected override void AfterAddedToStage() => Listen(item?.closeSignal, DispatchNeedCloseSignal);

    protected override void AfterRemovedFromStage() => item?.Clear();

    void ClearItem()
    {
        item?.Clear();
        item?.Node.Destroy();
        item = null;
    }

    [Template("Prefabs/Items/OrderSetCategoryItem")]
    Node Build() => Ui.Box("Order set").Ref(out holder).Stretch();
}
