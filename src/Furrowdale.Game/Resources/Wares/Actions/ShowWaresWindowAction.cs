/*
 * Turns ware ids, object ids or a resource into wares and asks userData.entityWaresHandler to show
 * them in the catalogue. The base action splits its wares into social and common lists up front
 * and chooses between them when canExecute or Execute runs, so one action stays right as a visit
 * begins or ends. The subclasses differ in how they find the ids, and ShowWarePlotAction wraps one
 * of them to report an empty result.
 */
namespace Furrowdale.Resources;

/// <summary>Opens the catalogue on some wares: the gifts among them during a visit, the others at home.</summary>
public class ShowWaresWindowAction : IAction
{
    protected readonly UserData userData;
    protected readonly bool ignoreLocation;
    protected List<int>? highlightWareIds;

    List<WareModel> socialWares = [];
    List<WareModel> commonWares = [];

    public ShowWaresWindowAction(UserData userData, List<int>? waresIds, bool ignoreLocation = false)
    {
        (this.userData, this.ignoreLocation) = (userData, ignoreLocation);
        // The fields have to be set first, since this leads to the virtual GetWares, which reads
        // userData.
        SetWaresIds(waresIds);
    }

    public bool canExecute => (isVisiting ? socialWares : commonWares).Count > 0;

    bool isVisiting => userData.visitHandler.isVisiting;

    public void SetWaresIds(List<int>? ids)
    {
        // Null or an empty list leaves the wares of an earlier call in place rather than clearing
        // them.
        if (ids is { Count: > 0 })
            SetWares(GetWares(ids));
    }

    /// <summary>The wares whose cards shine, and the first of which is pointed at, once the catalogue opens.</summary>
    public void SetHighlightWareIds(List<int> ids) => highlightWareIds = ids;

    public void SetWares(List<WareModel> wares) =>
        (socialWares, commonWares) = (wares.FindAll(ware => ware.isSocial), wares.FindAll(ware => !ware.isSocial));

    public virtual void Execute()
    {
        // Nothing is said to the player here; a caller that wants a message tests canExecute
        // first, as ShowWarePlotAction does.
        if (!canExecute)
            return;

        if (isVisiting)
            userData.entityWaresHandler.ShowSocialWaresStaticCategories(
                null,
                socialWares,
                ignoreLocation,
                highlightWareIds
            );
        else
            userData.entityWaresHandler.ShowWaresStaticCategories(null, commonWares, ignoreLocation, highlightWareIds);
    }

    public void ShowNotAvailableWareNotification() =>
        userData.uiModel.ShowErrorNotification(Translator.Translate("ui_notification_ware_not_available"));

    /// <summary>
    /// Location is ignored in this lookup whatever the field says, so only ids without a model and
    /// wares that are not alive drop out; the field itself goes on to the panel.
    /// </summary>
    protected virtual List<WareModel> GetWares(List<int> ids) =>
        userData.entityWaresHandler.GetConcreteActiveWares(ids, ignoreLocation: true);
}

/// <summary>Opens the catalogue on the wares that build some objects here.</summary>
public class ShowObjectWaresWindowAction(UserData userData, IEnumerable<int> objectIds)
    : ShowWaresWindowAction(userData, GetObjectWareIds(userData, objectIds))
{
    /// <summary>
    /// Ids without object data, objects of inactive locations and wares above the player's level
    /// drop out. With canGetNull, a ware whose first entry is for level 5 gives null at level 4 and
    /// is left out.
    /// </summary>
    public static List<int> GetObjectWareIds(UserData userData, IEnumerable<int> objectIds) =>
        [
            .. objectIds
                .Select(Library.Instance.GetObjectData)
                .OfType<AbstractObjectData>()
                .Where(data => userData.locationHandler.IsActiveLocation(data.locationId))
                .SelectMany(data => data.GetWares())
                .Where(ware => ware.GetLevelLimitData(userData.player.level, canGetNull: true) is not null)
                .Select(ware => ware.id),
        ];

    public void SetHighlightObjectIds(IEnumerable<int> objectIds) =>
        highlightWareIds = GetObjectWareIds(userData, objectIds);
}

/// <summary>Opens the catalogue on the packs that hold a resource.</summary>
public class ShowResourceWaresWindowAction(UserData userData, GameResource resource)
    : ShowWaresWindowAction(
        userData,
        userData.entityWaresHandler.GetWaresForResource(resource.instanceId).ConvertAll(ware => ware.libraryId)
    );

/// <summary>Opens the catalogue on the plots that can be dug here.</summary>
public class ShowWarePlotAction(UserData userData) : IAction
{
    public void Execute()
    {
        var plots = Library
            .Instance.objects.Values.Where(data => data.type == ObjectType.TYPE_PLOT)
            .Select(plot => plot.id);
        if (new ShowObjectWaresWindowAction(userData, plots) is { canExecute: true } show)
            show.Execute();
        else
            userData.uiModel.ShowErrorNotification(Translator.Translate("plot_not_found"));
    }
}
