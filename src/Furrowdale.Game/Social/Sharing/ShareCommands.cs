namespace Furrowdale.Social;

/// <summary>A command whose rewards are shown with an offer to share, and credited when that window closes.</summary>
public class ShareDropLootCommand(
    string name,
    IShareModel model,
    params ReadOnlySpan<(string key, object? value)> parameters
) : BaseCommand(name, parameters)
{
    protected IShareModel model { get; } = model;

    protected override void UpdateResources(AppliedCostData appliedCosts)
    {
        userData.resourcesHandler.UpdateResourceCosts(appliedCosts.negativeCosts);
        ShowShareActivityWindow(appliedCosts, false);
    }

    protected virtual void ShowShareActivityWindow(AppliedCostData resources, bool isAlwaysSmall) =>
        userData.sharingActivity.ShowSharingWindow(model, GetLoot(resources), IsModalWindow(), isAlwaysSmall);

    protected virtual bool IsModalWindow() => true;

    protected List<LootModel>? GetLoot(AppliedCostData resources) =>
        userData.resourcesHandler.GetLootModelsForLoot(resources.MergePositiveCosts(), true);
}

public class ShareUseCommand(IShareModel model, int userObjectId)
    : ShareDropLootCommand(CommonCommandTypes.OBJECT_USE, model, ("user_object_id", userObjectId))
{
    protected override void ProcessErrorResponse()
    {
        (model as ObjectModel)?.isProcessing = false;
        userData.locationHandler.ClearAvatarGoals();
    }
}

/// <summary>Shows the reward window even when there is no reward.</summary>
public class ShareFramelessUseCommand(IShareModel model, int userObjectId) : ShareUseCommand(model, userObjectId)
{
    protected override void ShowShareActivityWindow(AppliedCostData resources, bool isAlwaysSmall) =>
        userData.sharingActivity.ShowSharingFramelessWindow(model, GetLoot(resources), IsModalWindow());
}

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
