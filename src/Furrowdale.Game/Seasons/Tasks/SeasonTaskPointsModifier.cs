/*
 * Describes the perk that multiplies season task points, and how its factor is found for daily or
 * global tasks. The data class reads the factor, task types and resource from the raw attributes
 * and creates the running model. That model matches the perk to a season, while the strategy picks
 * the modifiers for one kind of task and reads their factor.
 */
namespace Furrowdale.Seasons;

/// <summary>Multiplies the points of season tasks.</summary>
[LibraryType(ModifierType.SEASON_TASK_POINTS)]
public class SeasonTaskPointsModifierData(RawModifierData data) : AbstractModifierData(data)
{
    /// <summary>
    /// A factor and not a percentage, despite the name: a missing bonus counts as 0 and gives 1,
    /// which changes nothing.
    /// </summary>
    public float bonusPercentage { get; } = 1 + (data.attributes.bonus_percentage ?? 0) / 100;
    public List<string>? taskTypes { get; } = data.attributes.task_types;
    public int resourceId { get; } = data.attributes.resource_id ?? 0;

    /// <summary>An empty list of task types means all of them, a missing one none.</summary>
    public bool IsAllowType(string type) => taskTypes != null && (taskTypes.Count == 0 || taskTypes.Contains(type));

    /// <summary>
    /// Gives 0 for a type the perk does not cover, which is no neutral factor: multiplying by it
    /// would wipe out the points.
    /// </summary>
    public float GetBonusPercentage(string type) => IsAllowType(type) ? bonusPercentage : 0;

    public override ModifierModel CreateModifierModel(RawUserModifierData record, UserData userData) =>
        new SeasonTaskPointsModifierModel(record, userData, this);
}

/// <summary>A running task points perk. It takes only the season whose point resource it multiplies.</summary>
public class SeasonTaskPointsModifierModel(
    RawUserModifierData data,
    UserData userData,
    SeasonTaskPointsModifierData kind
) : ModifierModel<SeasonTaskPointsModifierData>(data, userData, kind)
{
    GameResource? _pointResource;

    public SeasonTaskPointsModifierData seasonTaskPointsModifierData => staticData;
    public bool isGlobalTaskModifier => IsAllowType(SeasonTaskType.GLOBAL);
    public bool isDailyTaskModifier => IsAllowType(SeasonTaskType.DAILY);

    public GameResource? pointResource =>
        _pointResource ??= ApplicationBase.userData.resourcesHandler.GetResource(staticData.resourceId);

    /// <summary>
    /// Other entities are turned down, and so is a season whose points are another resource.
    /// </summary>
    public override bool AllowEntityModify(IModifiableEntity model) =>
        model is SeasonModel season && season.staticData.pointResourceId == staticData.resourceId;

    public bool IsAllowType(string type) => staticData.IsAllowType(type);

    public float GetBonusPercentage(string type) => staticData.GetBonusPercentage(type);
}

/// <summary>The two kinds of season task.</summary>
public static class SeasonTaskType
{
    public const string DAILY = "daily";
    public const string GLOBAL = "global";
}

[
    LibraryType(StrategyModifierType.SEASON_DAILY_TASK_POINTS),
    LibraryType(StrategyModifierType.SEASON_GLOBAL_TASK_POINTS)
]
public class SeasonTaskPointsModifierStrategy(string key) : BaseModifierStrategy
{
    /// <summary>
    /// Any key but the daily one is taken as global, so a further key registered here needs its own
    /// case.
    /// </summary>
    readonly string _taskType =
        key == StrategyModifierType.SEASON_DAILY_TASK_POINTS ? SeasonTaskType.DAILY : SeasonTaskType.GLOBAL;

    public override string type => ModifierType.SEASON_TASK_POINTS;

    public override float GetBonusValue(ModifierModel modifier) =>
        ((SeasonTaskPointsModifierData)modifier.staticData).GetBonusPercentage(_taskType);

    /// <summary>
    /// Drops perks that do not cover this kind of task, whose bonus value would be 0. The cast
    /// needs every modifier passed in to hold season task points data.
    /// </summary>
    public override List<ModifierModel> FilterModifiers(List<ModifierModel> modifiers) =>
        modifiers.FindAll(modifier => ((SeasonTaskPointsModifierData)modifier.staticData).IsAllowType(_taskType));
}
