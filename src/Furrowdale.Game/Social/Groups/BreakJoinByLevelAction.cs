/*
 * Greys the join button and answers a press with a refusal over the player's level, without using
 * onComplete.
 */
namespace Furrowdale.Social.Groups;

public sealed class BreakJoinByLevelAction : TryJoinAction
{
    public override ColorBlock? buttonBackgroundColorBlock => ButtonColor.GetGreyColorBlock();

    public override void Execute(Action onComplete, Action<string> onReject) =>
        Refuse("ui_group_join_abort_by_level_message", onReject, "Level is too low.");
}
