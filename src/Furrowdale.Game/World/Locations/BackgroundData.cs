namespace Furrowdale.World;

/// <summary>One tile of a location's ground picture; x and y count tiles.</summary>
public class BackgroundData(RawLocationBackgroundData data)
{
    public int id { get; } = data.id;
    public int location_id { get; } = data.location_id;
    public string texture { get; } = data.texture;
    public int atlas_id { get; } = data.atlas_id;
    public float x { get; } = data.x;
    public float y { get; } = data.y;
}
