/*
 * Supplies the season's daily reset timer, whose target is the season that its trigger command
 * needs.
 */
namespace Furrowdale.Seasons;

public class SeasonDailyTaskResetTimerBehavior(SeasonModel season, TimerController timerController)
    : TimerBehavior(season, timerController)
{
    protected override BaseTimer CreateTimer(ITriggerable target) => new SeasonDailyTaskResetTimer(target);
}
