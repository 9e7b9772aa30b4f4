namespace Furrowdale.Social;

/// <summary>Another player began to follow the player: the push's "followers" go to the neighbour lists.</summary>
[Push(CommonCommandTypes.FOLLOWER_ADDED)]
public class FollowerAddedNotification() : SocialCommand(CommonCommandTypes.FOLLOWER_ADDED)
{
    protected override void UpdateTarget(ServerResponse data) => _ = neighboursHandler?.OnFollowerAdded(data.followers);
}

/// <summary>A follower stopped following the player.</summary>
[Push(CommonCommandTypes.FOLLOWER_REMOVED)]
public class FollowerRemovedNotification() : SocialCommand(CommonCommandTypes.FOLLOWER_REMOVED)
{
    protected override void UpdateTarget(ServerResponse data) => neighboursHandler?.OnFollowerRemoved(data.followers);
}

/// <summary>Someone the player follows turned the player away.</summary>
[Push(CommonCommandTypes.FOLLOWING_DECLINED)]
public class FollowingDeclinedNotification() : SocialCommand(CommonCommandTypes.FOLLOWING_DECLINED)
{
    protected override void UpdateTarget(ServerResponse data) => neighboursHandler?.OnFollowingDeclined(data.following);
}
