/*
 * Makes the claim command for the handler's current day, or null when there is none.
 */
namespace Furrowdale.Seasons;

public class DailyBonusTimer(ITriggerable target) : BaseTimer(target, TimerType.TYPE_DAILY_BONUS)
{
    public override AbstractCommand? GetTriggerCommand() =>
        target is DailyBonusHandler { activeDay: { } day } handler ? new DailyBonusTrigger(handler, day) : null;
}
