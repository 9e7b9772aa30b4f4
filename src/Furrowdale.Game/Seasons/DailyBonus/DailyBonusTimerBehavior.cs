namespace Furrowdale.Seasons;

/// <summary>The day timer: running out makes the day claimable and asks nothing of the server.</summary>
public class DailyBonusTimerBehavior(DailyBonusHandler handler, TimerController timerController)
    : TimerBehavior(handler, timerController)
{
    protected override BaseTimer CreateTimer(ITriggerable target) => new DailyBonusTimer(target);

    protected override void OnTrigger() => handler.activeDay?.refreshSignal.Invoke();

    /// <summary>Claims the day.</summary>
    public void SendTrigger()
    {
        target.OnTrigger();
        if (timer.GetTriggerCommand() is { } command)
            handler.SendClaim(command);
    }
}
