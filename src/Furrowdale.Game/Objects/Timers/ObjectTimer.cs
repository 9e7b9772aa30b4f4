namespace Furrowdale.Objects;

/// <summary>The countdown of an object's own work.</summary>
public class ObjectTimerBehavior(ObjectModel target, TimerController timers) : TimerBehavior(target, timers)
{
    protected override BaseTimer CreateTimer(ITriggerable target) => new ObjectTimer((ObjectModel)target);
}

public class ObjectTimer(ObjectModel owner, string type = TimerType.TYPE_OBJECT) : BaseTimer(owner, type)
{
    protected ObjectModel model => (ObjectModel)target;

    public override AbstractCommand GetTriggerCommand() => new ObjectTrigger(model, this);
}

/// <summary>
/// Asks for an object's new state when one of its timers has run out. Only the answer says what the run-out time
/// has led to, so a refusal gives the object back as it was before; its timer asks again a little later.
/// </summary>
public class ObjectTrigger(ObjectModel target, BaseTimer timer)
    : TriggerCommand(CommonCommandTypes.OBJECT_TRIGGER, target.instanceId, timer.type)
{
    protected ObjectModel target { get; } = target;

    // Also when the answer could not be read, which the timer does not hear of.
    protected override void ProcessErrorResponse() => target.OnTriggerRefused();
}
