/*
 * Turns a raw layer record into the common base of drawable layers. Ids, offsets, depth and flip
 * are copied out of the record, while atlas and attributes live in a behavior object to which the
 * properties forward. Subclasses override the capability flags and GetGraphic, which by default
 * promise and draw nothing.
 */
namespace Furrowdale.Data;

/// <summary>One layer of an entity's picture, shared by every entity in the same graphic state.</summary>
public abstract class AbstractLayerData(RawObjectLayer data)
{
    public int id { get; } = data.id;
    public int stateId { get; } = data.state_id ?? 0;
    public int offsetX { get; } = data.offset_x;

    /// <summary>Grows downwards.</summary>
    public int offsetY { get; } = data.offset_y;
    public int depth { get; } = data.depth;
    public bool isFlipped { get; set; } = data.flip == 1;
    public float volume { get; set; }
    /// <summary>
    /// A record without attributes has a null type and gets the plain behavior. Only a subclass can
    /// put another in its place, and only during construction.
    /// </summary>
    public BaseLayerBehavior behavior { get; protected init; } =
        data.attributes?.type == LayerType.SPECIFIED_TYPE_RESULT
            ? new DynamicLayerBehavior(data)
            : new BaseLayerBehavior(data);

    public virtual string? type => null;
    public virtual bool canUseFilter => false;
    public virtual bool canBeFlatten => false;
    public virtual bool hasSound => false;
    public virtual AtlasParams? atlasParams => behavior.atlasParams;
    /// <summary>
    /// 0 stands for no atlas, so a layer without atlas params counts as invalid.
    /// </summary>
    public virtual int atlasId => atlasParams?.atlasId ?? 0;
    public virtual bool isAtlasValid => atlasId != 0;
    public virtual string? texture
    {
        get => atlasParams?.texture;
        // The params are replaced whole: the new texture is paired with the current atlas id, or
        // with 0 if there were no params.
        set => SetAtlasParams(new AtlasParams(atlasId, value!));
    }
    public bool isDynamic => behavior.isDynamic;
    public LayerAttributes attributes => behavior.attributes;
    public string? specifiedType => attributes.type;

    /// <summary>A new, detached node that shows this layer; null when it has nothing to show.</summary>
    public virtual Node? GetGraphic(TextureAtlas? atlas, Vector2? pivot = null) => null;

    public void SetAtlasParams(AtlasParams? data) => behavior.atlasParams = data;

    public void Clear() => behavior.Clear();
}
