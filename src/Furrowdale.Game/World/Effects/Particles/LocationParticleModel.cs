namespace Furrowdale.World;

/// <summary>An emitter that the library puts on a cell of a location.</summary>
public class LocationParticleModel(LocationParticleData data) : IsoObjectModel(data.x, data.y, 1, 1)
{
    public Signal removeEntitySignal { get; } = new();
    public LocationParticleData staticModel => data;
    public int eventId => data.eventId;
    public bool placeBelowObjects => data.placeBelowObjects;

    public void Remove() => removeEntitySignal.Invoke();
}
