/*
 * Supplies a leaderboard's RatingTimer and, when it triggers, has the timer controller, if
 * present, trigger the target.
 */
namespace Furrowdale.Seasons;

public class RatingTimerBehavior(ITriggerable target, TimerController timerController)
    : TimerBehavior(target, timerController)
{
    protected override BaseTimer CreateTimer(ITriggerable target) => new RatingTimer(target);

    protected override void OnTrigger() => timerController?.TriggerTarget(target);
}
