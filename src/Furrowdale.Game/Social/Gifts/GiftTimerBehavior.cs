namespace Furrowdale.Social;

/// <summary>
/// Mirrors the cooldown that the server keeps on gifting a friend: its end frees the friend for a gift, and tells the
/// server nothing, as nothing happens there.
/// </summary>
public class GiftTimerBehavior(ITriggerable target, TimerController timerController)
    : TimerBehavior(target, timerController)
{
    protected override void OnTrigger() => timerController?.TriggerTarget(target);

    /// <summary>Restarts the countdown with the seconds that the friend's record gives; 0 leaves it stopped.</summary>
    public override void UpdateTime(int? timeLeft) => timer.UpdateTime(timeLeft ?? 0);

    protected override BaseTimer CreateTimer(ITriggerable target) => new GiftTimer(target);
}
