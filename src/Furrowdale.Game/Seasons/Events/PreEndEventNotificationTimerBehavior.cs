namespace Furrowdale.Seasons;

/// <summary>Counts down to the warning only; the server is not told when it runs out.</summary>
public class PreEndEventNotificationTimerBehavior(ITriggerable target, TimerController timers)
    : TimerBehavior(target, timers)
{
    protected override BaseTimer CreateTimer(ITriggerable target) => new PreEndEventNotificationTimer(target);

    protected override void OnTrigger() => timerController?.TriggerTarget(target);
}
