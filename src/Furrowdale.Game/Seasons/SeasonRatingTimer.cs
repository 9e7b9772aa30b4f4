namespace Furrowdale.Seasons;

/// <summary>The wait after the season's end until its rating is settled and its awards are sent.</summary>
public class SeasonRatingTimer(ITriggerable target) : BaseTimer(target, TimerType.TYPE_SEASON_RATING)
{
    public override AbstractCommand? GetTriggerCommand() =>
        target is SeasonModel season ? new SeasonTriggerDelayRatingTimerCommand(season) : null;
}
