namespace Furrowdale.Social;

/// <summary>Another player began to follow the player: the push's "followers" go to the neighbour lists.</summary>
[Push(FollowerAddedNotification.NAME)]
public class FollowerAddedNotification() : SocialCommand(NAME)
{
    public const string NAME = "follower-added";

    protected override void UpdateTarget(ServerResponse data) => neighboursHandler?.OnFollowerAdded(data.followers);
}
