namespace Furrowdale.Seasons;

/// <summary>Multiplies the points of season tasks.</summary>
[LibraryType(ModifierType.SEASON_TASK_POINTS)]
public class SeasonTaskPointsModifierData(RawModifierData data) : AbstractModifierData(data)
{
    public float bonusPercentage { get; } = 1 + (data.attributes.bonus_percentage ?? 0) / 100;
    public List<string>? taskTypes { get; } = data.attributes.task_types;
    public int resourceId { get; } = data.attributes.resource_id ?? 0;

    /// <summary>An empty list of task types means all of them, a missing one none.</summary>
    public bool IsAllowType(string type) => taskTypes != null && (taskTypes.Count == 0 || taskTypes.Contains(type));

    public float GetBonusPercentage(string type) => IsAllowType(type) ? bonusPercentage : 0;

    public override ModifierModel CreateModifierModel(RawUserModifierData record, UserData userData) =>
        new SeasonTaskPointsModifierModel(record, userData, this);
}
