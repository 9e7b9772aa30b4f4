/*
 * Refreshes the player's followings from the records in the push, or does nothing without a
 * neighbours handler.
 */
namespace Furrowdale.Social;

/// <summary>A friend took the player's gift.</summary>
[Push(CommonCommandTypes.GIFT_ACCEPTED)]
public class GiftAcceptedNotification() : SocialCommand(CommonCommandTypes.GIFT_ACCEPTED)
{
    protected override void UpdateTarget(ServerResponse data) => neighboursHandler?.UpdateFollowings(data.following);
}
