/*
 * Decides what a group's join button shows and does. JoinBehavior.SetGroup picks one TryJoinAction
 * from the states of the player and the group and gives it the group handler, which must happen
 * before Execute. The blocking actions refuse through onReject, while JoinAction and
 * RequestJoinAction pass the work to the handler. After a completed action the choice is made
 * again, so the button follows the new state. FindGroupHallAction serves the player who has no
 * group hall yet.
 */
namespace Furrowdale.Social.Groups;

/// <summary>What the join button of a shown group does, and how it looks.</summary>
public abstract class TryJoinAction
{
    /// <summary>
    /// Null until SetGroupHandler runs, so an action made outside JoinBehavior needs that call
    /// before Execute.
    /// </summary>
    public GroupHandler groupHandler { get; private set; } = null!;

    public void SetGroupHandler(GroupHandler handler) => groupHandler = handler;

    public abstract void Execute(Action onComplete, Action<string> onReject);

    public virtual string buttonLabel => Translator.Translate("ui_join_button");
    public virtual bool buttonVisible => true;
    public virtual ColorBlock? buttonBackgroundColorBlock => ButtonColor.GetGreenColorBlock();

    /// <summary>
    /// The player reads the translated alias; the untranslated reason goes only to the caller's
    /// onReject.
    /// </summary>
    protected void Refuse(string alias, Action<string> onReject, string reason)
    {
        groupHandler.userData.uiModel.ShowErrorNotification(Translator.Translate(alias));
        onReject(reason);
    }
}

/// <summary>The group is the player's own: no button.</summary>
public sealed class BreakJoinByIsMyGroupAction : TryJoinAction
{
    /// <summary>
    /// Rejects without a notification, unlike the refusals that use Refuse, since its button is
    /// hidden.
    /// </summary>
    public override string buttonLabel => "";
    public override bool buttonVisible => false;

    public override void Execute(Action onComplete, Action<string> onReject) => onReject("Is my group.");
}

public sealed class BreakJoinByAlreadyHasGroupAction : TryJoinAction
{
    public override ColorBlock? buttonBackgroundColorBlock => ButtonColor.GetGreyColorBlock();

    public override void Execute(Action onComplete, Action<string> onReject) =>
        Refuse("ui_group_join_abort_by_has_group", onReject, "User already has a group.");
}

/// <summary>
/// Chosen while the player's level is below the group's minimum: level 9 against a minimum of 10 is
/// refused, level 10 is not.
/// </summary>
public sealed class BreakJoinByLevelAction : TryJoinAction
{
    public override ColorBlock? buttonBackgroundColorBlock => ButtonColor.GetGreyColorBlock();

    public override void Execute(Action onComplete, Action<string> onReject) =>
        Refuse("ui_group_join_abort_by_level_message", onReject, "Level is too low.");
}

/// <summary>Without a group hall the button builds one: it leads to a hall.</summary>
public sealed class BreakJoinByMissedGroupObjectAction : TryJoinAction
{
    public override string buttonLabel => Translator.Translate("ui_button_build");
    public override ColorBlock? buttonBackgroundColorBlock => ButtonColor.GetGreyColorBlock();

    public override void Execute(Action onComplete, Action<string> onReject)
    {
        // Leading to a hall does not join the group, so the call still ends in onReject and the
        // chosen action stays until SetGroup runs again.
        new FindGroupHallAction(groupHandler.userData).Execute();
        onReject("Missed user group object.");
    }
}

public sealed class BreakJoinByMemberLimitReached : TryJoinAction
{
    public override ColorBlock? buttonBackgroundColorBlock => ButtonColor.GetGreyColorBlock();

    public override void Execute(Action onComplete, Action<string> onReject) =>
        Refuse("ui_group_join_abort_by_member_limit", onReject, "Member limit reached.");
}

public sealed class JoinAlreadyRequestedAction : TryJoinAction
{
    public override string buttonLabel => Translator.Translate("ui_join_already_requested_button");

    public override void Execute(Action onComplete, Action<string> onReject) =>
        Refuse("ui_join_already_requested_notification", onReject, "Join request already sent");
}

/// <summary>Joins an open group, or any group that invited the player, after reading it again.</summary>
public class JoinAction(GroupModel group) : TryJoinAction
{
    /// <summary>
    /// Derived actions read the group from here, so that they need not capture their own
    /// constructor parameter as a second field.
    /// </summary>
    protected readonly GroupModel joinedGroup = group;

    public GroupModel group => joinedGroup;

    public override string buttonLabel => Translator.Translate("ui_join_button");

    public override void Execute(Action onComplete, Action<string> onReject) => Run(onComplete, onReject).Forget();

    async Task Run(Action onComplete, Action<string> onReject)
    {
        // Time may have passed since the button was drawn. The handler refreshes its one model per
        // id in place, so the level and deletion checks must follow this await to see the new
        // values.
        await groupHandler.GetGroupModel(joinedGroup.id, forceServerRequest: true);
        if (!joinedGroup.availableByLevel)
        {
            Refuse(
                "ui_group_join_abort_by_level_message",
                onReject,
                $"User level is too low for this group {joinedGroup.id}."
            );
            return;
        }
        if (joinedGroup.isDeleted)
        {
            var reason = $"Group {joinedGroup.id} is deleted.";
            Logger.LogWarn(reason);
            Refuse("ui_group_deleted_notification", onReject, reason);
            return;
        }
        // The invitation is looked up after the await, so one that arrived meanwhile is used; for
        // an open group it may be null.
        groupHandler.Join(joinedGroup.id, groupHandler.GetInviteFrom(joinedGroup.id), onComplete, onReject);
    }
}

/// <summary>Asks to join a closed group; an invitation from it that came meanwhile joins at once.</summary>
public class RequestJoinAction(GroupModel group) : JoinAction(group)
{
    public override string buttonLabel => Translator.Translate("ui_request_join_button");
    public override ColorBlock? buttonBackgroundColorBlock => ButtonColor.GetYellowColorBlock();

    public override void Execute(Action onComplete, Action<string> onReject)
    {
        // The action was chosen when no invitation was there, so it is looked up again at the
        // click. If found, Join is called directly, without the second reading that JoinAction
        // does.
        if (groupHandler.GetInviteFrom(joinedGroup.id) is { } invite)
            groupHandler.Join(joinedGroup.id, invite, onComplete, onReject);
        else
            groupHandler.RequestJoin(joinedGroup, onComplete, onReject);
    }
}

/// <summary>Picks the one action behind a shown group's join button, and picks again after it has done its work.</summary>
public class JoinBehavior(GroupHandler groupHandler)
{
    /// <summary>
    /// These hold no group, only the handler, so one instance of each is made on first use and
    /// shared by all behaviours; SetGroup hands over the handler each time. The joining actions
    /// keep their group and are made anew.
    /// </summary>
    static BreakJoinByLevelAction? breakByLevel;
    static BreakJoinByMissedGroupObjectAction? breakByMissedGroupObject;
    static BreakJoinByAlreadyHasGroupAction? breakByAlreadyHasGroup;
    static BreakJoinByIsMyGroupAction? breakByIsMyGroup;
    static BreakJoinByMemberLimitReached? breakByLimitReached;
    static JoinAlreadyRequestedAction? joinAlreadyRequested;

    public GroupHandler groupHandler { get; } = groupHandler;
    public GroupModel? group { get; private set; }
    public TryJoinAction? activeAction { get; private set; }

    public string buttonLabel => activeAction?.buttonLabel ?? "";
    public bool buttonVisible => activeAction?.buttonVisible ?? false;
    public ColorBlock? buttonBackgroundColorBlock => activeAction?.buttonBackgroundColorBlock;

    /// <summary>
    /// With null there is no action: the label is empty, the button hidden, and Execute calls
    /// neither callback.
    /// </summary>
    public void SetGroup(GroupModel? newGroup)
    {
        group = newGroup;
        activeAction = newGroup == null ? null : Choose(newGroup);
        activeAction?.SetGroupHandler(groupHandler);
    }

    /// <summary>
    /// The first match wins, so the order matters. The player's own group also makes userGroupId
    /// nonzero and must be tested first, or its button would show in grey. An invitation outranks
    /// the join type: a closed group that invited the player gives JoinAction, and without an
    /// invitation isJoinRequested decides between the notice and a new request. A join type other
    /// than open or closed, without an invitation, gives null and so no button.
    /// </summary>
    TryJoinAction? Choose(GroupModel shown) =>
        shown.isMy ? breakByIsMyGroup ??= new()
        : groupHandler.userGroupId != 0 ? breakByAlreadyHasGroup ??= new()
        : !shown.availableByLevel ? breakByLevel ??= new()
        : !groupHandler.hasGroupHall ? breakByMissedGroupObject ??= new()
        : shown.isFull ? breakByLimitReached ??= new()
        : shown.joinType == GroupJoinType.OPEN || groupHandler.GetInviteFrom(shown.id) != null ? new JoinAction(shown)
        : shown.joinType == GroupJoinType.CLOSED
            ? shown.isJoinRequested ? joinAlreadyRequested ??= new()
                : new RequestJoinAction(shown)
        : null;

    public void Execute(Action? onComplete, Action<string> onReject) =>
        activeAction?.Execute(
            () =>
            {
                // Chosen again before onComplete, so the caller already finds the new button
                // there: once the group is the player's own, it is hidden. It reads the group set
                // at that moment, not the one clicked. A rejection leaves the action as it was.
                SetGroup(group);
                onComplete?.Invoke();
            },
            onReject
        );
}

/// <summary>Leads the player to a group hall: a built one, the storage or the shop's offer.</summary>
public class FindGroupHallAction(UserData userData) : IAction
{
    public const string GROUP_HALL = "group_hall";

    public void Execute()
    {
        var helper = new FindObjectHelper(ObjectHelper.IdsOfType(GROUP_HALL), null, userData);
        helper.UpdateAction();
        // UpdateAction has to run first, as it prepares what GetAction returns; null means no way
        // to a hall was found, and the player is told so.
        if (helper.GetAction() is { } action)
            action.Execute();
        else
            userData.uiModel.ShowErrorNotification(
                Translator.Translate("ui_require_grouphall_notification", useReplacements: false)
            );
    }
}
