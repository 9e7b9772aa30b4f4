namespace Furrowdale.Quests.Containers;

public class DailyTaskFailedTimer(ITriggerable owner) : BaseTimer(owner, TimerType.TYPE_DAILY_TASK)
{
    // The two countdowns of the task share a type; their ids must differ for the timer controller.
    public override string id => $"{target.instanceId}_{type}_failed";

    public override AbstractCommand GetTriggerCommand() =>
        new DailyTaskTrigger(target.instanceId, TimerType.TYPE_DAILY_TASK);
}
