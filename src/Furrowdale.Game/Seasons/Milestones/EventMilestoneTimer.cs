namespace Furrowdale.Seasons;

/// <summary>The countdown of a track; its end sends "trigger" of type "event_milestone".</summary>
public class EventMilestoneTimer(EventMilestoneModel track) : BaseTimer(track, TimerType.TYPE_EVENT_MILESTONE)
{
    public override AbstractCommand? GetTriggerCommand() =>
        new EventMilestoneTriggerCommand(track.instanceId, TimerType.TYPE_EVENT_MILESTONE);
}
