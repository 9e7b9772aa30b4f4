namespace Furrowdale.Objects;

/// <summary>An object that stands in an area until the area is unlocked.</summary>
public class DefaultObjectData(RawDefaultObjectData data) : ILocationEntityData
{
    public int id { get; set; } = -1;
    public int objectId { get; } = data.object_id ?? 0;
    public float? x { get; set; } = Math.Max(data.x, 0);
    public float? y { get; set; } = Math.Max(data.y, 0);
    public int eventId { get; } = data.event_id ?? 0;
    public int areaId { get; } = data.area_id ?? 0;
    public int? flipped { get; set; } = data.flipped ?? 0;
    public int? upgrade_index { get; set; } = data.upgrade_index ?? 0;
}
