namespace Furrowdale.Social;

/// <summary>Another player began to follow the player: the push's "followers" go to the neighbour lists.</summary>
[Push(CommonCommandTypes.FOLLOWER_ADDED)]
public class FollowerAddedNotification() : SocialCommand(CommonCommandTypes.FOLLOWER_ADDED)
{
    protected override void UpdateTarget(ServerResponse data) => _ = neighboursHandler?.OnFollowerAdded(data.followers);
}
