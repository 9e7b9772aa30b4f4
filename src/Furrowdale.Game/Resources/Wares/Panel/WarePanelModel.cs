namespace Furrowdale.Resources;

/// <summary>What a build panel is asked to show: its tabs, and perhaps the wares to open on.</summary>
public class WarePanelModel(
    string type,
    UserData userData,
    List<WareCategoryModel> categories,
    List<int>? wareIds,
    List<WareModel>? concreteWares,
    bool ignoreLocation,
    ObjectModel? target = null
) : PanelModelBase(type)
{
    public const string TYPE = "ware";

    protected readonly UserData userData = userData;

    public List<WareCategoryModel> categories { get; } = categories;
    public List<WareModel>? concreteWares { get; protected set; } = concreteWares;

    protected List<int>? specifiedWareIds { get; set; } = wareIds;
    public List<int>? highlightWareIds { get; set; }

    /// <summary>The object that the panel was opened for.</summary>
    public ObjectModel? target { get; } = target;

    public bool hasSpecifiedWares => specifiedWareIds is { Count: > 0 };
    public bool hasConcreteWares => concreteWares is { Count: > 0 };

    EntityWaresHandler handler => userData.entityWaresHandler;

    public List<WareModel> GetWaresByCategory(WareCategoryStrategy strategy) =>
        handler.GetWaresByCategory(strategy, ignoreLocation);

    public List<WareModel> GetConcreteWaresByCategory(WareCategoryStrategy strategy) =>
        strategy.GetItems(concreteWares!);

    public List<WareModel>? GetSpecifiedWaresByCategory(WareCategoryStrategy strategy) =>
        handler.GetSpecifiedResourcesByCategory(strategy, specifiedWareIds!);

    /// <summary>The list for the next draw of a tab.</summary>
    public List<WareModel> TakeWares(WareCategoryStrategy strategy)
    {
        var wares =
            hasConcreteWares ? GetConcreteWaresByCategory(strategy)
            : hasSpecifiedWares ? GetSpecifiedWaresByCategory(strategy)
            : GetWaresByCategory(strategy);
        ClearConcreteWares();
        ClearSpecifiedWares();
        return wares ?? [];
    }

    /// <summary>After a draw: a panel whose tabs list all they have after its first draw forgets the wares it was opened on.</summary>
    public virtual void ClearConcreteWares() { }

    /// <summary>After a draw, as <see cref="ClearConcreteWares"/>, for the wares named by id.</summary>
    public virtual void ClearSpecifiedWares() { }

    public void ShowLocationPopup(List<int> locationIds, IRenderableItem item) =>
        new ShowUserLocationPopupAction(locationIds, userData, Reopen).Execute();

    void Reopen()
    {
        userData.uiModel.HideHintView();
        userData.uiModel.ShowPanel(this, ignoreIfQueued: true);
    }
}

/// <summary>The whole catalogue, opened on some wares.</summary>
public class WareStaticCategoriesPanelModel(
    UserData userData,
    List<WareCategoryModel> categories,
    List<int>? wareIds,
    List<WareModel>? concreteWares,
    bool ignoreLocation
) : WarePanelModel(TYPE, userData, categories, wareIds, concreteWares, ignoreLocation)
{
    public override void ClearConcreteWares() => concreteWares = null;

    public override void ClearSpecifiedWares() => specifiedWareIds = null;
}
