namespace Furrowdale.Social;

/// <summary>
/// Takes the gifts of the senders named; the answer's "followers" clears them. A refusal frees the senders, who would
/// otherwise stay busy until some later record of them came.
/// </summary>
public class SocialGiftAccept(List<int> userIds) : SocialCommand(CommonCommandTypes.SOCIAL_GIFT_ACCEPT)
{
    protected override void GetParams() => payload["user_ids"] = userIds;

    protected override void UpdateTarget(ServerResponse data) =>
        neighboursHandler.UpdateFollowers(data.followers, invokeChangeSignal: true);

    protected override void ProcessErrorResponse() => GiftCommands.Free(neighboursHandler, userIds);

    protected override string? LeftWaiting(ServerResponse data, bool applied) =>
        GiftCommands.Waiting(neighboursHandler, userIds);
}
