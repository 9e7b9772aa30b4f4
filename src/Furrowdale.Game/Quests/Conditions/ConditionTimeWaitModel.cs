namespace Furrowdale.Quests;

/// <summary>Asks the player to wait. The server keeps the time, and is told when the countdown here has run out.</summary>
public class ConditionTimeWaitModel : QuestConditionModel, ITriggerable
{
    ConditionTimerBehavior? timerBehavior;

    public ConditionTimeWaitModel(ConditionTimeWait data, QuestData quest, UserData user)
        : base(data, quest, user) => timerBehavior = new(this, user.timerController);

    public int instanceId => id;
    public override int skipPrice => timerBehavior?.GetSkipPrice() ?? 0;

    public BaseTimer? GetTimer() => timerBehavior?.timer;

    public void OnTrigger() => isProcessing = true;

    public void OnTriggerRefused() => isProcessing = false;

    public override void ForceComplete()
    {
        base.ForceComplete();
        DropTimer();
    }

    public override void Dispose()
    {
        base.Dispose();
        DropTimer();
    }

    // A finished wait has no time left, which must not trigger again.
    protected override void UpdateDomainProperties() =>
        timerBehavior?.UpdateTime(completed ? null : stateData!.time_left);

    protected override void ExecuteSkipAction() => new QuestTimeWaitSkipAction(this, skipPrice).Execute();

    protected override bool HasItem(string itemType) => itemType != "halloween_quest-unlocker-condition-item";

    void DropTimer()
    {
        timerBehavior?.Clear();
        timerBehavior = null;
    }
}

public class ConditionTimerBehavior(ITriggerable target, TimerController timers) : TimerBehavior(target, timers)
{
    protected override BaseTimer CreateTimer(ITriggerable target) => new ConditionTimeWaitTimer(target);
}

public class ConditionTimeWaitTimer(ITriggerable owner) : BaseTimer(owner, TimerType.TYPE_CONDITION)
{
    public override AbstractCommand GetTriggerCommand() =>
        new ConditionTimeWaitTriggerCommand(target as ConditionTimeWaitModel);
}

/// <summary>
/// Tells the server that a wait has run out; it names no condition, and the server answers with the quest of every
/// wait it keeps. An answer that brings no usable record of the condition that asked ends as a refusal does, so that
/// its timer asks again: nothing else would free it.
/// </summary>
public class ConditionTimeWaitTriggerCommand(ConditionTimeWaitModel? condition)
    : BaseCommand(CommonCommandTypes.TRIGGER_TIME_WAIT_QUEST)
{
    protected override string? LeftWaiting(ServerResponse data, bool applied) =>
        condition is { isProcessing: true } ? $"Condition {condition.id} of quest {condition.questId}" : null;
}

public class QuestTimeWaitSkipAction(QuestConditionModel model, int skipAmount) : QuestSkipAction(model, skipAmount)
{
    public override BaseTimer? skipTimer => (_model as ConditionTimeWaitModel)?.GetTimer();

    protected override void LogFbEvent() => userData.fbLogger.SkipTimeWait(_model.id, confirmAmount);
}
