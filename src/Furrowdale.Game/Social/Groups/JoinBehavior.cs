/*
 * Maps the state of a group and of the player to one TryJoinAction, whose label, colour and
 * visibility the button reads through this class. SetGroup must run first; until then, or with a
 * null group, the button is hidden and Execute does nothing.
 */
namespace Furrowdale.Social.Groups;

/// <summary>Picks the one action behind a shown group's join button, and picks again after it has done its work.</summary>
public class JoinBehavior(GroupHandler groupHandler)
{
    /// <summary>
    /// These are built without a group, so one instance of each is shared by every JoinBehavior;
    /// SetGroup hands it the handler at each pick.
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

    public void SetGroup(GroupModel? newGroup)
    {
        group = newGroup;
        activeAction = newGroup == null ? null : Choose(newGroup);
        activeAction?.SetGroupHandler(groupHandler);
    }

    /// <summary>
    /// The first match wins, so the order matters. The player's own group must come before the test
    /// for having a group at all, and an invitation is tested before the closed type, so an invited
    /// player gets JoinAction.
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
                // Picks again before the caller hears of success, so that the caller reads the new
                // button. A rejection goes straight to onReject and keeps the action.
                SetGroup(group);
                onComplete?.Invoke();
            },
            onReject
        );
}
