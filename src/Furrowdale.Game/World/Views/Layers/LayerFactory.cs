namespace Furrowdale.World;

/// <summary>Chooses the kind of layer for a record; a record with nothing to show makes none.</summary>
public static class LayerFactory
{
    public static AbstractLayerData? Create(RawObjectLayer data) =>
        LibraryTypes<AbstractLayerData>.Create(data.attributes?.type, data)
        ?? data switch
        {
            { texture_id: >= 1, animated: not 0 } => new MovieClipLayer(data),
            { texture_id: >= 1 } => new TextureLayer(data),
            { particle_id: >= 1 } => new ParticleLayer(data),
            _ => null,
        };
}
