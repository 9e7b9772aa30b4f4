namespace Furrowdale.Quests.Containers;

/// <summary>
/// The daily task: five days in a row, each with a few quests, a reward and a countdown. A day that runs out unfinished
/// fails, and the player starts over or buys the day. The server makes every move; this applies its records and sends
/// what the player asks for.
/// </summary>
public class DailyTaskModel : ITriggerable, IShareModel
{
    public const int DAY_COUNT = 5;
    public const string ACTION_ALL_COMPLETE = "daily_task_complete";
    public const string ACTION_DAILY_TASK_GET_DAY_REWARD = "daily_task_get_day_reward";
    public const string ACTION_DAILY_TASK_START = "daily_task_start";
    public const string ACTION_DAILY_TASK_EXPIRED = "daily_task_expired";

#pragma warning disable IDE1006 // as the game's design names them
    readonly TimerBehavior _timerBehavior;
    readonly TimerBehavior _failedTimerBehavior;
    List<Cost>? _bonusCosts;

    /// <summary>The day's extra, which waits here until the day's window has closed; null for none.</summary>
    public IReadOnlyList<Cost>? bonusCosts => _bonusCosts;
    bool _isAnimateChest;
    DailyTaskWindowModel? _windowModel;
#pragma warning restore IDE1006

    public DailyTaskModel(RawUserDailyTask record, UserData userData, DailyTaskHandler handler)
    {
        this.userData = userData;
        this.handler = handler;
        _timerBehavior = new DailyTaskTimerBehavior(this, userData.timerController);
        _failedTimerBehavior = new DailyTaskFailedTimerBehavior(this, userData.timerController);
        Update(record);
    }

    public DailyTaskHandler handler { get; }
    public UserData userData { get; }
    public Signal animateChestSignal { get; } = new();
    public Signal conditionCompleteSignal { get; } = new();
    public Signal<string> messageSignal { get; } = new();
    public Signal refreshSignal { get; } = new();

    /// <summary>The failed day is over without being given up: a new day came, or the failed one was bought.</summary>
    public Signal failOverSignal { get; } = new();
    public List<DailyTaskQuestModel> quests { get; private set; } = [];
    public int day { get; private set; }
    public bool failed { get; private set; }
    public List<CostModel>? rewards { get; private set; }

    /// <summary>A command of the daily task is on its way; the next record clears it.</summary>
    public bool isProcessing { get; set; }

    public int instanceId => 0;
    public bool isLastDay => day == DAY_COUNT;
    public bool hasRewards => rewards is [_, ..];
    public bool readyToReward => IsAllQuestCompleted() && hasRewards;
    public bool isCompleted => IsAllQuestCompleted() && !hasRewards;

    public string shareMessage => Translator.Translate("ui_share_daily_task_day_description");
    public string headerText => Translator.Translate("resource_inbox_contest");
    public string? backgroundImageUrl => userData.locationHandler.GetLocationContextImageUrl();
    public string? iconUrl => "";

    public bool IsAllQuestCompleted() => quests.All(quest => !quest.isActive);

    public int GetCompletedQuestCount() => quests.Count(quest => !quest.isActive);

    public int GetQuestCount() => quests.Count;

    public BaseTimer GetTimer() => _timerBehavior.timer;

    public BaseTimer GetFailedTimer() => _failedTimerBehavior.timer;

    public void Update(RawUserDailyTask record)
    {
        isProcessing = false;
        rewards = record.day_reward is [_, ..] costs
            ? userData.resourcesHandler.CreateCostModels(costs.Select(CostData.Create))
            : null;
        day = record.day;
        var wasFailed = failed;
        failed = record.failed == 1;
        RebuildQuests(record.quest_ids);
        _timerBehavior.UpdateTime(record.time_left);
        _failedTimerBehavior.UpdateTime(record.fail_time_left);
        DispatchMessageSignal();
        refreshSignal.Invoke();
        if (wasFailed && !failed)
            failOverSignal.Invoke();
        if (_isAnimateChest)
            ShareBonusRewards();
    }

    public void ShowWindow(bool autoReward)
    {
        if (_windowModel == null)
        {
            _windowModel = new(this);
            _windowModel.closeSignal.Add(OnWindowClose);
        }
        _windowModel.autoReward = autoReward;
        if (!_windowModel.isOpenWindow)
            userData.uiModel.ShowWindow(_windowModel, false, true);
    }

    public void HandlePanelClick() => handler.dailyTaskModel?.ShowWindow(false);

    public void OnQuestNotificationClick() => handler.dailyTaskModel?.ShowWindow(false);

    public void SendGetRewardCommand()
    {
        if (isProcessing)
            return;
        isProcessing = true;
        userData.SendCommand(new DailyTaskGetDayRewardCommand(this));
    }

    /// <summary>Buys a failed day; a day that is no longer failed has nothing to buy.</summary>
    public void SkipDay()
    {
        if (isProcessing || !failed)
            return;
        isProcessing = true;
        new DailyTaskSkipDayAction(this, GetSkipDayPrice()).Execute();
    }

    /// <summary>What each quest's condition costs to skip; nothing for those already done.</summary>
    public int GetSkipDayPrice() => quests.Sum(quest => quest.condition?.skipPrice ?? 0);

    public void ConfirmFail() => userData.uiModel.ShowConfirmWindow(new DailyTaskConfirmFail(this));

    /// <summary>Starts over from a failed day; a day that is no longer failed has nothing to give up.</summary>
    public void SendSubmitFailCommand()
    {
        if (isProcessing || !failed)
            return;
        isProcessing = true;
        userData.SendCommand(new DailyTaskSubmitFailCommand(this));
    }

    public void OnChestClick() => ShareBonusRewards();

    public void OnWindowClose() => ShareBonusRewards();

    public void OnTrigger() => isProcessing = true;

    /// <summary>The server refused the trigger: nothing is on its way any more.</summary>
    public void OnTriggerRefused() => StopProcessing();

    /// <summary>Nothing is on its way any more: the window's buttons take taps again.</summary>
    public void StopProcessing()
    {
        isProcessing = false;
        refreshSignal.Invoke();
    }

    /// <summary>
    /// The day's reward is shown to be collected; the extra reward after it, at once, or on the last day once the chest
    /// is tapped. A reward without loot has no window to show, and goes on as if it had closed once the answer is
    /// applied: which day it is, and so whether the chest comes, is the answer's record's to say.
    /// </summary>
    public void OnGetReward(List<Cost>? rewardCosts, List<Cost>? bonusCosts)
    {
        var loot = userData.resourcesHandler.GetLootModelsForLoot(rewardCosts, true);
        userData.fbLogger.DailyTaskTakeReward(day);
        _bonusCosts = bonusCosts;
        if (loot is [_, ..])
            userData
                .sharingActivity.ShowSharingWindow(this, loot, isModal: true)
                .closeSignal.AddOnce(OnRewardWindowClose);
        else
            Ticker.SetTimeout(OnRewardWindowClose, 0);
    }

    public void ShareAction(List<LootModel>? rewards) =>
        userData.sharingActivity.ShareDailyTaskDayReward(
            rewards,
            Library.Instance.GetFileUrl(Library.Instance.config.dailyTaskShareRewardsFileId)
        );

    public BaseShareLayout? RenderShareLayout() => throw new InvalidOperationException("RenderShareLayout");

    /// <summary>What is still waiting for the command's answer, for the log; null when its record came.</summary>
    public string? LeftWaiting() => isProcessing ? "daily task" : null;

    void OnRewardWindowClose()
    {
        if (_bonusCosts is not [_, ..])
            return;
        if (day != DAY_COUNT)
            Ticker.SetTimeout(ShareBonusRewards, 0);
        else
        {
            animateChestSignal.Invoke();
            _isAnimateChest = true;
        }
    }

    void ShareBonusRewards()
    {
        if (_bonusCosts is not [_, ..] bonus)
            return;
        userData.sharingActivity.ShowSharingWindow(
            new DailyTaskExtraRewardShareModel(userData),
            userData.resourcesHandler.GetLootModelsForLoot(bonus, true),
            isModal: true
        );
        userData.fbLogger.DailyTaskTakeBonus();
        _bonusCosts = null;
        _isAnimateChest = false;
        refreshSignal.Invoke();
    }

    void RebuildQuests(List<int>? questIds)
    {
        foreach (var quest in quests)
        {
            quest.completeConditionSignal.Remove(DispatchConditionCompleteSignal);
            quest.skipConditionSignal.Remove(OnSkipCondition);
            quest.StopListeningToSkip();
        }
        quests = [];
        foreach (var id in questIds ?? [])
        {
            if (userData.questsHandler.GetQuestModel(id) is not DailyTaskQuestModel quest)
            {
                Logger.LogWarn($"[daily task] quest {id} is not a daily task quest of the player: skipped");
                continue;
            }
            quest.isFailed = failed;
            quest.completeConditionSignal.Add(DispatchConditionCompleteSignal);
            quest.skipConditionSignal.Add(OnSkipCondition);
            quest.target = this;
            quests.Add(quest);
        }
    }

    void DispatchMessageSignal() =>
        messageSignal.Invoke(
            failed ? ACTION_DAILY_TASK_EXPIRED
            : isLastDay && IsAllQuestCompleted() ? ACTION_ALL_COMPLETE
            : IsAllQuestCompleted() ? ACTION_DAILY_TASK_GET_DAY_REWARD
            : ACTION_DAILY_TASK_START
        );

    void DispatchConditionCompleteSignal()
    {
        conditionCompleteSignal.Invoke();
        if (!IsAllQuestCompleted())
            return;
        if (failed)
            SendGetRewardCommand();
        refreshSignal.Invoke();
    }

    void OnSkipCondition(int questId)
    {
        if (failed)
            userData.fbLogger.SkipDailyTaskFailedCondition(questId);
        else
            userData.fbLogger.SkipDailyTaskActiveCondition(questId);
    }
}
