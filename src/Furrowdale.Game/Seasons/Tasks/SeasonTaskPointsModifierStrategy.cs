/*
 * Picks out the season task points modifiers that apply to one kind of task and reads their bonus
 * percentage for it, the kind being fixed by the library key at construction.
 */
namespace Furrowdale.Seasons;

[
    LibraryType(StrategyModifierType.SEASON_DAILY_TASK_POINTS),
    LibraryType(StrategyModifierType.SEASON_GLOBAL_TASK_POINTS)
]
public class SeasonTaskPointsModifierStrategy(string key) : BaseModifierStrategy
{
    /// <summary>
    /// Any key but the daily one counts as global.
    /// </summary>
    readonly string _taskType =
        key == StrategyModifierType.SEASON_DAILY_TASK_POINTS ? SeasonTaskType.DAILY : SeasonTaskType.GLOBAL;

    public override string type => ModifierType.SEASON_TASK_POINTS;

    public override float GetBonusValue(ModifierModel modifier) =>
        ((SeasonTaskPointsModifierData)modifier.staticData).GetBonusPercentage(_taskType);

    public override List<ModifierModel> FilterModifiers(List<ModifierModel> modifiers) =>
        modifiers.FindAll(modifier => ((SeasonTaskPointsModifierData)modifier.staticData).IsAllowType(_taskType));
}
