namespace Furrowdale.Social.Groups;

/// <summary>Without a group hall the button builds one: it leads to a hall.</summary>
public sealed class BreakJoinByMissedGroupObjectAction : TryJoinAction
{
    public override string buttonLabel => Translator.Translate("ui_button_build");
    public override ColorBlock? buttonBackgroundColorBlock => ButtonColor.GetGreyColorBlock();

    public override void Execute(Action onComplete, Action<string> onReject)
    {
        new FindGroupHallAction(groupHandler.userData).Execute();
        onReject("Missed user group object.");
    }
}
