namespace Furrowdale.Objects;

/// <summary>The countdown of an object that stands only for a while. An event's objects go with their event, unasked.</summary>
public class ObjectLifeTimerBehavior(ObjectModel owner, TimerController timers) : TimerBehavior(owner, timers)
{
    protected override BaseTimer CreateTimer(ITriggerable target) => new ObjectLifeTimeTimer(target);

    protected override void OnTrigger()
    {
        if (owner.needLifeTimeTrigger)
            base.OnTrigger();
        else
            timerController?.TriggerTarget(target);
    }
}

public class ObjectLifeTimeTimer(ITriggerable owner) : BaseTimer(owner)
{
    public override AbstractCommand GetTriggerCommand() => new ObjectLifeTimeTrigger(target);
}

public class ObjectLifeTimeTrigger(ITriggerable target)
    : BaseCommand(CommonCommandTypes.OBJECT_TRIGGER_LIFE_TIME, ("id", target.instanceId));
