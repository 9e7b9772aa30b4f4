namespace Furrowdale.Social.Groups;

/// <summary>Something befell the group's members: the service tab's notices.</summary>
[Push(CommonCommandTypes.GROUP_NOTIFICATION_SENT)]
public class UserGroupNotificationCommand() : BaseCommand(CommonCommandTypes.GROUP_NOTIFICATION_SENT)
{
    protected override void ProcessUpdate(ServerResponse data)
    {
        base.ProcessUpdate(data);
        userData.groupHandler.UpdateNotifications(data.group_notifications);
    }
}
