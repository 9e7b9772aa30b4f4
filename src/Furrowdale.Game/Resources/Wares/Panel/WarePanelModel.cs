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
    public List<WareModel>? concreteWares { get; private set; } = concreteWares;
    public List<int>? highlightWareIds { get; set; }

    /// <summary>The object that the panel was opened for.</summary>
    public ObjectModel? target { get; } = target;

    public bool hasSpecifiedWares => wareIds is { Count: > 0 };
    public bool hasConcreteWares => concreteWares is { Count: > 0 };

    /// <summary>Whether the chosen wares are shown only by the first draw, after which the tabs list all they have.</summary>
    protected virtual bool showsChoiceOnce => false;

    EntityWaresHandler handler => userData.entityWaresHandler;

    public List<WareModel> GetWaresByCategory(WareCategoryStrategy strategy) =>
        handler.GetWaresByCategory(strategy, ignoreLocation);

    public List<WareModel> GetConcreteWaresByCategory(WareCategoryStrategy strategy) =>
        strategy.GetItems(concreteWares!);

    public List<WareModel>? GetSpecifiedWaresByCategory(WareCategoryStrategy strategy) =>
        handler.GetSpecifiedResourcesByCategory(strategy, wareIds!);

    /// <summary>The list for the next draw of a tab.</summary>
    public List<WareModel> TakeWares(WareCategoryStrategy strategy)
    {
        var wares =
            hasConcreteWares ? GetConcreteWaresByCategory(strategy)
            : hasSpecifiedWares ? GetSpecifiedWaresByCategory(strategy)
            : GetWaresByCategory(strategy);
        if (showsChoiceOnce)
        {
            ClearConcreteWares();
            ClearSpecifiedWares();
        }

        return wares ?? [];
    }

    public void ClearConcreteWares() => concreteWares = null;

    public void ClearSpecifiedWares() => wareIds = null;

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
    protected override bool showsChoiceOnce => true;
}
