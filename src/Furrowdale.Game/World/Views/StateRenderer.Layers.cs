/*
 * Turns layer data into nodes under the render target. RenderLayers runs DrawLayers on its three
 * lists in turn, and AddTriggerLayer runs it for extra clips. For each layer, DrawLayers gets a
 * graphic through TryGetGraphic, places, scales and flips it, then lets the overridable hooks
 * adjust it. The nodes join the shared layers list, through which RemoveLayers later destroys
 * them.
 */
namespace Furrowdale.World;

// Making and placing the graphic of each layer.
public partial class StateRenderer
{
    /// <summary>The largest width and the largest height of any sprite drawn so far.</summary>
    public Vector2 size { get; private set; }

    /// <summary>How wide the last drawn list of layers is.</summary>
    public float width { get; private set; }

    /// <summary>How far the last drawn list of layers rises above the entity's origin.</summary>
    public float height { get; private set; }

    protected virtual Node? GetGraphic(AbstractLayerData layer, TextureAtlas? atlas) => GetGraphic(layer, atlas, null);

    protected virtual Node? GetGraphic(AbstractLayerData layer, TextureAtlas? atlas, Vector2? pivot) =>
        layer.GetGraphic(atlas, pivot);

    protected virtual SpriteRenderer? GetSpriteRenderer(Node graphic) => graphic.Get<SpriteRenderer>();

    /// <summary>
    /// Layer data counts y downwards, hence the minus. A dynamic layer has its sprite's centre put
    /// on the offset: offset (10, 4), scale 2 and centre (3, 5) give (4, -14).
    /// </summary>
    protected virtual Vector2 GetLayerPosition(AbstractLayerData layer, SpriteRenderer? spriteRenderer)
    {
        var offset = new Vector2(layer.offsetX, -layer.offsetY);
        if (!layer.isDynamic)
            return offset;
        if (spriteRenderer?.Sprite is { } sprite)
            return offset - GetLayerScale(layer) * sprite.Bounds.Center;
        Logger.LogError($"Missed sprite. Layer data id: {layer.id}");
        return offset;
    }

    protected virtual Vector2 GetLayerScale(AbstractLayerData layer)
    {
        return new(OrOne(layer.attributes.scaleX), OrOne(layer.attributes.scaleY));

        // A scale of about zero becomes 1, or the layer would vanish; a negative one such as -0.5
        // is kept.
        static float OrOne(float scale) => Math.Abs(scale) < 1e-6f ? 1 : scale;
    }

    protected virtual void AnimateLayer(AbstractLayerData layerData, int layerCount, Node layerGraphic) { }

    protected virtual void RandomizePosition(AbstractLayerData layerData, int layerCount, Node layerGraphic) { }

    protected virtual void AddSystemLayer(AbstractLayerData layerData, Node layerGraphic) { }

    /// <summary>
    /// Sizes only grow from call to call, but width and height describe this list alone. The origin
    /// counts too, as minX starts at 0: sprites 50 wide at offsetX -10 and 60 wide at 5 give 65 +
    /// 10 = 75.
    /// </summary>
    void DrawLayers(List<AbstractLayerData> list)
    {
        float minX = 0,
            minY = 0,
            maxRight = 0;
        foreach (var layer in list)
        {
            if (layer == null || TryGetGraphic(layer) is not { } graphic)
                continue;
            graphic.SetParent(target!.Node);
            layers.Add(graphic);
            var spriteRenderer = GetSpriteRenderer(graphic);
            graphic.Position = GetLayerPosition(layer, spriteRenderer);
            graphic.Scale = GetLayerScale(layer);
            if (layer.isFlipped)
                ApplyFlip(layer, graphic, spriteRenderer);
            // The hooks come after position, scale and flip, so that an override works on the
            // final values.
            AnimateLayer(layer, list.Count, graphic);
            RandomizePosition(layer, list.Count, graphic);
            AddSystemLayer(layer, graphic);
            target.OnGraphicAdded(graphic);

            if (spriteRenderer != null)
            {
                // A new graphic takes the current alpha here, because SetAlpha reaches only the
                // nodes that exist when it is called.
                spriteRenderer.Alpha = alpha;
                var drawn = spriteRenderer.Bounds.Size;
                size = Vector2.Max(size, drawn);
                (minX, minY) = (Math.Min(minX, layer.offsetX), Math.Min(minY, layer.offsetY));
                maxRight = Math.Max(maxRight, drawn.X + layer.offsetX);
            }
            (width, height) = (maxRight - minX, -minY);
        }
    }

    /// <summary>
    /// Null means that the layer is skipped; a failure is logged and caught, so the rest of the
    /// list is still drawn.
    /// </summary>
    Node? TryGetGraphic(AbstractLayerData layer)
    {
        if (!layer.isAtlasValid)
        {
            if (!layer.isDynamic)
                Logger.LogError($"[state renderer] atlas not found for layer {layer.id}");
            return null;
        }
        try
        {
            return GetGraphic(layer, AssetsBase.GetLoadedAtlas(layer.atlasId));
        }
        catch (Exception e)
        {
            Logger.LogError($"[state renderer] unable to get graphic for layer {layer.id}. Error: {e.Message}");
            return null;
        }
    }

    static void ApplyFlip(AbstractLayerData layer, Node graphic, SpriteRenderer? spriteRenderer)
    {
        // Mirroring turns the picture to the left of its origin, so X moves right by the sprite's
        // width, replacing the X set before.
        graphic.Scale *= new Vector2(-1, 1);
        if (spriteRenderer?.Sprite is { } sprite)
            graphic.X = sprite.Size.X + layer.offsetX;
    }

    void DrawBasePlate(IsoObjectView view)
    {
        var plate = Templates.Create<HideableObjectBaseController>(view.Node);
        plate.SetBaseSize(view.isoWidth, view.isoHeight);
        // Listed with the layers so that the next RemoveLayers takes the plate away too.
        layers.Add(plate.Node);
    }
}
