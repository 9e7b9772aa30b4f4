/*
 * Supplies the guest trader's timer; a target of another type makes the cast throw.
 */
namespace Furrowdale.Trading;

public class GuestTraderTimerBehavior(GuestTraderObjectModel trader, TimerController timers)
    : TimerBehavior(trader, timers)
{
    protected override BaseTimer CreateTimer(ITriggerable target) =>
        new GuestTraderTimer((GuestTraderObjectModel)target);
}
