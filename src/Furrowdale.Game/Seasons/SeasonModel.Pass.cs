namespace Furrowdale.Seasons;

// The premium pass, the two reminders that rising levels bring, the season's windows and the pass window's tabs.
public partial class SeasonModel
{
    public const int TAKE_REWARDS_DELAY_MILLISECONDS = 500;

    SeasonPassWindowModel? passWindowModel;
    SeasonPassStartWindowModel? startWindowModel;
    SeasonPassUpcomingWindowModel? upcomingWindowModel;
    SeasonPremiumPassProductWindowModel? premiumPassProductWindowModel;
    SeasonPremiumPassReminderWindowModel? premiumPassReminderWindowModel;
    SeasonPassPerkReminderWindowModel? perkReminderWindowModel;
    SeasonTaskWindowModel? completedTasksWindowModel;

    public bool isPremiumPassActivated { get; private set; }
    public SeasonPremiumPassProductModel? premiumPassProductModel { get; private set; }
    public string premiumPassPrice => premiumPassProductModel?.storePrice ?? "";

    public List<SeasonCategoryModelBase> categories { get; private set; } = [];
    public SeasonPerksCategoryModel perkCategory { get; private set; } = null!;
    public SeasonRewardCategoryModel? rewardCategory =>
        categories.Find(category => category.name == SeasonCategoryName.REWARD) as SeasonRewardCategoryModel;

    public bool isSeasonSeen => userData.userPreferences.lastSeenSeason == instanceId;

    /// <summary>The season's perks that its perks tab lists: those whose modifier is not hidden.</summary>
    public List<PerkGameResource> GetPerks() => perkCategory.GetPerks();

    /// <summary>The point's icon that the pass's pictures carry, where the season's look puts it on them.</summary>
    public string? passResourceIconUrl => ui.combineResourceWithPassIcon ? mainResource?.iconUrl : null;

    public void BuyPremiumPass()
    {
        if (premiumPassProductModel != null)
            userData.productsController.BuyProduct(premiumPassProductModel);
    }

    public void ShowPremiumPassProductWindow()
    {
        if (isPremiumPassActivated)
        {
            uiModel.ShowInfoNotification(Translator.Translate("ui_season_premium_pass_already_activated"));
            return;
        }
        premiumPassProductWindowModel ??= new(this, premiumPassProductModel);
        uiModel.CloseAllWindows();
        Show(premiumPassProductWindowModel, isModal: true);
    }

    public void ShowBasicPassNotification() =>
        uiModel.ShowInfoNotification(Translator.Translate("ui_season_basic_pass_notification"));

    /// <summary>The pass window on a tab, the task tab when none is named; the upcoming window before the start.</summary>
    public void ShowSeasonWindow(string? activeCategoryName = null)
    {
        if (isNotStarted)
        {
            ShowComingSeasonWindow();
            return;
        }
        passWindowModel ??= new(this, categories);
        passWindowModel.activeCategoryName = string.IsNullOrEmpty(activeCategoryName)
            ? SeasonCategoryName.TASK
            : activeCategoryName;
        Show(passWindowModel);
    }

    public void ShowComingSeasonWindow() => Show(upcomingWindowModel ??= new(this));

    public void ShowStartSeasonWindow() => Show(startWindowModel ??= new(this));

    public void ShowCompletedTasks()
    {
        Show(completedTasksWindowModel ??= new(this), isModal: true);
        userData.fbLogger.SeasonCompletedTasksView(instanceId);
    }

    /// <summary>The pass window has opened: new tasks are taken at once, finished ones a moment later.</summary>
    public void AfterSeasonPassWindowOpen()
    {
        TakeNewQuests();
        userData.seasonsHandler.showPassWindowSignal.Invoke();
        Ticker.SetTimeout(GetCompletedQuestRewards, TAKE_REWARDS_DELAY_MILLISECONDS);
    }

    public void ShowPremiumPassReminderWindow() =>
        Show(premiumPassReminderWindowModel ??= new(this, premiumPassProductModel), isModal: true);

    /// <summary>Tells of the perks that the pass would have given on the levels from the old one to this one.</summary>
    public void ShowEarnedPerksReminderWindow(List<int>? modifierIds, int? oldLevel)
    {
        if (isPremiumPassActivated || GetEarnedPerks(modifierIds, oldLevel) is not [_, ..] perks)
            return;
        perkReminderWindowModel ??= new(this, premiumPassProductModel);
        perkReminderWindowModel.earnedPerkResources = perks;
        Show(perkReminderWindowModel, isModal: true);
    }

    /// <summary>
    /// The perks that are the premium rewards of the levels after the old one, up to the current one: the old level's
    /// was told of as it was reached, and the next level's is not earned yet.
    /// </summary>
    public List<PerkGameResource> GetEarnedPerks(List<int>? modifierIds, int? oldLevel)
    {
        var found = new List<PerkGameResource>();
        foreach (var reached in levelModels)
            if (
                reached.level > (oldLevel ?? 0)
                && reached.level <= (level ?? 0)
                && reached.premiumRewardCost?.resource is PerkGameResource perk
                && (modifierIds == null || modifierIds.Contains(perk.modifierId))
            )
                found.Add(perk);
        return found;
    }

    public void SendSeasonWasSeen()
    {
        userData.userPreferences.SaveLastSeenSeason(instanceId);
        userData.SendCommand(new UserSetSettingsCommand(userData.userPreferences.GetSettingsData()));
    }

    public void CreateCategories()
    {
        perkCategory = new SeasonPerksCategoryModel(this, userData);
        categories =
        [
            new SeasonTaskCategoryModel(this),
            new SeasonRewardCategoryModel(this),
            new SeasonRatingCategoryModel(this, userData),
        ];
        if (GetPerks() is [_, ..])
            categories.Add(perkCategory);
    }

    /// <summary>Once the season's content is on, its perks get their tab.</summary>
    public void UpdatePerkCategory()
    {
        if (GetPerks() is [_, ..] && !categories.Contains(perkCategory))
            categories.Add(perkCategory);
    }

    /// <summary>New tabs, whose reward tab counts every level's claimable rewards again.</summary>
    public void UpdateCategories()
    {
        CreateCategories();
        if (rewardCategory is not { } rewards)
            return;
        levelModels.ForEach(rewards.SubscribeForNotifications);
        autoGeneratedLevelModels.ForEach(rewards.SubscribeForNotifications);
        passWindowModel?.SetCategories(categories);
    }

    public WindowBaseModel? GetWindowModel() => passWindowModel;

    public void SendPerksCategoryViewAnalyticEvent() => userData.fbLogger.SeasonPerksCategoryView(instanceId);

    public void SendArrowUseAnalyticEvent() => userData.fbLogger.SeasonArrowUse(instanceId);

    public void SendScrollBarUseAnalyticEvent() => userData.fbLogger.SeasonScrollBarUse(instanceId);

    void Show(WindowBaseModel model, bool isModal = false) => uiModel.ShowWindow(model, isModal);

    void UpdatePremiumPass(bool active)
    {
        if (active != isPremiumPassActivated)
        {
            isPremiumPassActivated = active;
            updateCategorySignal.Invoke(SeasonCategoryName.REWARD);
        }
        if (active || premiumPassProductModel != null)
            return;
        var product = Library.Instance.GetSeasonPremiumPassProductData(instanceId)
            ?? throw new InvalidDataException(
                $"[season] Create premium pass product error. Product data not found. Season id = {instanceId}"
            );
        premiumPassProductModel = new(product, userData.productsController);
    }

    /// <summary>Without the pass, the first level step that passes the start level or a multiple of the delta reminds.</summary>
    void CheckPremiumPassReminder(int previous, int newLevel)
    {
        var (start, delta) = (ui.buyPremiumPassRemindStartLevel, ui.buyPremiumPassRemindLevelDelta);
        if (isPremiumPassActivated || newLevel < start)
            return;
        for (var step = previous + 1; step <= newLevel; step++)
            if (step == start || delta != 0 && step % delta == 0)
            {
                ShowPremiumPassReminderWindow();
                return;
            }
    }
}
