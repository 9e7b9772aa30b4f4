namespace Furrowdale.Social;

/// <summary>Shows the rewards in a box to tap open, led by the resource that the player was after.</summary>
public class ShareTargetUseCommand(IAnimatedRewardShareModel box, int userObjectId, int targetResourceId)
    : ShareUseCommand(box, userObjectId)
{
    protected override void ShowShareActivityWindow(AppliedCostData resources, bool isAlwaysSmall) =>
        userData.sharingActivity.ShowInteractiveSharingFramelessWindow(
            (IAnimatedRewardShareModel)model,
            GetLoot(resources)?.OrderBy(loot => loot.resource.instanceId != targetResourceId).ToList(),
            true
        );
}
