namespace Furrowdale.Seasons;

/// <summary>The countdown to a season's start. Running out asks nothing of the server: the season simply begins.</summary>
public class SeasonStartTimer(ITriggerable target) : BaseTimer(target, TimerType.TYPE_SEASON_START);
