namespace Furrowdale.Seasons;

/// <summary>Multiplies the points of season tasks.</summary>
[LibraryType(ModifierType.SEASON_TASK_POINTS)]
public class SeasonTaskPointsModifierData(RawModifierData data) : AbstractModifierData(data)
{
    public float bonusPercentage { get; } = 1 + (data.attributes.bonus_percentage ?? 0) / 100;
    public List<string>? taskTypes { get; } = data.attributes.task_types;
    public int resourceId { get; } = data.attributes.resource_id ?? 0;

    public override ModifierModel CreateModifierModel(RawUserModifierData record, UserData userData) =>
        new SeasonTaskPointsModifierModel(record, userData, this);
}

// TODO(seasons): AllowEntityModify, and SeasonTaskPointsModifierStrategy for the daily and the global key.
public class SeasonTaskPointsModifierModel(
    RawUserModifierData data,
    UserData userData,
    SeasonTaskPointsModifierData kind
) : ModifierModel<SeasonTaskPointsModifierData>(data, userData, kind);
