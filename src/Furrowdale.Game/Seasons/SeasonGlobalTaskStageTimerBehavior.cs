/*
 * Supplies the timer for one global task stage, passing on the index that keeps the timer ids of a
 * season's stages apart.
 */
namespace Furrowdale.Seasons;

public class SeasonGlobalTaskStageTimerBehavior(SeasonModel season, int stageIndex, TimerController timerController)
    : TimerBehavior(season, timerController)
{
    protected override BaseTimer CreateTimer(ITriggerable target) =>
        new SeasonGlobalTaskStageTimer((SeasonModel)target, stageIndex);
}
