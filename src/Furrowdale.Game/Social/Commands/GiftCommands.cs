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

/// <summary>Declines one sender's gift; a refusal frees the sender.</summary>
public class SocialGiftDecline(int userId) : SocialCommand(CommonCommandTypes.SOCIAL_GIFT_DECLINE)
{
    protected override void GetParams() => payload["user_id"] = userId;

    protected override void UpdateTarget(ServerResponse data) =>
        neighboursHandler.UpdateFollowers(data.followers, invokeChangeSignal: true);

    protected override void ProcessErrorResponse() => GiftCommands.Free(neighboursHandler, [userId]);

    protected override string? LeftWaiting(ServerResponse data, bool applied) =>
        GiftCommands.Waiting(neighboursHandler, [userId]);
}

/// <summary>Replaces the whole wishlist; the answer's "user" carries it back.</summary>
public class SocialWishlistSet(List<int> resourceIds) : SocialCommand(CommonCommandTypes.SOCIAL_WISHLIST_SET)
{
    protected override void GetParams() => payload["resource_ids"] = resourceIds;
}

/// <summary>A friend sent the player a gift: the sender's record now names it.</summary>
[Push(CommonCommandTypes.GIFT_SENT)]
public class GiftSentNotification() : SocialCommand(CommonCommandTypes.GIFT_SENT)
{
    protected override void UpdateTarget(ServerResponse data) =>
        neighboursHandler?.UpdateFollowers(data.followers, invokeChangeSignal: true);
}

/// <summary>A friend took the player's gift.</summary>
[Push(CommonCommandTypes.GIFT_ACCEPTED)]
public class GiftAcceptedNotification() : SocialCommand(CommonCommandTypes.GIFT_ACCEPTED)
{
    protected override void UpdateTarget(ServerResponse data) => neighboursHandler?.UpdateFollowings(data.following);
}

/// <summary>A friend declined the player's gift.</summary>
[Push(CommonCommandTypes.GIFT_DECLINED)]
public class GiftDeclinedNotification() : SocialCommand(CommonCommandTypes.GIFT_DECLINED)
{
    protected override void UpdateTarget(ServerResponse data) => neighboursHandler?.UpdateFollowings(data.following);
}

static class GiftCommands
{
    /// <summary>The senders named are free to be acted on again.</summary>
    public static void Free(NeighbourHandler neighbours, IEnumerable<int> userIds)
    {
        foreach (var id in userIds)
            if (neighbours.GetFollower(id) is { } sender)
                sender.isProcessing = false;
    }

    /// <summary>A sender named whom the answer left busy, for the log, or null.</summary>
    public static string? Waiting(NeighbourHandler neighbours, IEnumerable<int> userIds) =>
        userIds.Select(neighbours.GetFollower).FirstOrDefault(sender => sender?.isProcessing == true) is { } busy
            ? $"the gift's sender {busy}"
            : null;
}
