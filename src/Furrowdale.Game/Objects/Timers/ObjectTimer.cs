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

    readonly int records = target.recordsApplied;

    /// <summary>
    /// An answer that could not be applied, or whose record of the object was refused, leaves the object as a refusal
    /// would: its timer asks again. One that holds no record of it keeps the mark, as a wish's trigger is answered so
    /// and its object's record comes later.
    /// </summary>
    protected override string? LeftWaiting(ServerResponse data, bool applied) =>
        !applied || data.objects?.GetValueOrDefault(target.instanceId) is not null
            ? target.LeftWaiting((true, records))
            : null;
}
