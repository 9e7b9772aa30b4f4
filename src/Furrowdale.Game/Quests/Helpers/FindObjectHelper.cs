namespace Furrowdale.Quests;

/// <summary>Leads to an object: the best placed one, or else a stored copy, a ware, or its place in a locked area.</summary>
public class FindObjectHelper(List<int>? ids, int[]? tags, UserData user) : ObjectHelper(ids, tags, user)
{
    /// <summary>Positive when the first is the better choice. A tie goes to the one nearer to the avatar.</summary>
    public virtual int PriorityFunction(ObjectModel object1, ObjectModel object2) =>
        CalculateLocationPriority(object1, object2) is var order and not 0
            ? order
            : Rank(object1).CompareTo(Rank(object2));

    /// <summary>Guidance never collects, extracts or recycles for the player.</summary>
    protected static IAction? Harmless(IAction? action) =>
        action is ObjectUseAction or StockExtractAction or QueueFactoryTakeResultAction or GeneratorRecycleAction
            ? null
            : action;

    /// <summary>Finished objects by the given rank, before unfinished ones, which all tie.</summary>
    protected static (bool, T) WhenBuilt<T>(ObjectModel target, T rank)
        where T : struct => (target.isConstructed, target.isConstructed ? rank : default);

    /// <summary>Finished objects first, then those with the fewest stages left.</summary>
    protected static (bool, int) ByProgress(ObjectModel target) =>
        (target.isConstructed, target.isConstructed ? 0 : -target.CountBuildupsToConstruct());

    protected int CalculateLocationPriority(ObjectModel a, ObjectModel b) =>
        locations.IsActiveLocation(a.locationId).CompareTo(locations.IsActiveLocation(b.locationId));

    /// <summary>What decides between objects of one location: a tuple, read from the left, in which more and true win.</summary>
    protected virtual IComparable Rank(ObjectModel target) => 0;

    protected override IAction? FindAction() =>
        isVisiting
            ? GetVisitedWorldHelpAction(GetObjectIds())
            : GetShowBuiltObjectAction()
                ?? GetShowStorageAction()
                ?? GetShowWaresAction()
                ?? GetShowDefaultObjectAction();

    protected virtual IAction? GetVisitedWorldHelpAction(List<int> objIds) => null;

    protected virtual List<ObjectModel> GetObjects(List<int> objIds) => GetPlaced(objIds).FindAll(FilterObjects);

    protected List<ObjectModel> GetPlaced(List<int> objIds) =>
        locations.GetObjectsByStrategy(new ObjectStaticIdsStrategy(objIds)) ?? [];

    protected virtual bool FilterObjects(ObjectModel obj) =>
        locations.GetUserLocation(obj.locationId) is { alive: true };

    protected virtual ObjectModel? SelectOptimalObject(List<ObjectModel> objectModels) =>
        locations.SelectOptimalObject(objectModels, PriorityFunction);

    protected virtual IAction? GetShowObjectAction(ObjectModel optimalObject) =>
        optimalObject.GetShowBuildWindowAction() ?? Harmless(optimalObject.GetMainAction());

    /// <summary>The arrow shows only where no window will cover the object.</summary>
    protected virtual bool GetShowPointerArrowFlag(IAction? showObjectAction) =>
        showObjectAction is ActionContainer steps
            ? !steps.Any(step => step is ShowWindowAction)
            : showObjectAction is not (ShowWindowAction or ShowHintStockAction);

    protected virtual IAction? UpdateShowReadyObjectAction(ObjectModel optimalObject)
    {
        var show = GetShowObjectAction(optimalObject);
        var arrow = GetShowPointerArrowFlag(show);

        // Hints and menus stand over the object, so they wait for the camera.
        return show is ShowFertilizerGeneratorAction or ShowBusyHintAction or ShowGeneratorAction
            ? CloseAllAnd(new ShowObjectOnMapAction(optimalObject, arrow, show))
            : CloseAllAnd(new ShowObjectOnMapAction(optimalObject, arrow), show);
    }

    protected virtual IAction? UpdateShowOtherLocationObjectAction(List<ObjectModel> objects) =>
        PopupWhenPossible(objects.Select(target => target.locationId));

    protected IAction GetActionShowObjectOtherLocation(ObjectModel optimalObject) => Popup([optimalObject.locationId]);

    protected virtual IAction? GetShowSocialLocationWaresAction(List<WareModel> wares) =>
        wares.Exists(ware => ware.isEnabledForLevel) ? new ShowFriendPanelAction(userData) : null;

    protected static IAction? AskFriendsFor(List<WareModel> wares) =>
        wares is [var first, ..] ? new WareSharePostAction(first) : null;

    IAction? GetShowBuiltObjectAction()
    {
        var candidates = GetObjects(GetObjectIds());
        return SelectOptimalObject(candidates) switch
        {
            null => null,
            { isOnActiveLocation: true } best => UpdateShowReadyObjectAction(best),
            _ => UpdateShowOtherLocationObjectAction(candidates),
        };
    }

    IAction? GetShowWaresAction()
    {
        var wanted = GetObjectIds();
        var wares = GetLibraryObjects()
            .SelectMany(data =>
                userData.entityWaresHandler.GetObjectWares(data.id, data.GetAffectWareEvolutionParentIds())
            )
            .Where(ware => ware is { isEnabledToBuild: true, isLockedForStoreByResearch: false, alive: true })
            .OrderBy(ware => !wanted.Contains(ware.objectId))
            .ToList<WareModel>();
        var showHere = new ShowWaresWindowAction(userData, null);
        var here = wares.FindAll(ware => ware is { isCanBuildHere: true, isEnabledForLevel: true });
        showHere.SetWares(here);
        // Among the others that build it, the card of what the quest names shines and is pointed at.
        showHere.SetHighlightWareIds([
            .. here.OfType<ObjectWareModel>()
                .Where(ware => wanted.Contains(ware.objectId))
                .Select(ware => ware.libraryId),
        ]);
        if (showHere.canExecute)
            return showHere;
        wares.RemoveAll(ware => ware.isCanBuildHere);
        return PopupWhenPossible(
            wares.Where(ware => ware is { isSocial: false, isEnabledForLevel: true }).Select(ware => ware.locationId)
        ) ?? GetShowSocialLocationWaresAction(wares.FindAll(ware => ware.isSocial));
    }

    IAction? GetShowDefaultObjectAction()
    {
        var wanted = GetObjectIds();
        var nearest = locations
            .GetDefaultObjects()
            .Where(scenery => wanted.Contains(scenery.libraryId))
            .MinBy(scenery => locations.CountMinUnlocks(scenery.areaId));
        return nearest is null
            ? null
            : CloseAllAnd(new ShowPointOnMap(userData, new Point(nearest.isoX, nearest.isoY)));
    }
}
