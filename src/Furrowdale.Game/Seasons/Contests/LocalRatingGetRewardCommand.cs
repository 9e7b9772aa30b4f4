namespace Furrowdale.Seasons;

/// <summary>Takes the prize of the player's place; it drops as loot, told with the place.</summary>
public class LocalRatingGetRewardCommand(LocalRatingModel rating)
    : BaseCommand(CommonCommandTypes.LOCAL_RATING_GET_REWARD, ("id", rating.instanceId))
{
    protected override void UpdateResources(AppliedCostData appliedCosts)
    {
        userData.resourcesHandler.UpdateResourceCosts(appliedCosts.negativeCosts);
        if (appliedCosts.positiveCosts is { Count: > 0 } rewards)
            userData.resourcesHandler.ProcessDropWindowLoot(rewards, rating.GetRewardWindowMessage());
    }

    protected override void ProcessErrorResponse() => rating.OnCommandRefused();
}
