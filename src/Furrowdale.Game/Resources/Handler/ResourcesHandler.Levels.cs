/*
 * Passes new levels on to whatever depends on them and announces what they unlock. UpdateLevel and
 * UpdateVipLevel store a level first and then refresh its dependants, while OnLevelChange informs
 * the user data and then opens the level-up window with the rewards and unlocked items.
 */
namespace Furrowdale.Resources;

public partial class ResourcesHandler
{
    public int GetLevel() => mainResources.GetLevel();

    public LevelModel GetLevelModel() => mainResources.levelModel;

    /// <summary>
    /// The bound is inclusive: level 5 meets a requirement of 5.
    /// </summary>
    public bool CheckLevel(int requiredLevel) => GetLevel() >= requiredLevel;

    public void UpdateLevel(int level, List<Cost>? costs)
    {
        // The level must be stored before the finder is told, since entering objects again tests
        // what the player may build.
        mainResources.UpdateLevel(level, costs ?? []);
        resourceHelper.OnLevelChange();
    }

    public void UpdateVipLevel(int level, List<Cost>? costs)
    {
        vipLevelHandler.UpdateLevel(level, costs);
        // Compared only after the VIP level is updated, and the capacity is set only when it
        // differs.
        if (visitSocialEnergy.capacity != maxEnergyPerVisit)
            visitSocialEnergy.SetCapacity(maxEnergyPerVisit);
    }

    /// <summary>The lasting products of plans that become available at exactly this level.</summary>
    public List<GameResource> GetUnlockedPlanResources(int level) =>
        [
            .. Library
                .Instance.plans.Values.Select(plan => GetResource(plan.reward.resourceId))
                .OfType<GameResource>()
                .Where(resource =>
                    resource is { isTimeLimited: false, levelUpDisabled: false } && resource.level == level
                )
                .Distinct(),
        ];

    /// <summary>
    /// Wares come first, then plan products. Without a UserData the wares are simply left out.
    /// </summary>
    public List<IRenderableItem> GetLevelUnlockedEntities(int level) =>
        [
            .. (userData as UserData)?.entityWaresHandler.GetUnlockedWares(level) ?? [],
            .. GetUnlockedPlanResources(level),
        ];

    void OnLevelChange(List<Cost> rewards)
    {
        (userData as UserData)?.OnLevelChange(GetLevel());
        // Level and image are kept in locals, so that sharing later from the open window still
        // tells of this level, even if another has been reached meanwhile.
        var (level, shareImage) = (GetLevel(), GetLevelModel().shareImage);
        var window = CreateLevelUpWindowModel(CreateLootModels(rewards), GetLevelUnlockedEntities(level), level);
        window.shareSignal.Add(() => userData.sharingActivity.ShareLvlUp(level, shareImage));
        userData.uiModel.ShowWindow(window);
    }

    LevelUpWindowModel CreateLevelUpWindowModel(List<LootModel>? loot, List<IRenderableItem> unlocked, int level) =>
        new(level, loot, unlocked, new GetRewardsCommand(this))
        {
            highQuality = userData.userPreferences.isHighGraphicQuality,
        };
}
