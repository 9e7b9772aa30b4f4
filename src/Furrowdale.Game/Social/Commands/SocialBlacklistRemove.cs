/*
 * Completes the unblock on the target first and shows the blacklist amount after it, so the
 * notification follows the target's own change.
 */
namespace Furrowdale.Social;

public class SocialBlacklistRemove(NeighbourModel target)
    : SocialSingleTargetCommand(CommonCommandTypes.SOCIAL_BLACKLIST_REMOVE, target)
{
    protected override void UpdateTarget(ServerResponse data)
    {
        target.OnUnblockComplete();
        neighboursHandler.ShowBlacklistAmountNotification();
        Logger.LogInfo($"User removed from blacklist.{target}");
    }
}
