namespace Furrowdale.Seasons;

/// <summary>The countdown to the day's renewal of the daily tasks.</summary>
public class SeasonDailyTaskResetTimer(ITriggerable target) : BaseTimer(target, TimerType.TYPE_SEASON_DAILY_TASK)
{
    public override AbstractCommand? GetTriggerCommand() =>
        target is SeasonModel season ? new SeasonTriggerRestTimerCommand(season) : null;
}
