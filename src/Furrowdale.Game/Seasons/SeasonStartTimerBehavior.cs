/*
 * Counts down to the season's start and, on running out, hands the season to the handler to begin
 * it.
 */
namespace Furrowdale.Seasons;

public class SeasonStartTimerBehavior(SeasonModel season, TimerController timerController, SeasonsHandler handler)
    : TimerBehavior(season, timerController)
{
    protected override BaseTimer CreateTimer(ITriggerable target) => new SeasonStartTimer(target);

    protected override void OnTrigger() => handler.HandleStartSeason((SeasonModel)target);
}
