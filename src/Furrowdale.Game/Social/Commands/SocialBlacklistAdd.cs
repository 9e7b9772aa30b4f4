/*
 * Completes the block on the target without reading the answer, then shows the blacklist amount; a
 * refusal ends in the base class.
 */
namespace Furrowdale.Social;

public class SocialBlacklistAdd(NeighbourModel target)
    : SocialSingleTargetCommand(CommonCommandTypes.SOCIAL_BLACKLIST_ADD, target)
{
    protected override void UpdateTarget(ServerResponse data)
    {
        target.OnBlockComplete();
        neighboursHandler.ShowBlacklistAmountNotification();
        Logger.LogInfo($"User added to blacklist.{target}");
    }
}
