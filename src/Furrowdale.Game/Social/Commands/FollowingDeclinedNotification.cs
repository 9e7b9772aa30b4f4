namespace Furrowdale.Social;

/// <summary>Someone the player follows turned the player away.</summary>
[Push(CommonCommandTypes.FOLLOWING_DECLINED)]
public class FollowingDeclinedNotification() : SocialCommand(CommonCommandTypes.FOLLOWING_DECLINED)
{
    protected override void UpdateTarget(ServerResponse data) => neighboursHandler?.OnFollowingDeclined(data.following);
}
