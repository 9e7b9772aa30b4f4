namespace Furrowdale.Quests;

/// <summary>Guidance behind a "show" button: works out an action that leads the player to a goal.</summary>
public class Helper(IUserData userData)
{
    protected IAction? action;

    public string label { get; protected set; } = Library.Translate("ui_button_show");
    protected UserData userData { get; } = (UserData)userData;
    protected LocationsHandler locations => userData.locationHandler;
    protected bool isVisiting => userData.visitHandler.isVisiting;

    /// <summary>Works the action out afresh from the state of the village.</summary>
    public virtual void UpdateAction() => action = FindAction();

    public IAction? GetAction() => action;

    public string GetLabel() => label;

    public void UpdateAndExecute()
    {
        UpdateAction();
        action?.Execute();
    }

    protected static IAction? ActionOf(Helper helper)
    {
        helper.UpdateAction();
        return helper.action;
    }

    /// <summary>Null when there is nothing to show.</summary>
    protected virtual IAction? FindAction() => null;

    protected ActionContainer CloseAllAnd(params IAction?[] actions) =>
        new([new CloseAllWindowAction(userData.uiModel), .. actions]);

    protected IAction PointAt(ObjectModel target) => CloseAllAnd(new ShowObjectOnMapAction(target));

    /// <summary>Offers a trip to one of the locations, after which the guidance goes on there.</summary>
    protected ShowUserLocationPopupAction Popup(IEnumerable<int> locationIds) =>
        new([.. locationIds.Distinct()], userData, UpdateAndExecute);

    protected IAction? PopupWhenPossible(IEnumerable<int> locationIds) =>
        Popup(locationIds) is { canExecute: true } popup ? popup : null;
}

/// <summary>Guidance towards objects of certain kinds, which are named by id or by tag.</summary>
public class ObjectHelper(List<int>? objectIds, int[]? objectTags, UserData user) : Helper(user)
{
    protected List<int> objectIds = objectTags is [_, ..]
        ? [.. (objectIds ?? []).Union(Ids(Library.Instance.GetObjectsByTags(objectTags)))]
        : objectIds ?? [];

    public virtual List<int> GetObjectIds() => objectIds;

    public static List<int> IdsOfType(params IEnumerable<string> types) =>
        Ids(Library.Instance.GetObjectsByTypes(types));

    protected static List<int> Ids(IEnumerable<AbstractObjectData> objects) => [.. objects.Select(data => data.id)];

    protected List<AbstractObjectData> GetLibraryObjects() =>
        [.. GetObjectIds().Select(Library.Instance.GetObjectData).OfType<AbstractObjectData>()];

    /// <summary>The resources as which these objects lie in the storage.</summary>
    protected List<int> GetRestorativeResourceIds(IEnumerable<AbstractObjectData> objects, bool withEmpty) =>
        [
            .. objects
                .Where(data => data is { restorable: true, storableResource: not null })
                .Select(data => userData.resourcesHandler.GetResource(data.storableResource!.id))
                .OfType<GameResource>()
                .Where(resource => withEmpty || resource.amount > 0)
                .Select(resource => resource.instanceId),
        ];

    /// <summary>Opens the storage if a stored copy can be placed here, or else offers the way to where one can.</summary>
    protected IAction? GetShowStorageAction(bool onlyThisLocation = false)
    {
        var stored = GetLibraryObjects().FindAll(data => GetRestorativeResourceIds([data], false).Count > 0);
        var here = stored.FindAll(data => locations.IsActiveLocation(data.locationId));
        if (here.Count > 0)
            return new ShowStorageWindowAction(
                userData,
                GetRestorativeResourceIds(onlyThisLocation ? here : stored, false)
            );
        return stored.Count > 0 ? Popup(stored.Select(data => data.locationId)) : null;
    }
}
