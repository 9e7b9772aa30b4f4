/*
 * Supplies the season's rating countdown with a SeasonRatingTimer, which brings its own trigger
 * command.
 */
namespace Furrowdale.Seasons;

public class SeasonRatingTimerBehavior(SeasonModel season, TimerController timerController)
    : TimerBehavior(season, timerController)
{
    protected override BaseTimer CreateTimer(ITriggerable target) => new SeasonRatingTimer(target);
}
