namespace Furrowdale.Data;

/// <summary>Binds an owner to its timer: registers it and, when it runs out, triggers the owner and then tells the server.</summary>
public class TimerBehavior
{
    protected readonly ITriggerable target;
    protected TimerController? timerController;

    public TimerBehavior(ITriggerable target, TimerController timerController)
    {
        this.target = target;
        this.timerController = timerController;
        timer = CreateTimer(target);
        timer.triggerSignal.Add(OnTrigger);
        timerController.AddTimer(timer);
    }

    public BaseTimer timer { get; }

    public bool running => timerController != null && timer.running;

    public bool sleep
    {
        set => timer.sleep = value;
    }

    /// <summary>The premium price of skipping that many seconds; never less than 1.</summary>
    public static int CalculateSkipPrice(int time) =>
        (int)Math.Max(1, Math.Ceiling(time / Library.Instance.config.skipTimeRatio));

    public int GetSkipPrice() => CalculateSkipPrice(timer.secondsLeft);

    public BaseTimer GetTimer() => timer;

    /// <summary>Takes the seconds left as the server sends them: no value stops the timer.</summary>
    public virtual void UpdateTime(int? timeLeft)
    {
        if (timeLeft is { } seconds)
            timer.UpdateTime(seconds);
        else
            timer.Stop();
    }

    public void Stop() => timer.Stop();

    /// <summary>Unregisters the timer for good.</summary>
    public void Clear()
    {
        if (timerController == null)
            Logger.LogWarn("Timer controller is null");
        timerController?.RemoveTimer(timer);
        timerController = null;
    }

    protected virtual void OnTrigger()
    {
        // The owner may clear this behaviour when it is triggered; the server must still hear of it.
        var controller = timerController;
        controller?.TriggerTarget(target);
        controller?.SendTrigger(timer);
    }

    /// <summary>Called by the constructor.</summary>
    protected virtual BaseTimer CreateTimer(ITriggerable target) => new(target);
}
