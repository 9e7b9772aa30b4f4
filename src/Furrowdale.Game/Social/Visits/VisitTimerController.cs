namespace Furrowdale.Social;

/// <summary>
/// The visited location's clock: its timers count down as the host's would, but what runs out there is the host's
/// business, so nothing is triggered and the server is never asked.
/// </summary>
public class VisitTimerController : TimerController
{
    readonly TimerController own;

    public VisitTimerController(IDataAccessLayer dataAccessLayer, TimerController own)
        : base(dataAccessLayer)
    {
        this.own = own;
        Start();
    }

    /// <summary>The server's time is the player's own.</summary>
    public override int GetActualTime() => own.GetActualTime();

    public override void TriggerTarget(ITriggerable target) { }

    public override void SendTrigger(BaseTimer timer) { }
}
