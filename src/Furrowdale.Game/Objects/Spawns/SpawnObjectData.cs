namespace Furrowdale.Objects;

/// <summary>Names an object that the server may ask to grow by itself, and the areas where it may.</summary>
public class SpawnObjectData(RawSpawnObject data)
{
    public int id { get; } = data.id;
    public int objectId { get; } = data.object_id;
    public List<int>? areaIds { get; } = data.area_ids?.ToList();
}
