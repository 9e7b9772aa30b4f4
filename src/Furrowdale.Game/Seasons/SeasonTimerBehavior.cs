/*
 * Supplies the season's main countdown with a SeasonTimer, which brings its own trigger command.
 */
namespace Furrowdale.Seasons;

public class SeasonTimerBehavior(SeasonModel season, TimerController timerController)
    : TimerBehavior(season, timerController)
{
    protected override BaseTimer CreateTimer(ITriggerable target) => new SeasonTimer(target);
}
