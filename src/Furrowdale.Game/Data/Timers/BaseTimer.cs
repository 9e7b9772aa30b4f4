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

    /// <summary>When the running countdown ends, in milliseconds of the UTC clock; 0 when none runs.</summary>
    public long endsAt => running ? timeOfUpdate + secondsToTick * 1000 : 0;

    /// <summary>Restarts the countdown. Zero triggers inside this call; a negative time puts the timer to sleep.</summary>
    public void UpdateTime(int newTimeLeft)
    {
        refusedTriggers = 0;
        Restart(newTimeLeft);
    }

    /// <summary>How often the server may refuse a trigger in a row before the timer gives up asking.</summary>
    public const int MAX_TRIGGER_RETRIES = 5;

    /// <summary>The wait before the first trigger is sent again; it doubles with each refusal.</summary>
    public const int TRIGGER_RETRY_SECONDS = 2;

    private int refusedTriggers;

    /// <summary>Counts every time the timer is set or stopped, so that a late answer can tell whether it still applies.</summary>
    public int settings { get; private set; }

    /// <summary>
    /// The server has refused the trigger sent at these settings. A countdown that ended and leads nowhere would look
    /// stuck, so the timer runs a few seconds more and triggers again, unless an answer has set it in the meantime.
    /// </summary>
    public void TriggerAgainLater(int settingsAtTrigger)
    {
        if (settings != settingsAtTrigger || !sleep)
            return;
        target.OnTriggerRefused();
        if (refusedTriggers >= MAX_TRIGGER_RETRIES)
        {
            Logger.LogWarn($"[timers] trigger refused {refusedTriggers + 1} times, given up. {GetDebugInfo()}");
            return;
        }
        // It waits at 0 seconds left: what ran out on the server can no longer be skipped.
        settings++;
        (sleep, retrying, secondsLeft) = (false, true, 0);
        (timeOfUpdate, secondsToTick) = (
            Clock.UtcNow.ToUnixTimeMilliseconds(),
            TRIGGER_RETRY_SECONDS << refusedTriggers++
        );
    }

    /// <summary>
    /// Ran out, but the server refused the trigger and it is sent again soon. The seconds of that wait are not
    /// shown, nor can they be skipped.
    /// </summary>
    public bool retrying { get; private set; }

    private void Restart(int newTimeLeft)
    {
        settings++;
        retrying = false;
        secondsToTick = secondsLeft = newTimeLeft;
        timeOfUpdate = Clock.UtcNow.ToUnixTimeMilliseconds();
        sleep = newTimeLeft < 0;
        CheckTime();
        updateSignal.Invoke();
    }

    public void Tick(long appTime)
    {
        var remaining = timeOfUpdate + secondsToTick * 1000 - appTime;
        secondsLeft = retrying ? 0 : (int)Math.Max(0, remaining / 1000);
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
        settings++;
        retrying = false;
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

    public string GetTimeUSFormat()
    {
        var shown = (StringUtils.ShownSecondsInUSFormat(secondsLeft), StringUtils.translationsCleared);
        if (timeUSText == null || shown != timeUSShown)
            (timeUSText, timeUSShown) = (StringUtils.TimeInUSFormat(secondsLeft, 2, " "), shown);
        return timeUSText;
    }

    // The text last given, and what it shows: a countdown in days or hours reads alike for many ticks, and each
    // countdown on the screen asks for its text at every tick.
    private string? timeUSText;
    private (long seconds, int translations) timeUSShown;

    public string GetTimeActiveFormat() => StringUtils.TimeInActiveFormat(secondsLeft);
}
