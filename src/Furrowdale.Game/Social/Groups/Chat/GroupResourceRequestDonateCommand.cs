namespace Furrowdale.Social.Groups;

/// <summary>Gives to a member's request; a refusal lets the request's view be used again.</summary>
public class GroupResourceRequestDonateCommand(string id, Action onError, Action? onSuccess = null)
    : BaseCommand(CommonCommandTypes.GROUP_RESOURCE_DONATE, ("id", id))
{
    public string id { get; } = id;

    // The giver hears of the new progress in the answer; the other members by push.
    protected override void ProcessUpdate(ServerResponse data)
    {
        base.ProcessUpdate(data);
        userData.groupHandler.UpdateResourceRequests(data.group_messages);
        onSuccess?.Invoke();
    }

    protected override void ProcessErrorResponse() => onError();
}
