/*
 * Turns down a player who already has a group: Execute goes straight to Refuse and does not use
 * onComplete.
 */
namespace Furrowdale.Social.Groups;

public sealed class BreakJoinByAlreadyHasGroupAction : TryJoinAction
{
    public override ColorBlock? buttonBackgroundColorBlock => ButtonColor.GetGreyColorBlock();

    public override void Execute(Action onComplete, Action<string> onReject) =>
        Refuse("ui_group_join_abort_by_has_group", onReject, "User already has a group.");
}
