/*
 * Supplies a slot's rest timer and then gives it the season, since CreateTimer receives only the
 * slot and the trigger command needs both.
 */
namespace Furrowdale.Seasons;

public class SeasonDailyTaskSlotTimerBehavior : TimerBehavior
{
    public SeasonDailyTaskSlotTimerBehavior(
        SeasonDailyTaskSlotModel slot,
        SeasonModel season,
        TimerController controller
    )
        : base(slot, controller) => ((SeasonDailyTaskSlotTimer)timer).season = season;

    protected override BaseTimer CreateTimer(ITriggerable target) => new SeasonDailyTaskSlotTimer(target);
}
