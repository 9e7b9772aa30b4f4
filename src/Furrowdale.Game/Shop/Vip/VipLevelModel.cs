/*
 * Joins a level's fixed data with the player's progress and chooses the view that fits it.
 * VipLevelHandler owns the three flags: it sets isMaxLevel once and the other two whenever the
 * level is updated. The rest is read through to the static data, with reward costs made into
 * models by the resources handler.
 */
namespace Furrowdale.Shop;

/// <summary>A VIP level as it stands for the player: reached, next, or further off.</summary>
public class VipLevelModel(VipLevelData staticModel, ResourcesHandler resourcesHandler)
    : IRenderableItem,
        IRenderableIcon
{
    public bool unlocked { get; set; }
    public bool nextForUnlock { get; set; }
    public bool isMaxLevel { get; set; }

    public int level => staticModel.level;
    public int amount => staticModel.amount;
    public int followingBonus => staticModel.followingBonus;
    public int socialEnergyBonus => staticModel.socialEnergyBonus;
    public int energyBonus => staticModel.energyBonus;
    /// <summary>
    /// Made on first read and then kept, so callers share one list and should not change it.
    /// </summary>
    public List<CostModel> rewards => field ??= resourcesHandler.CreateCostModels(staticModel.rewards);
    public GameResource energyResource => resourcesHandler.energyResource;
    public GameResource socialEnergyResource => resourcesHandler.socialEnergyResource;

    public string? portraitIconUrl => staticModel.hintIconFileUrl;
    public string? lockIconUrl => Library.Instance.GetFileUrl(ui?.lockFileId);
    public string? emptyLockIconUrl => Library.Instance.GetFileUrl(ui?.emptyLockFileId);
    public string? unlockIconUrl => Library.Instance.GetFileUrl(ui?.unlockFileId);
    public string? windowBackgroundUrl => Library.Instance.GetFileUrl(ui?.windowBgrFileId);
    public string? windowHeaderUrl => Library.Instance.GetFileUrl(ui?.headerFileId);
    /// <summary>
    /// A level without UI settings counts as true here, whereas its icon addresses are looked up
    /// with a null id.
    /// </summary>
    public bool requiredDrawRewardBgr => ui?.requiredDrawRewardBgr ?? true;
    public string? levelUpRewardBgrColor => ui?.levelUpRewardBgrColor;

    VipLevelUIConfig? ui => staticModel.uiConfig;
    /// <summary>
    /// Looked up again on each use, so a changed flag brings another view at the next Render or
    /// ReRender. The order of the tests matters, as the top level can be unlocked and next at once.
    /// The itemType the callers pass plays no part.
    /// </summary>
    ItemView view =>
        ItemView.Find(
            this,
            unlocked ? VipUnlockItem.ITEM_TYPE
                : nextForUnlock ? VipNextToUnlockItem.ITEM_TYPE
                : VipLockItem.ITEM_TYPE
        )!;

    /// <summary>
    /// Makes new models on each call, unlike rewards; null means the level has no additional
    /// rewards.
    /// </summary>
    public List<CostModel>? GetAdditionalRewards() =>
        staticModel.additionalRewards is { } extras ? resourcesHandler.CreateCostModels(extras) : null;

    public CostModel? GetAdditionalReward() => GetAdditionalRewards()?.FirstOrDefault();

    /// <summary>
    /// A new list each time, with the ordinary rewards first and the additional ones after them.
    /// </summary>
    public List<CostModel> GetTotalRewards() => [.. rewards, .. GetAdditionalRewards() ?? []];

    public BaseRenderableItem Render(string itemType) => view.Render(this);

    public BaseRenderableItem? ReRender(string itemType, BaseRenderableItem? item) => view.ReRender(this, item);

    public Type GetViewType(string itemType) => view.viewType;
}
