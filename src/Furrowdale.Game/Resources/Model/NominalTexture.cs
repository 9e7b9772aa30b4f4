namespace Furrowdale.Resources;

/// <summary>The picture of a piece of loot worth <see cref="amount"/> units.</summary>
public sealed class NominalTexture(RawNominalTexture data)
{
    public int amount { get; } = data.amount ?? 1;
    public AtlasParams atlasParams { get; } = new(data.atlas_id, data.icon_texture);
}
