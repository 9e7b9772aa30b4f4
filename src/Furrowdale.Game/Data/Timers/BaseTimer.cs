namespace Furrowdale.Data;

/// <summary>One owner's countdown against the device's UTC clock. It triggers up to a second late, never early.</summary>
public class BaseTimer(ITriggerable target, string? type = null)
{
    public readonly Signal triggerSignal = new();
    public readonly Signal tickSignal = new();
    public readonly Signal updateSignal = new();
    public readonly Signal stopSignal = new();

    protected readonly ITriggerable target = target;
    private long timeOfUpdate;
    private long secondsToTick;

    /// <summary>One of <see cref="TimerType"/>.</summary>
    public string? type { get; protected init; } = type;

    public virtual string id => $"{target.instanceId}_{type}";

    /// <summary>A sleeping timer is not ticked and never triggers.</summary>
    public bool sleep { get; set; } = true;

    public int secondsLeft { get; private set; }
    public int time => secondsLeft;
    public bool running => secondsLeft > 0;
    public bool canSkip => running;
    public bool isReadyToTrigger => !sleep && secondsLeft == 0;

    /// <summary>Restarts the countdown. Zero triggers inside this call; a negative time puts the timer to sleep.</summary>
    public void UpdateTime(int newTimeLeft)
    {
        secondsToTick = secondsLeft = newTimeLeft;
        timeOfUpdate = Clock.UtcNow.ToUnixTimeMilliseconds();
        sleep = newTimeLeft < 0;
        CheckTime();
        updateSignal.Invoke();
    }

    public void Tick(long appTime)
    {
        var remaining = timeOfUpdate + secondsToTick * 1000 - appTime;
        secondsLeft = (int)Math.Max(0, remaining / 1000);
        if (remaining <= 0)
            CheckTime();
        tickSignal.Invoke();
    }

    public void CheckTime()
    {
        if (!isReadyToTrigger)
            return;
        Stop();
        DispatchTriggerSignal();
    }

    /// <summary>Ends the countdown without triggering.</summary>
    public void Stop()
    {
        timeOfUpdate = secondsToTick = secondsLeft = 0;
        sleep = true;
        stopSignal.Invoke();
    }

    public void DispatchTriggerSignal() => triggerSignal.Invoke();

    public void Clear()
    {
        triggerSignal.RemoveAll();
        tickSignal.RemoveAll();
    }

    /// <summary>What to tell the server when the timer has run out, if anything.</summary>
    public virtual AbstractCommand? GetTriggerCommand() => null;

    public string GetDebugInfo() => $"id:{id}, time:{secondsLeft}";

    public string GetTimeUSFormat() => StringUtils.TimeInUSFormat(secondsLeft, 2, " ");

    public string GetTimeActiveFormat() => StringUtils.TimeInActiveFormat(secondsLeft);
}
