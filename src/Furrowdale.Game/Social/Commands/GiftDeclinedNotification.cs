/*
 * Takes the same path as an accepted gift: the followings are updated from the push's records.
 */
namespace Furrowdale.Social;

/// <summary>A friend declined the player's gift.</summary>
[Push(CommonCommandTypes.GIFT_DECLINED)]
public class GiftDeclinedNotification() : SocialCommand(CommonCommandTypes.GIFT_DECLINED)
{
    protected override void UpdateTarget(ServerResponse data) => neighboursHandler?.UpdateFollowings(data.following);
}
