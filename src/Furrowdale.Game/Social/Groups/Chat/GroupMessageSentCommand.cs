namespace Furrowdale.Social.Groups;

/// <summary>A member wrote to the group, the player too.</summary>
[Push(CommonCommandTypes.GROUP_MESSAGE_SENT)]
public class GroupMessageSentCommand() : BaseCommand(CommonCommandTypes.GROUP_MESSAGE_SENT)
{
    protected override void ProcessUpdate(ServerResponse data)
    {
        base.ProcessUpdate(data);
        userData.groupHandler.AddNewMessages(data.group_messages);
    }
}
