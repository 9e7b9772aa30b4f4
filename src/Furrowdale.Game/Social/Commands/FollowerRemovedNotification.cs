/*
 * Passes the push's followers on to the neighbours handler, and does nothing when there is no
 * handler.
 */
namespace Furrowdale.Social;

/// <summary>A follower stopped following the player.</summary>
[Push(CommonCommandTypes.FOLLOWER_REMOVED)]
public class FollowerRemovedNotification() : SocialCommand(CommonCommandTypes.FOLLOWER_REMOVED)
{
    protected override void UpdateTarget(ServerResponse data) => neighboursHandler?.OnFollowerRemoved(data.followers);
}
