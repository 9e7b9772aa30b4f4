namespace Furrowdale.Objects;

/// <summary>The countdown of an object's own work.</summary>
public class ObjectTimerBehavior(ObjectModel target, TimerController timers) : TimerBehavior(target, timers)
{
    protected override BaseTimer CreateTimer(ITriggerable target) => new ObjectTimer((ObjectModel)target);
}

public class ObjectTimer(ObjectModel owner, string type = TimerType.TYPE_OBJECT) : BaseTimer(owner, type)
{
    protected ObjectModel model => (ObjectModel)target;

    public override AbstractCommand GetTriggerCommand() => new ObjectTrigger(model, type);
}

/// <summary>Asks for an object's new state when one of its timers has run out.</summary>
public class ObjectTrigger(ObjectModel target, string? type)
    : TriggerCommand(CommonCommandTypes.OBJECT_TRIGGER, target.instanceId, type)
{
    protected ObjectModel target { get; } = target;

    protected override void ProcessErrorResponse() => target.isProcessing = false;
}
