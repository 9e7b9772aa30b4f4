/*
 * Answers a finished countdown with a DailyTaskTrigger built from the target's instance id.
 */
namespace Furrowdale.Quests.Containers;

public class DailyTaskTimer(ITriggerable owner) : BaseTimer(owner, TimerType.TYPE_DAILY_TASK)
{
    public override AbstractCommand GetTriggerCommand() =>
        new DailyTaskTrigger(target.instanceId, TimerType.TYPE_DAILY_TASK);
}
