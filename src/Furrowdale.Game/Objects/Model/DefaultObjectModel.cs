namespace Furrowdale.Objects;

/// <summary>An object that stands in a locked area. It is only scenery until the area is unlocked.</summary>
public class DefaultObjectModel(
    DefaultObjectData data,
    AbstractObjectData staticModel,
    PlayerPreferences? playerPreferences,
    AreasHandler? areaHandler
) : BaseObjectModel(data, staticModel, playerPreferences)
{
    public int areaId { get; } = data.areaId;
    protected AreasHandler? areaHandler { get; } = areaHandler;

    public override int GetSatelliteTargetId() => areaId;

    protected override int GetDefaultUpgradeIndex(ILocationEntityData data) => data.upgrade_index ?? 0;
}
