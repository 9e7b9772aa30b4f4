namespace Furrowdale.World;

/// <summary>Says which texture of which atlas a layer shows.</summary>
public class BaseLayerBehavior(RawObjectLayer data)
{
    public AtlasParams? atlasParams { get; set; } = new(data.atlas_id, data.texture ?? "");
    public LayerAttributes attributes { get; } = new(data.attributes);
    public virtual bool isDynamic => false;

    public virtual void Clear() { }
}

/// <summary>The texture is chosen for each render, such as the product that a building is making.</summary>
public class DynamicLayerBehavior : BaseLayerBehavior
{
    public DynamicLayerBehavior(RawObjectLayer data)
        : base(data) => atlasParams = null;

    public override bool isDynamic => true;

    public override void Clear() => atlasParams = null;
}

/// <summary>The layer has no texture of its own and only holds what is put into it.</summary>
public class EmptyContainerLayerBehavior(RawObjectLayer data)
    : BaseLayerBehavior(new() { attributes = data.attributes });
