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

    protected override BaseRenderableItem CreateRenderableItem()
    {
        var item = Templates.Create<QuickAccessCategoryItem>();
        item.Init(this);
        return item;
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
