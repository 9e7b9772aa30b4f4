namespace Furrowdale.Objects.Special;

/// <summary>The quick-access tab of the orderboards, and the base of the tabs that list objects.</summary>
public class OrderboardWindowCategoryModel(ILocationHandler locationHandler, string name = "orderboard")
    : QuickAccessWindowCategoryModel(locationHandler, name)
{
    public override bool enabled => GetObjects().Count > 0;

    public virtual string GetItemType() => "orderboard-quick-item";

    public List<IRenderableItem> GetObjects() =>
        [
            .. locationHandler.GetObjectsByStrategy((IObjectStrategy<ObjectModel>)strategy!)?.OfType<IRenderableItem>()
                ?? [],
        ];

    protected override object GetStrategy() => new OrderboardQuickAccessStrategy();

    QuickAccessCategoryItem? page;

    /// <summary>The same page until the window that shows it is destroyed; it lists the boards anew as it is drawn.</summary>
    protected override BaseRenderableItem CreateRenderableItem()
    {
        if (page is not { IsDestroyed: false })
        {
            page = Templates.Create<QuickAccessCategoryItem>();
            page.Init(this);
        }
        return page;
    }
}

/// <summary>The finished orderboards, the temporary ones first.</summary>
public class OrderboardQuickAccessStrategy : IObjectStrategy<ObjectModel>
{
    public ObjectModel? GetObject(List<ObjectModel> objects) => null;

    public List<ObjectModel> GetObjects(List<ObjectModel> objects) =>
        [
            .. objects
                .Where(board => board is { type: "orderboard", isConstructed: true, isAlive: true })
                .OrderByDescending(board => board.isLifetimeLimited)
                .ThenBy(board => board.libraryId),
        ];
}
