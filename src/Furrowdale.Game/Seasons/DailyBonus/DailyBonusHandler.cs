namespace Furrowdale.Seasons;

/// <summary>
/// The calendar of the daily bonus: a day for each present of the library, the current one counting down to its
/// claim. A claim is the trigger of the day's timer; its answer brings the next day and, after the last, the month's
/// extra reward, which the window shows as a chest once the day's present has been shown.
/// </summary>
public class DailyBonusHandler : ITriggerable
{
    public const string DAILY_BONUS_NOTIFICATION_KEY = "daily_bonus";

    public UserData userData { get; }
    bool finalTimerBound;

    public DailyBonusHandler(UserData userData)
    {
        this.userData = userData;
        windowModel = new DailyBonusWindowModel(this);
        panelModel = userData.uiModel.panelModel;
        panelModel.topPanelModel.showDailyBonusWindowSignal.Add(ShowDailyBonusWindow);
        timerBehavior = new DailyBonusTimerBehavior(this, userData.timerController);
    }

    public List<DailyBonusDayModel> days { get; private set; } = [];
    public DailyBonusDayModel? activeDay { get; private set; }
    public DailyBonusTimerBehavior timerBehavior { get; }
    public DailyBonusWindowModel windowModel { get; }
    public PanelModelController panelModel { get; }
    public bool isInitialized { get; private set; }
    public bool isLocationLoaded { get; private set; }
    public bool isProcessing { get; private set; }

    /// <summary>The month's extra reward, waiting until the day's present has been shown.</summary>
    public List<Cost>? extraReward { get; private set; }

    public BaseTimer timer => timerBehavior.timer;

    public int instanceId => activeDay?.day ?? 0;

    public void OnTrigger() { }

    public void Init(RawDailyBonusUserData data)
    {
        timerBehavior.UpdateTime(data.time_left);
        timer.triggerSignal.Add(ShowDailyBonusWindow);
        CreateDays(data);
        DailyBonusStatus(null);
        isInitialized = true;
    }

    public void UpdateDailyBonus(RawDailyBonusUserData? data, List<Cost>? resources)
    {
        if (data == null)
            return;
        if (days.Count == 0)
        {
            CreateDays(data);
            DailyBonusStatus(resources);
            return;
        }
        var current = days.Find(day => day.day == data.current_day);
        if (current != activeDay)
        {
            if (activeDay != null)
            {
                activeDay.timer = null;
                activeDay.status = DailyBonusDayModel.STATUS_USED;
            }
            timerBehavior.UpdateTime(data.time_left);
            activeDay = current;
            if (current != null)
            {
                current.timer = timer;
                current.status = DailyBonusDayModel.STATUS_ACTIVE;
            }
        }
        // Whatever its status, the record has come: the day may be claimed again when it is due.
        activeDay?.isProcessing = false;
        DailyBonusStatus(resources);
        isProcessing = false;
    }

    public void OnLocationLoad()
    {
        isLocationLoaded = true;
        DailyBonusStatus(null);
    }

    /// <summary>Opens the calendar unless it is open.</summary>
    public void ShowDailyBonusWindow()
    {
        if (!windowModel.isOpenWindow)
            userData.uiModel.ShowWindow(windowModel, ignoreIfQueued: true);
    }

    /// <summary>Claims the current day, unless a claim of it is under way or it is not due.</summary>
    public void GetDayReward()
    {
        if (activeDay is not { isProcessing: false } day || timer.running)
            return;
        day.isProcessing = isProcessing = true;
        timerBehavior.SendTrigger();
    }

    /// <summary>The claim was refused: the day may be claimed again.</summary>
    public void OnClaimRefused()
    {
        isProcessing = false;
        activeDay?.isProcessing = false;
    }

    /// <summary>What the claim's answer brought: the day's present, and the month's reward once it has been shown.</summary>
    public void OnDayRewarded(DailyBonusDayModel? day, List<Cost>? rewards)
    {
        var loot = userData.resourcesHandler.GetLootModelsForLoot(rewards, true);
        if (day == null || loot is not [_, ..])
        {
            ShowExtraReward();
            return;
        }
        userData.sharingActivity.ShowSharingWindow(day, loot, isModal: true).closeSignal.AddOnce(ShowExtraReward);
    }

    public void SendClaim(AbstractCommand command) => userData.SendCommand(command);

    /// <summary>The answer's section, with the month's reward that it carried (none, when it carried none).</summary>
    public void ApplyClaim(RawDailyBonusUserData? data, List<Cost>? extra) => userData.UpdateDailyBonus(data, extra);

    void ShowExtraReward()
    {
        if (extraReward == null)
            return;
        ShowDailyBonusWindow();
        var loot = userData.resourcesHandler.HandleExtraRewardLoot(extraReward);
        extraReward = null;
        windowModel.extraRewardSignal.Invoke(loot);
    }

    void CreateDays(RawDailyBonusUserData data)
    {
        days =
        [
            .. Library.Instance.dailyBonuses.Select(day => new DailyBonusDayModel(day, this)).OrderBy(day => day.day),
        ];
        activeDay = null;
        foreach (var day in days)
            if (day.day < data.current_day)
                day.status = DailyBonusDayModel.STATUS_USED;
            else if (day.day == data.current_day)
            {
                day.timer = timer;
                day.status = DailyBonusDayModel.STATUS_ACTIVE;
                activeDay = day;
            }
        if (activeDay == null && days.Count > 0)
            Logger.LogWarn($"[daily bonus] no day {data.current_day} in the calendar");
        windowModel.monthRewards = userData.resourcesHandler.CreateCostModels(
            Library.Instance.config.dailyBonusExtraReward
        ) ?? [];
    }

    void DailyBonusStatus(List<Cost>? resources)
    {
        if (days.Count == 0)
            return;
        windowModel.isCompleteMonth = days[^1].isUsed;
        windowModel.timer = timer;
        if (windowModel.isCompleteMonth && !finalTimerBound)
        {
            finalTimerBound = true;
            timer.triggerSignal.AddOnce(OnFinalTimer);
        }
        if (!isLocationLoaded)
            return;
        // A day that the calendar does not hold cannot be claimed.
        var claimable = activeDay != null && !timer.running;
        panelModel.topPanelModel.UpdateDailyBonusNotification(claimable);
        if (claimable)
            ShowDailyBonusWindow();
        if (resources is null or [_, ..])
            extraReward = resources;
    }

    void OnFinalTimer()
    {
        finalTimerBound = false;
        windowModel.isCompleteMonth = false;
        foreach (var day in days)
            if (day != activeDay)
                day.Reset();
        windowModel.redrawSignal.Invoke();
    }
}
