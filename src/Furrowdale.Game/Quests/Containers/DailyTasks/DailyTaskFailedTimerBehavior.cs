/*
 * Runs the failed day's countdown, by supplying a DailyTaskFailedTimer to TimerBehavior.
 */
namespace Furrowdale.Quests.Containers;

public class DailyTaskFailedTimerBehavior(ITriggerable target, TimerController timers) : TimerBehavior(target, timers)
{
    protected override BaseTimer CreateTimer(ITriggerable target) => new DailyTaskFailedTimer(target);
}
