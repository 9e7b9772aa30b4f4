/*
 * Refuses to join a group whose member limit is reached, through onReject alone; the button stays
 * grey.
 */
namespace Furrowdale.Social.Groups;

public sealed class BreakJoinByMemberLimitReached : TryJoinAction
{
    public override ColorBlock? buttonBackgroundColorBlock => ButtonColor.GetGreyColorBlock();

    public override void Execute(Action onComplete, Action<string> onReject) =>
        Refuse("ui_group_join_abort_by_member_limit", onReject, "Member limit reached.");
}
