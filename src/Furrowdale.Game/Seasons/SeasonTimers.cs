namespace Furrowdale.Seasons;

/// <summary>The season's own countdown to its end: when it runs out, the server settles the season.</summary>
public class SeasonTimer(ITriggerable target) : BaseTimer(target, TimerType.TYPE_SEASON)
{
    public override AbstractCommand? GetTriggerCommand() =>
        target is SeasonModel season ? new SeasonTriggerCommand(season) : null;
}

public class SeasonTimerBehavior(SeasonModel season, TimerController timerController)
    : TimerBehavior(season, timerController)
{
    protected override BaseTimer CreateTimer(ITriggerable target) => new SeasonTimer(target);
}

/// <summary>The countdown to a season's start. Running out asks nothing of the server: the season simply begins.</summary>
public class SeasonStartTimer(ITriggerable target) : BaseTimer(target, TimerType.TYPE_SEASON_START);

public class SeasonStartTimerBehavior(SeasonModel season, TimerController timerController, SeasonsHandler handler)
    : TimerBehavior(season, timerController)
{
    protected override BaseTimer CreateTimer(ITriggerable target) => new SeasonStartTimer(target);

    protected override void OnTrigger() => handler.HandleStartSeason((SeasonModel)target);
}

/// <summary>The wait after the season's end until its rating is settled and its awards are sent.</summary>
public class SeasonRatingTimer(ITriggerable target) : BaseTimer(target, TimerType.TYPE_SEASON_RATING)
{
    public override AbstractCommand? GetTriggerCommand() =>
        target is SeasonModel season ? new SeasonTriggerDelayRatingTimerCommand(season) : null;
}

public class SeasonRatingTimerBehavior(SeasonModel season, TimerController timerController)
    : TimerBehavior(season, timerController)
{
    protected override BaseTimer CreateTimer(ITriggerable target) => new SeasonRatingTimer(target);
}

/// <summary>The countdown to the day's renewal of the daily tasks.</summary>
public class SeasonDailyTaskResetTimer(ITriggerable target) : BaseTimer(target, TimerType.TYPE_SEASON_DAILY_TASK)
{
    public override AbstractCommand? GetTriggerCommand() =>
        target is SeasonModel season ? new SeasonTriggerRestTimerCommand(season) : null;
}

public class SeasonDailyTaskResetTimerBehavior(SeasonModel season, TimerController timerController)
    : TimerBehavior(season, timerController)
{
    protected override BaseTimer CreateTimer(ITriggerable target) => new SeasonDailyTaskResetTimer(target);
}

/// <summary>
/// The countdown to a stage of global tasks. Its owner is the season, which is busy while the server opens the stage;
/// each stage's timer has an id of its own.
/// </summary>
public class SeasonGlobalTaskStageTimer(SeasonModel season, int stageIndex)
    : BaseTimer(season, TimerType.TYPE_SEASON_GLOBAL_TASK_STAGE)
{
    public SeasonModel targetSeason { get; } = season;

    public override string id => $"{base.id}_{stageIndex}";

    public override AbstractCommand? GetTriggerCommand() => new SeasonTriggerGlobalTaskStageCommand(targetSeason);
}

public class SeasonGlobalTaskStageTimerBehavior(SeasonModel season, int stageIndex, TimerController timerController)
    : TimerBehavior(season, timerController)
{
    protected override BaseTimer CreateTimer(ITriggerable target) =>
        new SeasonGlobalTaskStageTimer((SeasonModel)target, stageIndex);
}

/// <summary>A daily task slot's rest: when it runs out the server gives the slot its next task.</summary>
public class SeasonDailyTaskSlotTimer(ITriggerable target) : BaseTimer(target, TimerType.TYPE_SEASON_DAILY_TASK_SLOT)
{
    public SeasonModel? season { get; set; }

    public override AbstractCommand? GetTriggerCommand() =>
        season is { } owner ? new SeasonTriggerDailyTaskSlotCommand(owner, target.instanceId) : null;
}

public class SeasonDailyTaskSlotTimerBehavior : TimerBehavior
{
    public SeasonDailyTaskSlotTimerBehavior(
        SeasonDailyTaskSlotModel slot,
        SeasonModel season,
        TimerController controller
    )
        : base(slot, controller) => ((SeasonDailyTaskSlotTimer)timer).season = season;

    protected override BaseTimer CreateTimer(ITriggerable target) => new SeasonDailyTaskSlotTimer(target);
}
