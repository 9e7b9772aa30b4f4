namespace Furrowdale.Social.Groups;

/// <summary>The player is in a group now: a player who had none sees it in the group window.</summary>
[Push(CommonCommandTypes.GROUP_JOINED)]
public class UserGroupJoinedCommand() : BaseCommand(CommonCommandTypes.GROUP_JOINED)
{
    protected override void ProcessUpdate(ServerResponse data)
    {
        var before = userData.player.groupId;
        base.ProcessUpdate(data);
        if (before == 0 && userData.player.groupId != 0)
            userData.groupHandler.ShowGroupWindow(GroupCategoryName.MY_GROUP);
    }
}
