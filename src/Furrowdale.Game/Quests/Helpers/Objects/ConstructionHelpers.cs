namespace Furrowdale.Quests;

// Guidance towards placing, building and improving objects.

public class ObjectHavePlacedHelper(List<int>? ids, int[]? tags, UserData user) : FindObjectHelper(ids, tags, user)
{
    protected override bool FilterObjects(ObjectModel obj) => base.FilterObjects(obj) && !obj.isConstructed;

    protected override IComparable Rank(ObjectModel target) => -target.CountBuildupsToConstruct();
}

public class ObjectHaveReadyHelper(List<int>? ids, int[]? tags, UserData user) : FindObjectHelper(ids, tags, user)
{
    protected override bool FilterObjects(ObjectModel obj) => base.FilterObjects(obj) && !obj.isConstructed;

    protected override IComparable Rank(ObjectModel target) =>
        target.GetBuildupIndexInUpgrades() is var index and >= 0 ? index - target.GetBuildupCount() : 0;
}

/// <summary>Leads to the object nearest to the upgrade, and draws attention to its upgrade button.</summary>
public class ObjectHaveUpgradeHelper(int upgradeIndex, List<int>? ids, int[]? tags, UserData user)
    : FindObjectHelper(ids, tags, user)
{
    protected override bool FilterObjects(ObjectModel obj) =>
        base.FilterObjects(obj) && obj.upgradeIndex < upgradeIndex;

    protected override IComparable Rank(ObjectModel target) =>
        (-target.CountConstruction(upgradeIndex), target.isUnderConstruction);

    protected override IAction? GetShowObjectAction(ObjectModel optimalObject)
    {
        var build = optimalObject.GetShowBuildWindowAction();
        if (build is ShowWindowAction || !optimalObject.HasUpgrade())
            return build;
        switch (optimalObject.GetMainAction())
        {
            case ShowUpgradableObjectWindowAction window:
                window.showUpgradeButton = true;
                return window;
            case ShowGeneratorAction menu:
                menu.ApplyUpgradeButtonAnimation();
                return menu;
            case ShowBusyGeneratorHintAction hint:
                hint.ApplyUpgradeButtonAnimation();
                return hint;
            default:
                return null;
        }
    }
}

/// <summary>Opens the catalogue on the objects, or offers the way to where they can be built.</summary>
public class ObjectPlaceHelper(List<int>? ids, int[]? tags, UserData user) : ObjectHelper(ids, tags, user)
{
    protected override IAction? FindAction()
    {
        if (isVisiting)
            return null;
        var objects = GetLibraryObjects();
        var here = Ids(objects.Where(data => locations.IsActiveLocation(data.locationId)));
        if (here.Count == 0)
            return PopupWhenPossible(objects.Select(data => data.locationId));
        var show = new ShowObjectWaresWindowAction(userData, here);
        show.SetHighlightObjectIds(here);
        return show.canExecute ? show : null;
    }
}

/// <summary>
/// Without a crop of its own, any crop will do. Seeds are sown on a plot, so a bare plot here comes first: the
/// camera brings it to the middle, above the seeds that open under it, where the player drags them.
/// </summary>
public class CropPlantHelper(List<int>? ids, int[]? tags, UserData user) : ObjectPlaceHelper(ids, tags, user)
{
    public override List<int> GetObjectIds() => objectIds.Count > 0 ? objectIds : objectIds = IdsOfType("crop");

    protected override IAction? FindAction() =>
        !isVisiting && userData.resourceHelper.GetShowBarePlotAction(GetObjectIds()) is { } sow
            ? CloseAllAnd(sow)
            : base.FindAction();
}

/// <summary>Leads to a stored copy, or else to getting one, or else to storing a placed one.</summary>
public class ObjectRestoreHelper(List<int>? ids, int[]? tags, UserData user) : ObjectHelper(ids, tags, user)
{
    protected override IAction? FindAction()
    {
        if (objectIds.Count == 0)
            return new ShowCategoryStorageWindowAction(userData, "equipment") is var all && all.CanExecute()
                ? all
                : null;
        return GetShowStorageAction(onlyThisLocation: true)
            ?? GetProductionAction()
            ?? ActionOf(new ObjectStoreHelper(objectIds, null, userData));
    }

    IAction? GetProductionAction()
    {
        var ways = GetRestorativeResourceIds(GetLibraryObjects(), withEmpty: true)
            .ConvertAll(userData.resourcesHandler.GetProductionAction);
        return ways.Find(way => way is not (null or ShowUserLocationPopupAction))
            ?? PopupWhenPossible(ways.OfType<ShowUserLocationPopupAction>().SelectMany(popup => popup.locationIds));
    }
}

/// <summary>Never shows a placed object: the player is to get a new one.</summary>
public class FindObjectFromSpawn(List<int>? ids, int[]? tags, UserData user) : FindObjectHelper(ids, tags, user)
{
    protected override ObjectModel? SelectOptimalObject(List<ObjectModel> objectModels) => null;

    protected override IAction? GetShowSocialLocationWaresAction(List<WareModel> wares) => AskFriendsFor(wares);
}
