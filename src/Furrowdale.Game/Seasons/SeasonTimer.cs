namespace Furrowdale.Seasons;

/// <summary>The season's own countdown to its end: when it runs out, the server settles the season.</summary>
public class SeasonTimer(ITriggerable target) : BaseTimer(target, TimerType.TYPE_SEASON)
{
    public override AbstractCommand? GetTriggerCommand() =>
        target is SeasonModel season ? new SeasonTriggerCommand(season) : null;
}
