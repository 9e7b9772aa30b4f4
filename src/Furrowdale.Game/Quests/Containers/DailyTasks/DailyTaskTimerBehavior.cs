/*
 * Supplies a DailyTaskTimer as the countdown, so running out sends DailyTaskTrigger.
 */
namespace Furrowdale.Quests.Containers;

public class DailyTaskTimerBehavior(ITriggerable target, TimerController timers) : TimerBehavior(target, timers)
{
    protected override BaseTimer CreateTimer(ITriggerable target) => new DailyTaskTimer(target);
}
