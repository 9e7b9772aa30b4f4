/*
 * Answers a press of the join button while an earlier request still waits: it sends nothing, shows
 * a notice and rejects.
 */
namespace Furrowdale.Social.Groups;

public sealed class JoinAlreadyRequestedAction : TryJoinAction
{
    public override string buttonLabel => Translator.Translate("ui_join_already_requested_button");

    public override void Execute(Action onComplete, Action<string> onReject) =>
        Refuse("ui_join_already_requested_notification", onReject, "Join request already sent");
}
