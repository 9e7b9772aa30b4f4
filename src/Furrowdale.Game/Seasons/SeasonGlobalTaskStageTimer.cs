namespace Furrowdale.Seasons;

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
