namespace Furrowdale.Seasons;

/// <summary>The refresh countdown of a leaderboard: at its end the owner drops its list; the server is not told.</summary>
public class RatingTimer(ITriggerable target) : BaseTimer(target, TimerType.TYPE_RATING);
