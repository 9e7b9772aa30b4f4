namespace Furrowdale.World;

/// <summary>A particle emitter of the library.</summary>
public class ParticleConfig(RawParticle data)
{
    public int id { get; } = data.id;
    public string alias { get; } = data.alias;
    public int atlas_id { get; } = data.atlas_id;
    public string emitterName { get; } = data.emitter_name;
}

/// <summary>A use of one of the library's emitters.</summary>
public class ParticleData(int particleId)
{
    readonly ParticleConfig config = Library.Instance.GetParticle(particleId)
        ?? throw new InvalidDataException($"Particle config must be not null. Particle id {particleId}");

    public int atlasId => config.atlas_id;
    public string emitterName => config.emitterName;
}

/// <summary>An emitter that stands at a cell of a location.</summary>
public class LocationParticleData(RawParticleData data) : ParticleData(data.particle_id)
{
    public int eventId { get; } = data.event_id;
    public float x { get; } = data.x;
    public float y { get; } = data.y;
    public float rotation { get; } = data.rotation;
    public bool placeBelowObjects { get; } = data.place_below_objects == 1;
}
