namespace Furrowdale.Seasons;

/// <summary>The event's countdown to its end: running out unbinds the event and sends "event/stop".</summary>
public class EventTimer(ITriggerable target) : BaseTimer(target, TimerType.TYPE_EVENT)
{
    public override AbstractCommand? GetTriggerCommand() =>
        target is EventModel model ? new EventStopCommand(model) : null;
}
