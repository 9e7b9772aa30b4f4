/*
 * Reads the group again, then checks its level limit and deletion before handing the join to the
 * group handler. Execute does not wait for this: a refusal is shown and goes to onReject, and past
 * the checks both callbacks pass to Join.
 */
namespace Furrowdale.Social.Groups;

/// <summary>Joins an open group, or any group that invited the player, after reading it again.</summary>
public class JoinAction(GroupModel group) : TryJoinAction
{
    protected readonly GroupModel joinedGroup = group;

    public GroupModel group => joinedGroup;

    public override string buttonLabel => Translator.Translate("ui_join_button");

    public override void Execute(Action onComplete, Action<string> onReject) => Run(onComplete, onReject).Forget();

    async Task Run(Action onComplete, Action<string> onReject)
    {
        // The returned model is dropped: the handler updates its one model per id in place, so the
        // checks below read fresh values from joinedGroup.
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
        groupHandler.Join(joinedGroup.id, groupHandler.GetInviteFrom(joinedGroup.id), onComplete, onReject);
    }
}
