namespace Furrowdale.World;

/// <summary>A short burst shown at an entity, such as the dust of a placed building.</summary>
public abstract class AbstractVisualEffect(string id, RawVisualEffectAttributes attributes)
{
    public string id { get; } = id;
    public int atlasId { get; } = attributes.atlas_id;
    public bool placeAboveTarget { get; } = attributes.place_above_target is null or 1;
    public bool randomizePosition { get; } = attributes.ramdomize_position is null or 1;

    /// <summary>Spawns the effect in a layer; its sprites come from <paramref name="renderer"/>, which steps them.</summary>
    /// <param name="bounds">The target's footprint, in cells.</param>
    public abstract void CreateVisualEffectView(
        Vector2 position,
        Rect bounds,
        VisualEffectRenderer renderer,
        Node layer,
        int tileSize
    );
}

/// <summary>An effect played by a particle emitter.</summary>
public class ParticleVisualEffectData(string id, RawVisualEffectAttributes attributes)
    : AbstractVisualEffect(id, attributes)
{
    public string emitterName { get; } = attributes.emitter_name;

    public override void CreateVisualEffectView(
        Vector2 position,
        Rect bounds,
        VisualEffectRenderer renderer,
        Node layer,
        int tileSize
    )
    {
        var emitter = ParticleAsset.GetParticle(atlasId, emitterName);
        emitter.Node.Position = position;
        emitter.Node.SetParent(layer);
        Tween.After(emitter.Duration, emitter.Node.Destroy).WithTarget(emitter.Node);
    }
}

/// <summary>Chooses the kind of effect for a record.</summary>
public static class VisualEffectFactory
{
    public static AbstractVisualEffect GetVisualEffect(RawVisualEffectData data) =>
        data.attributes switch
        {
            null => throw new InvalidDataException($"Visual effect {data.id} attributes must be not null"),
            { emitter_name: null or "" } => new VisualEffectData(data.id, data.attributes),
            _ => new ParticleVisualEffectData(data.id, data.attributes),
        };
}
