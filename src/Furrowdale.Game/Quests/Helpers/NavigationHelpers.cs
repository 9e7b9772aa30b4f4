/*
 * Leads the player to locations, quests, events, the season pass and wares. Each helper maps its
 * goal to one action in FindAction, or to null when there is nothing to show. Goals that come down
 * to an object are passed to a nested FindObjectHelper, whose action is taken over through
 * ActionOf. For wares, the helper tries the window on this location first and then trips
 * elsewhere; the window's action reports to the server once it has been shown.
 */
namespace Furrowdale.Quests;

// Guidance towards locations, quests, wares and seasonal windows.

public class LocationChangeHelper(int locationId, UserData user) : Helper(user)
{
    /// <summary>
    /// The order of the cases matters: a location with episodeId 0 opens the map even if it also
    /// has an unlocker episode. With an episode but no unlocker, the way leads to the objects that
    /// unlock its areas.
    /// </summary>
    protected override IAction? FindAction() =>
        Library.Instance.GetLocationData(locationId) switch
        {
            null => null,
            { episodeId: 0 } => CloseAllAnd(new ShowMapWindowAction(userData, locationId)),
            { unlockerEpisodeId: not 0 and var episodeId } => CloseAllAnd(
                new ShowEpisodeWindowAction(userData, episodeId)
            ),
            _ => ActionOf(
                new FindObjectHelper([.. AreaUnlockObjectData.all.Where(Opens).Select(data => data.id)], null, userData)
            ),
        };

    /// <summary>
    /// An area without a location gives null, which equals no id, so its gate is left out.
    /// </summary>
    bool Opens(AreaUnlockObjectData gate) =>
        Library.Instance.GetLocationByArea(gate.GetUnlockAreaId())?.id == locationId;
}

/// <summary>Leads to a quest: to its object if it has one, or else to its window.</summary>
public class FindQuestHelper(UserData user, int targetQuestId) : Helper(user)
{
    /// <summary>
    /// Unlocker and map quests need an object, and with objectId 0 they give null. A plain quest is
    /// shown only while the player holds its model.
    /// </summary>
    protected override IAction? FindAction() =>
        Library.Instance.GetQuest(targetQuestId) switch
        {
            { objectId: not 0, questType: QuestType.QUEST_UNLOCKER or QuestType.QUEST_MAP } quest => ActionOf(
                new FindObjectHelper([quest.objectId], null, userData)
            ),
            { questType: QuestType.QUEST } when userData.questsHandler.GetQuestModel(targetQuestId) is { } held =>
                CloseAllAnd(new ShowQuestWindowAction(held)),
            _ => null,
        };
}

/// <summary>
/// Compares with the instance id of the active event, so an event that is not running gives no
/// action.
/// </summary>
public class EventStartHelper(int eventId, UserData user) : Helper(user)
{
    public int eventId { get; } = eventId;

    /// <summary>At home, while it is the active event, every window closes and its panel's press follows.</summary>
    protected override IAction? FindAction() =>
        !isVisiting && userData.eventsHandler.activeEvent is { } active && active.instanceId == eventId
            ? CloseAllAnd(new CustomAction(active.HandlePanelClick))
            : null;
}

/// <summary>Closes every window and opens the active season's pass.</summary>
public class ShowPassWindowHelper(UserData user) : Helper(user)
{
    protected override IAction? FindAction() => CloseAllAnd(new ShowPassWindowAction(userData));
}

public class ShowPassWindowAction(UserData userData) : IAction
{
    public void Execute() => userData.seasonsHandler.ShowActiveSeason();
}

/// <summary>Shows the wares here, or leads to where they can be seen.</summary>
public class ShowConditionWareWindowHelper(List<int> waresIds, UserData user) : Helper(user)
{
    protected override IAction? FindAction()
    {
        // The same action decides and shows: if it can execute here, no trip is considered.
        if (new ShowConditionWareWindowAction(userData, waresIds, false) is { canExecute: true } here)
            return here;
        // Location is ignored in the lookup, then wares that can be built here are dropped, which
        // leaves only those worth a trip.
        var elsewhere = userData
            .entityWaresHandler.GetConcreteActiveWares(waresIds, ignoreLocation: true)
            .FindAll(ware => ware is { alive: true, isEnabledForVipLevel: true, isCanBuildHere: false });
        // Social wares are kept out of this popup, since they are handled through friends below.
        if (
            PopupWhenPossible(
                elsewhere
                    .Where(ware => !ware.isSocial && !ware.isLockedForStoreByResearch)
                    .Select(ware => ware.locationId)
            ) is
            { } trip
        )
            return trip;
        // Only a player who is already visiting is offered a trip to a friend's location; after
        // it, the helper works its action out again there.
        if (
            isVisiting
            && new ShowFriendLocationPopupAction(
                [.. elsewhere.Where(ware => ware.isSocial).Select(ware => ware.locationId).Distinct()],
                userData,
                UpdateAndExecute
            )
                is { canExecute: true } friendTrip
        )
            return friendTrip;
        return !isVisiting && elsewhere.Exists(ware => ware.isSocial && ware.isLockedForStoreByResearch)
            ? new ShowFriendPanelAction(userData)
            : null;
    }
}

/// <summary>Shows wares of this location, and tells the server that the player has seen them.</summary>
public class ShowConditionWareWindowAction(UserData user, List<int> waresIds, bool anyLocation)
    : ShowWaresWindowAction(user, waresIds, anyLocation)
{
    public override void Execute()
    {
        // Without wares to show, the player gets a notification and the server is not told.
        if (!canExecute)
        {
            ShowNotAvailableWareNotification();
            return;
        }
        base.Execute();
        userData.SendCommand(new WareShowCommand(wareId));
    }

    protected override List<WareModel> GetWares(List<int> ids) =>
        userData.entityWaresHandler.GetConcreteActiveWares(ids, ignoreLocation: false);

    /// <summary>
    /// Only the first id is reported, however many wares the window shows; an empty list gives 0.
    /// </summary>
    readonly int wareId = waresIds.FirstOrDefault();
}
