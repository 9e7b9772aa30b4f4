namespace Furrowdale.Social.Groups;

/// <summary>Asks to join a closed group; an invitation from it that came meanwhile joins at once.</summary>
public class RequestJoinAction(GroupModel group) : JoinAction(group)
{
    public override string buttonLabel => Translator.Translate("ui_request_join_button");
    public override ColorBlock? buttonBackgroundColorBlock => ButtonColor.GetYellowColorBlock();

    public override void Execute(Action onComplete, Action<string> onReject)
    {
        if (groupHandler.GetInviteFrom(joinedGroup.id) is { } invite)
            groupHandler.Join(joinedGroup.id, invite, onComplete, onReject);
        else
            groupHandler.RequestJoin(joinedGroup, onComplete, onReject);
    }
}
