namespace Furrowdale.Social;

/// <summary>
/// A friend's visit cooldown, counted down on the player's own clock: when it ends, the friend's visit energy is
/// whole again, and the server, which renews it by itself, is not asked.
/// </summary>
public class VisitTimerBehavior(ITriggerable target, TimerController timerController)
    : TimerBehavior(target, timerController)
{
    protected override void OnTrigger()
    {
        if (target is FriendBehavior friend)
            friend.OnVisitTimerTrigger();
    }

    /// <summary>The neighbour always tells the seconds left, 0 when the record had none.</summary>
    public override void UpdateTime(int? timeLeft) => timer.UpdateTime(timeLeft ?? 0);

    protected override BaseTimer CreateTimer(ITriggerable target) => new(target);
}
