namespace Furrowdale.Objects;

/// <summary>The countdown of a quest's work at an object. Its end does not make the object wait for the server.</summary>
public class FakeWorkTimerBehavior(ITriggerable target, TimerController timers) : TimerBehavior(target, timers)
{
    protected override BaseTimer CreateTimer(ITriggerable target) => new FakeWorkTimer(target);

    protected override void OnTrigger() => timerController?.SendTrigger(timer);
}

/// <summary>A refused end leaves the work on the server: it goes on a moment longer here, and its end is asked for again.</summary>
public class FakeWorkTimer(ITriggerable owner) : BaseTimer(owner, TimerType.TYPE_FAKE_WORK)
{
    const int RETRY_SECONDS = 3;
    const int MAX_RETRIES = 3;

    int refusedEnds;

    public override AbstractCommand GetTriggerCommand() => new FakeWorkTriggerCommand(target.instanceId, OnEndRefused);

    void OnEndRefused()
    {
        if (++refusedEnds <= MAX_RETRIES)
            UpdateTime(RETRY_SECONDS);
    }
}

public class FakeWorkTriggerCommand(int instanceId, Action? onRefused = null)
    : BaseCommand(CommonCommandTypes.FAKE_WORK_TRIGGER, ("user_object_id", instanceId))
{
    protected override void ProcessErrorResponse() => onRefused?.Invoke();
}
