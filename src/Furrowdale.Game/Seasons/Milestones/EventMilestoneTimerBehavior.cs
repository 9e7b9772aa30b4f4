/*
 * Supplies the track's own timer class to the shared countdown logic; the target must be a track.
 */
namespace Furrowdale.Seasons;

public class EventMilestoneTimerBehavior(EventMilestoneModel track, TimerController timerController)
    : TimerBehavior(track, timerController)
{
    protected override BaseTimer CreateTimer(ITriggerable target) =>
        new EventMilestoneTimer((EventMilestoneModel)target);
}
