/*
 * Takes the pushed update of a resource request and passes its group_messages to the group
 * handler, after the base class's own processing.
 */
namespace Furrowdale.Social.Groups;

/// <summary>Someone gave to a request.</summary>
[Push(CommonCommandTypes.GROUP_MESSAGE_UPDATED)]
public class GroupResourceRequestUpdateCommand() : BaseCommand(CommonCommandTypes.GROUP_MESSAGE_UPDATED)
{
    protected override void ProcessUpdate(ServerResponse data)
    {
        base.ProcessUpdate(data);
        userData.groupHandler.UpdateResourceRequests(data.group_messages);
    }
}
