namespace Furrowdale.World;

/// <summary>An ambient sound at a fixed cell of a location.</summary>
public class SoundPoint(RawLocationSound data)
{
    public float x { get; } = data.x;
    public float y { get; } = data.y;
    public int eventId { get; } = data.event_id;
    public UniqueSoundActionData soundData { get; } = new(data);
}
