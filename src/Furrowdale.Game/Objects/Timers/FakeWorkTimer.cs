namespace Furrowdale.Objects;

/// <summary>The countdown of a quest's work at an object. Its end does not make the object wait for the server.</summary>
public class FakeWorkTimerBehavior(ITriggerable target, TimerController timers) : TimerBehavior(target, timers)
{
    protected override BaseTimer CreateTimer(ITriggerable target) => new FakeWorkTimer(target);

    protected override void OnTrigger() => timerController?.SendTrigger(timer);
}

/// <summary>A refused end leaves the work on the server: the timer goes on a moment longer and asks again.</summary>
public class FakeWorkTimer(ITriggerable owner) : BaseTimer(owner, TimerType.TYPE_FAKE_WORK)
{
    public override AbstractCommand GetTriggerCommand() => new FakeWorkTriggerCommand(target.instanceId);
}

public class FakeWorkTriggerCommand(int instanceId)
    : BaseCommand(CommonCommandTypes.FAKE_WORK_TRIGGER, ("user_object_id", instanceId));
