/*
 * Keeps one model for each VIP level in the library and marks which are unlocked and which comes
 * next. The constructor and UpdateLevel both go through UpdateProperties, which sets the current
 * level, the next level and the marks together. The bonus totals are summed from the unlocked
 * marks on each read, so they follow a level change by themselves. Listeners hear of a change only
 * through UpdateLevel, after the new state is in place.
 */
namespace Furrowdale.Shop;

/// <summary>The player's VIP level, which the server decides, and the bonuses of all the levels reached.</summary>
public class VipLevelHandler
{
    /// <summary>
    /// At level 3 of 10, GetLevelModels gives levels 1 to 3 and then 4 to 7; at level 9 only level
    /// 10 is left to add.
    /// </summary>
    const int LEVELS_SHOWN_AHEAD = 4;

    /// <summary>Carries the level, and its rewards if the answer had any.</summary>
    public readonly Signal<VipLevelModel, List<Cost>?> onLevelChangeSignal = new();

    readonly ResourcesHandler resourcesHandler;
    readonly List<VipLevelModel> levelModels;

    public VipLevelHandler(int level, ResourcesHandler resourcesHandler)
    {
        this.resourcesHandler = resourcesHandler;
        levelModels = [.. Library.Instance.vipLevels.Select(data => new VipLevelModel(data, resourcesHandler))];
        // The last library entry is taken for the top level, so the list must not be empty and
        // must end with the highest level.
        levelModels[^1].isMaxLevel = true;
        UpdateProperties(level);
    }

    public VipLevelModel vipLevel { get; private set; } = null!;

    /// <summary>At the top, the top level itself.</summary>
    public VipLevelModel nextVipLevel { get; private set; } = null!;
    public int level => vipLevel.level;
    public GameResource vipResource => resourcesHandler.GetResource(Library.Instance.config.vipResourceId)!;

    public int totalEnergyBonus => unlockedLevels.Sum(model => model.energyBonus);
    public int totalSocialEnergyBonus => unlockedLevels.Sum(model => model.socialEnergyBonus);
    public int totalFollowingBonus => unlockedLevels.Sum(model => model.followingBonus);
    public int maxEnergyPerVisit => Library.Instance.config.maxEnergyPerVisit + totalSocialEnergyBonus;
    public int followingLimit => Library.Instance.config.followingLimit + totalFollowingBonus;
    /// <summary>
    /// Unlocked levels without a portrait icon are dropped, as OfType lets no null through.
    /// </summary>
    public List<string> additionalRewardIcons =>
        [.. unlockedLevels.Select(model => model.portraitIconUrl).OfType<string>()];

    IEnumerable<VipLevelModel> unlockedLevels => levelModels.Where(model => model.unlocked);
    /// <summary>
    /// Made on first use and then kept. It stands outside levelModels, so it adds nothing to the
    /// bonus totals.
    /// </summary>
    VipLevelModel zeroLevel => field ??= new(new ZeroVipLevelData(), resourcesHandler);

    /// <summary>Several levels gained at once share one list of costs, and each takes its own rewards out of it.</summary>
    public void UpdateLevel(int level, List<Cost>? costs)
    {
        // Has to run before the signal, as listeners such as the progress bar read the level from
        // this handler and not from the signal.
        UpdateProperties(level);
        onLevelChangeSignal.Invoke(vipLevel, costs is { Count: > 0 } ? GetSplittedLevelUpCosts(level, costs) : null);
    }

    public int GetLevelResourceAmount() => vipLevel.amount;

    public int GetNextLevelResourceAmount() => nextVipLevel.amount;

    public VipLevelModel GetMaxVipLevel() => levelModels[^1];

    /// <summary>The levels reached, and the next few.</summary>
    public List<VipLevelModel> GetLevelModels() =>
        [
            .. levelModels.Where(model => model.level <= level),
            .. levelModels.Where(model => model.level > level).Take(LEVELS_SHOWN_AHEAD),
        ];

    /// <summary>
    /// With levels 1 to 10, asking for 4 gives level 4, for 0 the zero level, and for 11 level 10.
    /// The last case is what makes the top level its own next level.
    /// </summary>
    public VipLevelModel GetVipLevelDataByLevel(int level) =>
        levelModels.Find(model => model.level == level)
        ?? (level <= GetMaxVipLevel().level ? zeroLevel : GetMaxVipLevel());

    /// <summary>
    /// Gives null when the level is not in the library, as there are then no rewards to match the
    /// costs against.
    /// </summary>
    List<Cost>? GetSplittedLevelUpCosts(int level, List<Cost> costs) =>
        levelModels.Find(model => model.level == level) is { } reached
            ? ProductsHandler.GetSplittedProductVipRewards(reached.GetTotalRewards(), costs)
            : null;

    void UpdateProperties(int level)
    {
        vipLevel = GetVipLevelDataByLevel(level);
        // At the top this is vipLevel again, so the top model ends up both unlocked and next.
        // VipLevelModel tests unlocked first and so still picks the unlocked view.
        nextVipLevel = GetVipLevelDataByLevel(vipLevel.level + 1);
        foreach (var model in levelModels)
            (model.unlocked, model.nextForUnlock) = (level >= model.level, model == nextVipLevel);
    }
}

public class UserGetGoalVipLevelCommand() : BaseCommand(CommonCommandTypes.USER_GET_GOAL_VIP_LEVEL);
