namespace Furrowdale.Social;

/// <summary>Shows the reward window even when there is no reward.</summary>
public class ShareFramelessUseCommand(IShareModel model, int userObjectId) : ShareUseCommand(model, userObjectId)
{
    protected override void ShowShareActivityWindow(AppliedCostData resources, bool isAlwaysSmall) =>
        userData.sharingActivity.ShowSharingFramelessWindow(model, GetLoot(resources), IsModalWindow());
}
