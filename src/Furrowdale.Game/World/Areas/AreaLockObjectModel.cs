namespace Furrowdale.World;

/// <summary>A barrier in a locked area. It shows the stage that the area had reached when the location was entered.</summary>
public class AreaLockObjectModel(
    DefaultObjectData data,
    AreaLockObjectData barrier,
    PlayerPreferences? preferences,
    AreasHandler? areas
) : DefaultObjectModel(data, barrier, preferences, areas)
{
    readonly int areaBuildUpIndex = areas?.GetArea(data.areaId)?.buildupIndex ?? 0;

    protected override GraphicStateData? GetConstructedState() =>
        barrier.GetAreaBuildUpState(areaBuildUpIndex) ?? state ?? barrier.firstGraphicState;
}
