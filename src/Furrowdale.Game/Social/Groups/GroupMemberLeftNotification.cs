namespace Furrowdale.Social.Groups;

/// <summary>A member left or was excluded; one excluded finds the group's message in the inbox.</summary>
[Push(CommonCommandTypes.GROUP_MEMBER_LEFT)]
public class GroupMemberLeftNotification() : BaseCommand(CommonCommandTypes.GROUP_MEMBER_LEFT)
{
    protected override void ProcessUpdate(ServerResponse data)
    {
        base.ProcessUpdate(data);
        userData.resourcesHandler.UpdateInboxResources(data.inbox_resources);
    }
}
