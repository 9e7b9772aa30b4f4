namespace Furrowdale.Data;

/// <summary>Ticks the model timers once per second of real time, sends their triggers, and keeps the server's clock.</summary>
public class TimerController(IDataAccessLayer dataAccessLayer)
{
    /// <summary>In order of registration. A removed timer leaves a gap, which the next tick closes.</summary>
    private readonly List<BaseTimer?> _timers = [];

    /// <summary>The timers that tick, in order of registration; a removed one leaves a gap until the next tick.</summary>
    public IReadOnlyList<BaseTimer?> timers => _timers;
    private int serverTimeStamp;
    private long timeFromStart = Clock.UtcNow.ToUnixTimeSeconds();
    private int nextTickSeconds;
    private double startTime;

    // Null while triggers go out as their timers run out; else each timer held, with its settings as it ran out.
    private List<(BaseTimer timer, int settings)>? heldTriggers;

    public void Start()
    {
        startTime = Clock.RealTime;
        nextTickSeconds = 1;
        Ticker.updateSignal.Add(OnFrame);
    }

    public void OnDisconnect()
    {
        Ticker.updateSignal.Remove(OnFrame);
        Logger.LogInfo("[timers] stopped");
    }

    public void SetServerTimestamp(int value)
    {
        serverTimeStamp = value;
        timeFromStart = Clock.UtcNow.ToUnixTimeSeconds();
    }

    /// <summary>The server's Unix time now.</summary>
    public virtual int GetActualTime() => serverTimeStamp + (int)(Clock.UtcNow.ToUnixTimeSeconds() - timeFromStart);

    /// <summary>The server's current second is not reached yet.</summary>
    public bool IsTimeReached(int timestamp) => timestamp < GetActualTime();

    public void AddTimer(BaseTimer timer) => _timers.Add(timer);

    public void RemoveTimer(BaseTimer? timer)
    {
        if (timer == null)
        {
            Logger.LogError("Remove timer error. Timer must be not null");
            return;
        }
        timer.Clear();
        if (_timers.IndexOf(timer) is >= 0 and var index)
            _timers[index] = null;
    }

    public virtual void TriggerTarget(ITriggerable target) => target.OnTrigger();

    /// <summary>
    /// Keeps the triggers of timers that run out back until <see cref="SendHeldTriggers"/>. A countdown that ended
    /// while the game was closed runs out as the login is read, and the answer to its trigger tells the player what
    /// came of it: an area that is theirs now, the rewards of a building. That needs the village on the screen.
    /// </summary>
    public void HoldTriggers() => heldTriggers ??= [];

    /// <summary>
    /// Sends the triggers held back, in the order in which their timers ran out, and holds no more. A timer that has
    /// been removed since, or set again or stopped by an answer, has nothing left to ask; one that ran out twice asks
    /// once, for the last time.
    /// </summary>
    public void SendHeldTriggers()
    {
        var held = heldTriggers;
        heldTriggers = null;
        foreach (var (timer, settings) in held ?? [])
            if (_timers.Contains(timer) && timer.settings == settings)
                SendTrigger(timer);
    }

    /// <summary>A trigger that the server refuses is sent again a little later, unless the timer has been set since.</summary>
    public virtual void SendTrigger(BaseTimer timer)
    {
        if (heldTriggers != null)
        {
            heldTriggers.Add((timer, timer.settings));
            return;
        }
        try
        {
            var command = timer.GetTriggerCommand();
            if (command != null)
            {
                var settings = timer.settings;
                command.afterRefusal = () => timer.TriggerAgainLater(settings);
            }
            dataAccessLayer.SendCommand(command);
        }
        catch (Exception e)
        {
            Logger.LogError($"TimerController. Send trigger error. {e.Message}. {timer.GetDebugInfo()}");
        }
    }

    /// <summary>A timer added during a tick waits for the next one; a removed one is not ticked again.</summary>
    public void OnTimerTick()
    {
        _timers.RemoveAll(static timer => timer == null);
        var now = Clock.UtcNow.ToUnixTimeMilliseconds();
        for (int i = 0, count = _timers.Count; i < count; i++)
        {
            if (_timers[i] is { sleep: false } timer)
                timer.Tick(now);
        }
    }

    // Seconds missed while the frames stalled are not replayed.
    private void OnFrame()
    {
        var elapsed = Clock.RealTime - startTime;
        if (elapsed < nextTickSeconds)
            return;
        nextTickSeconds = (int)elapsed + 1;
        OnTimerTick();
    }
}
