namespace Furrowdale.Shop;

/// <summary>The player's VIP level and the limits that it raises.</summary>
// TODO(shop): the level models, their bonuses on both limits, and the level-up window that hands out the rewards.
public class VipLevelHandler(int level, ResourcesHandler resourcesHandler)
{
    public int level { get; private set; } = level;
    public int maxEnergyPerVisit => Library.Instance.config.maxEnergyPerVisit;
    public int followingLimit => Library.Instance.config.followingLimit;

    public void UpdateLevel(int level, List<Cost>? costs)
    {
        this.level = level;
        resourcesHandler.DropInterfaceLoot(resourcesHandler.GetLootModelsForLoot(costs, true));
    }
}
