namespace Furrowdale.Seasons;

/// <summary>A daily task slot's rest: when it runs out the server gives the slot its next task.</summary>
public class SeasonDailyTaskSlotTimer(ITriggerable target) : BaseTimer(target, TimerType.TYPE_SEASON_DAILY_TASK_SLOT)
{
    public SeasonModel? season { get; set; }

    public override AbstractCommand? GetTriggerCommand() =>
        season is { } owner ? new SeasonTriggerDailyTaskSlotCommand(owner, target.instanceId) : null;
}
