/*
 * Connects an object's wish countdown to the timer system: the behaviour creates the timer for its
 * wish, and the timer supplies the command for its end.
 */
namespace Furrowdale.Objects.Special;

public class WishObjectTimerBehavior(ObjectWishModel wish, TimerController timers) : TimerBehavior(wish, timers)
{
    protected override BaseTimer CreateTimer(ITriggerable target) => new ObjectWishTimer((ObjectWishModel)target);
}

/// <summary>The end of a wish or of a cooldown.</summary>
public class ObjectWishTimer(ObjectWishModel wish) : BaseTimer(wish, TimerType.TYPE_OBJECT_WISH)
{
    public override AbstractCommand GetTriggerCommand() => new ObjectWishTrigger(wish);
}
