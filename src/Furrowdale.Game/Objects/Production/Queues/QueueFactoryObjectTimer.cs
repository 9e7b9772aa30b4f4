namespace Furrowdale.Objects.Production;

/// <summary>The countdown of a queue's running slot. An open window hears when the queue has moved on.</summary>
public class QueueFactoryObjectTimerBehavior(QueueFactoryObjectModel target, TimerController timers)
    : ObjectTimerBehavior(target, timers)
{
    protected override BaseTimer CreateTimer(ITriggerable target) =>
        new QueueFactoryObjectTimer((QueueFactoryObjectModel)target);
}

public class QueueFactoryObjectTimer(QueueFactoryObjectModel owner) : ObjectTimer(owner)
{
    public override AbstractCommand GetTriggerCommand() => new QueueFactoryObjectTrigger(model, this);
}

public class QueueFactoryObjectTrigger(ObjectModel target, BaseTimer timer) : ObjectTrigger(target, timer)
{
    protected override void OnHandleComplete() =>
        ((QueueFactoryObjectModel)target).commandHandleCompleteSignal.Invoke(CommonCommandTypes.OBJECT_TRIGGER);
}
