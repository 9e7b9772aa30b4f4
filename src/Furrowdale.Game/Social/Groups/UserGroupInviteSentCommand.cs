/*
 * Takes the server's push: the base applies the response first, then its group_invites section
 * goes to the group handler.
 */
namespace Furrowdale.Social.Groups;

/// <summary>A group invited the player.</summary>
[Push(CommonCommandTypes.GROUP_INVITE_SENT)]
public class UserGroupInviteSentCommand() : BaseCommand(CommonCommandTypes.GROUP_INVITE_SENT)
{
    protected override void ProcessUpdate(ServerResponse data)
    {
        base.ProcessUpdate(data);
        userData.groupHandler.UpdateInvites(data.group_invites);
    }
}
