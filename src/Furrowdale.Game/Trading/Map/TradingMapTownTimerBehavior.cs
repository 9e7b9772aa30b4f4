/*
 * Gives a town's timer behaviour the timer whose run-out sends the town's trigger command.
 */
namespace Furrowdale.Trading;

public class TradingMapTownTimerBehavior(TownPointModel town, TimerController timers) : TimerBehavior(town, timers)
{
    protected override BaseTimer CreateTimer(ITriggerable target) => new TradingMapTownTimer((TownPointModel)target);
}
