namespace Furrowdale.World;

/// <summary>The optional settings of a layer; a scale of 0 means unscaled.</summary>
public class LayerAttributes(RawAttributesObjectLayer? data)
{
    public RawAttributesObjectLayer? rawData => data;
    public string? type => data?.type;
    public float scaleX => data?.scaleX ?? 0;
    public float scaleY => data?.scaleY ?? 0;
    public int? orderIndex => data?.orderIndex;
    public int? useGlow => data?.useGlow;
    public int? glowOffsetX => data?.glowOffsetX;
    public int? glowOffsetY => data?.glowOffsetY;
}
