namespace Furrowdale.Social;

/// <summary>
/// Sends a gift to friends; the answer's "following" starts each receiver's cooldown. A refusal frees every friend of
/// the list it was made with, also those past the most that one send may name.
/// </summary>
public class SocialGiftSend(List<NeighbourModel> friends, List<int> userIds, int resourceId)
    : SocialCommand(CommonCommandTypes.SOCIAL_GIFT_SEND)
{
    protected override void GetParams()
    {
        payload["user_ids"] = userIds;
        payload["resource_id"] = resourceId;
    }

    protected override void UpdateTarget(ServerResponse data) => neighboursHandler.UpdateFollowings(data.following);

    /// <summary>The friends freed can be sent a gift again, which the lists of receivers are told.</summary>
    protected override void ProcessErrorResponse()
    {
        foreach (var friend in friends)
            friend.isProcessing = false;
        neighboursHandler.changeNeighboursSignal.Invoke();
    }

    protected override string? LeftWaiting(ServerResponse data, bool applied) =>
        friends.Find(friend => friend.isProcessing) is { } waiting ? $"the gift's receiver {waiting}" : null;
}
