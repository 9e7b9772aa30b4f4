/*
 * Serves the season's reset timer command: once the base has handled its completion, the TASK
 * category is signalled as changed.
 */
namespace Furrowdale.Seasons;

/// <summary>The day's renewal of the daily tasks.</summary>
public class SeasonTriggerRestTimerCommand(SeasonModel season)
    : SeasonCommand(CommonCommandTypes.SEASON_TRIGGER_RESET_TIMER, season)
{
    protected override void OnHandleComplete()
    {
        base.OnHandleComplete();
        season.updateCategorySignal.Invoke(SeasonCategoryName.TASK);
    }
}
