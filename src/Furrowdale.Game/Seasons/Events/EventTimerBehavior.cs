/*
 * Makes the countdown an EventTimer, whose trigger command is the event's stop command.
 */
namespace Furrowdale.Seasons;

public class EventTimerBehavior(EventModel model, TimerController timerController)
    : TimerBehavior(model, timerController)
{
    protected override BaseTimer CreateTimer(ITriggerable target) => new EventTimer(target);
}
