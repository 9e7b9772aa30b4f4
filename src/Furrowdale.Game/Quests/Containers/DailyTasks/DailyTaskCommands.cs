namespace Furrowdale.Quests.Containers;

/// <summary>
/// Takes the day's reward, or buys the day. The extra reward comes apart from the day's; both are shown as loot. A
/// refusal, or an answer without the daily task's record, frees the task for the next request.
/// </summary>
public abstract class DailyTaskRewardCommand(DailyTaskModel model, string name) : BaseCommand(name)
{
    protected readonly DailyTaskModel model = model;

    protected override void UpdateResources(AppliedCostData appliedCosts)
    {
        userData.resourcesHandler.UpdateResourceCosts(appliedCosts.negativeCosts);
        var bonus = appliedCosts.SplitPositiveCosts("daily_task_rewards");
        model.OnGetReward(appliedCosts.MergePositiveCosts(), bonus);
    }

    protected override void ProcessErrorResponse() => model.StopProcessing();

    protected override string? LeftWaiting(ServerResponse data, bool applied) => model.LeftWaiting();
}

public class DailyTaskGetDayRewardCommand(DailyTaskModel model)
    : DailyTaskRewardCommand(model, CommonCommandTypes.DAILY_TASK_TAKE_REWARD);

public class DailyTaskSkipDayCommand(DailyTaskModel model)
    : DailyTaskRewardCommand(model, CommonCommandTypes.DAILY_TASK_SKIP_DAY);

/// <summary>Gives up a failed day: the task starts over from its first day.</summary>
public class DailyTaskSubmitFailCommand(DailyTaskModel model) : BaseCommand(CommonCommandTypes.DAILY_TASK_SUBMIT_FAIL)
{
    protected override void ProcessErrorResponse() => model.StopProcessing();

    protected override string? LeftWaiting(ServerResponse data, bool applied) => model.LeftWaiting();
}

/// <summary>
/// Starts the task over by the same name as giving up the failed day. No button sends it: the start-over question
/// sends <see cref="DailyTaskSubmitFailCommand"/>, which frees the task when it is refused.
/// </summary>
public class DailyTaskStartOverCommand() : BaseCommand(CommonCommandTypes.DAILY_TASK_SUBMIT_FAIL);

/// <summary>A countdown of the daily task ran out. It has no parameters.</summary>
public class DailyTaskTrigger(int id, string type) : TriggerCommand(CommonCommandTypes.DAILY_TASK_TRIGGER, id, type)
{
    protected override void GetParams() => payload.Clear();
}

public class DailyTaskTimerBehavior(ITriggerable target, TimerController timers) : TimerBehavior(target, timers)
{
    protected override BaseTimer CreateTimer(ITriggerable target) => new DailyTaskTimer(target);
}

public class DailyTaskFailedTimerBehavior(ITriggerable target, TimerController timers) : TimerBehavior(target, timers)
{
    protected override BaseTimer CreateTimer(ITriggerable target) => new DailyTaskFailedTimer(target);
}

public class DailyTaskTimer(ITriggerable owner) : BaseTimer(owner, TimerType.TYPE_DAILY_TASK)
{
    public override AbstractCommand GetTriggerCommand() =>
        new DailyTaskTrigger(target.instanceId, TimerType.TYPE_DAILY_TASK);
}

public class DailyTaskFailedTimer(ITriggerable owner) : BaseTimer(owner, TimerType.TYPE_DAILY_TASK)
{
    // The two countdowns of the task share a type; their ids must differ for the timer controller.
    public override string id => $"{target.instanceId}_{type}_failed";

    public override AbstractCommand GetTriggerCommand() =>
        new DailyTaskTrigger(target.instanceId, TimerType.TYPE_DAILY_TASK);
}

/// <summary>
/// Buys a failed day: the skip of each quest's condition that is not yet done. Its question goes, unanswered, once the
/// failed day is over by itself.
/// </summary>
public class DailyTaskSkipDayAction(DailyTaskModel model, int price) : SpendPremiumAction(price), IConfirmPurchase
{
    public override string descriptionText => Translator.Translate("ui_window_confirm_skip_daily_task_day");
    public Signal? goneSignal => model.failOverSignal;

    public override void ConfirmAction()
    {
        if (model.failed)
            base.ConfirmAction();
        else
            IsProcessing(false);
    }

    protected override AbstractCommand command => new DailyTaskSkipDayCommand(model);

    protected override void IsProcessing(bool value)
    {
        if (value)
            model.isProcessing = true;
        else
            model.StopProcessing();
    }

    protected override void LogFbEvent() => userData.fbLogger.SkipDailyTaskDay(model.day, confirmAmount);
}

/// <summary>The daily task's window: the model, and whether to take the reward as soon as it is on the screen.</summary>
public class DailyTaskWindowModel : WindowBaseModel
{
    public DailyTaskWindowModel(DailyTaskModel model)
        : base("daily_task")
    {
        this.model = model;
        headerText = Translator.Translate("ui_window_header_daily_task");
    }

    public DailyTaskModel model { get; }
    public bool autoReward { get; set; }
    public Signal<string> messageSignal => model.messageSignal;
}
