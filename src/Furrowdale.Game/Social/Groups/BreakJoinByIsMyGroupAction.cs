namespace Furrowdale.Social.Groups;

/// <summary>The group is the player's own: no button.</summary>
public sealed class BreakJoinByIsMyGroupAction : TryJoinAction
{
    public override string buttonLabel => "";
    public override bool buttonVisible => false;

    public override void Execute(Action onComplete, Action<string> onReject) => onReject("Is my group.");
}
