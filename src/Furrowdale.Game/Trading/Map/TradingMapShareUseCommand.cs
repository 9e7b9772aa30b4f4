namespace Furrowdale.Trading;

/// <summary>
/// The collect. An exploring trip's finds come in the building's share window; an order's rewards in the frameless
/// reward window, and then its town's level-up window with what the new level gave.
/// </summary>
public class TradingMapShareUseCommand(TradingMapObjectModel map, TownPointModel? targetPoint)
    : ShareUseCommand(map, map.instanceId)
{
    public const string ORDER_REWARDS = "order_rewards";
    public const string TOWN_LEVEL_UP_REWARDS = "town_level_up_rewards";

    public TownPointModel? targetPoint { get; } = targetPoint;

    protected override void UpdateResources(AppliedCostData appliedCosts)
    {
        var resources = userData.resourcesHandler;
        resources.UpdateResourceCosts(appliedCosts.negativeCosts);
        var orderRewards = appliedCosts.SplitPositiveCosts(ORDER_REWARDS);
        if (orderRewards is not { Count: > 0 })
        {
            var finds = resources.GetLootModelsForLoot(appliedCosts.MergePositiveCosts(), true);
            userData.sharingActivity.ShowSharingWindow(model, finds, isModal: false, isAlwaysSmall: finds is null);
            return;
        }
        var levelUp = appliedCosts.SplitPositiveCosts(TOWN_LEVEL_UP_REWARDS);
        userData.sharingActivity.ShowSharingFramelessWindow(
            model,
            resources.GetLootModelsForLoot(AppliedCostData.Merge(orderRewards), true),
            isModal: false
        );
        if (levelUp is { Count: > 0 } && targetPoint is { } town)
            town.ShowLevelUpWindow(resources.GetLootModelsForLoot(AppliedCostData.Merge(levelUp), true));
    }
}
