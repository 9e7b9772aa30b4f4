/*
 * Completes the season's stage trigger by signalling its TASK category, only after the base
 * handling has run.
 */
namespace Furrowdale.Seasons;

public class SeasonTriggerGlobalTaskStageCommand(SeasonModel season)
    : SeasonCommand(CommonCommandTypes.SEASON_TRIGGER_GLOBAL_TASK_STAGE, season)
{
    protected override void OnHandleComplete()
    {
        base.OnHandleComplete();
        season.updateCategorySignal.Invoke(SeasonCategoryName.TASK);
    }
}
