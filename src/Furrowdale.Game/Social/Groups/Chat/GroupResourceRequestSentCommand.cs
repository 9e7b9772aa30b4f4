namespace Furrowdale.Social.Groups;

/// <summary>A member asked the group for a resource; the asker hears it too, which ends the wait.</summary>
[Push(CommonCommandTypes.GROUP_REQUEST_RESOURCE_SENT)]
public class GroupResourceRequestSentCommand() : BaseCommand(CommonCommandTypes.GROUP_REQUEST_RESOURCE_SENT)
{
    protected override void ProcessUpdate(ServerResponse data)
    {
        base.ProcessUpdate(data);
        userData.groupHandler.AddNewResourceRequests(data.group_messages);
    }
}
