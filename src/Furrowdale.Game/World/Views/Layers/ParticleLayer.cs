namespace Furrowdale.World;

/// <summary>A particle emitter that is part of an entity's picture, such as chimney smoke.</summary>
public class ParticleLayer(RawObjectLayer data) : AbstractLayerData(data)
{
    public override string type => LayerType.TYPE_PARTICLE;
    public ParticleData particleData { get; } = new(data.particle_id ?? 0);
    public override AtlasParams? atlasParams => null;

    /// <summary>Emitters bring their own pictures.</summary>
    public override bool isAtlasValid => true;

    public override Node? GetGraphic(TextureAtlas? atlas, Vector2? pivot = null) =>
        new MapObjectParticle(particleData) { sortingOrder = depth }.view;
}
