/*
 * Shows an emblem with three sprite renderers, of which the symbol and its outline share a
 * rotating container. RenderEmblem loads the pictures asynchronously, then assigns, tints and
 * centres them. A counter shared with ClearEmblem makes sure that only the latest request reaches
 * the renderers.
 */
namespace Furrowdale.Social.Groups;

/// <summary>Draws an emblem on the map: the background, the symbol in its colour and its outline in the other.</summary>
public class EmblemLayerView(
    SpriteRenderer background,
    SpriteRenderer symbol,
    SpriteRenderer symbolStroke,
    Node rotationContainer
) : Component
{
    /// <summary>
    /// Number of the latest request; a load that resumes with an older number is dropped.
    /// </summary>
    int renders;

    public SpriteRenderer backgroundRenderer => background;
    public SpriteRenderer symbolRenderer => symbol;

    public int sortingOrder
    {
        get => background.SortingOrder;
        // Takes three consecutive orders: a value of 5 puts the background at 5, the symbol at 6
        // and the outline at 7.
        set =>
            (background.SortingOrder, symbol.SortingOrder, symbolStroke.SortingOrder) = (value, value + 1, value + 2);
    }

    /// <summary>Scales the view and turns it, and the symbol within it, by the layer's attributes.</summary>
    public void ApplyAttributes(RawVaspenLayerAttributes attributes)
    {
        // A scale of zero counts as unset and becomes 1. Scales are replaced but angles are added,
        // so applying an angle of 30 twice turns the view by 60.
        Node.Scale = new(OrOne(attributes.scaleX), OrOne(attributes.scaleY));
        Node.Rotation += attributes.angle ?? 0;
        rotationContainer.Rotation += attributes.container_angle ?? 0;

        static float OrOne(float scale) => Math.Abs(scale) < 1e-6f ? 1 : scale;
    }

    public async Task RenderEmblem(EmblemModel emblem)
    {
        var render = ++renders;
        // All three loads start before the first is awaited, so they can overlap; a missing part
        // yields a null picture.
        var loads = (
            emblem.backgroundData?.GetUIBitmap() ?? Task.FromResult<Sprite?>(null),
            emblem.symbolData?.GetUIBitmap() ?? Task.FromResult<Sprite?>(null),
            emblem.symbolData?.GetUIBitmapStroke() ?? Task.FromResult<Sprite?>(null)
        );
        var (backgroundPicture, symbolPicture, strokePicture) = (
            await loads.Item1,
            await loads.Item2,
            await loads.Item3
        );
        // During the awaits a newer render or a clear may have come, or the node may have been
        // destroyed.
        if (render != renders || Node.IsDestroyed)
            return;
        DrawBg(backgroundPicture);
        DrawColorizedTextureSymbol(symbol, symbolPicture, emblem.colorData?.color ?? Color.White);
        DrawColorizedTextureSymbol(symbolStroke, strokePicture, emblem.colorData?.strokeColor ?? Color.Black);
    }

    public void DrawBg(Sprite? sprite)
    {
        background.Sprite = sprite;
        CenterSprite(background, sprite);
    }

    public static void DrawColorizedTextureSymbol(SpriteRenderer renderer, Sprite? sprite, Color colour)
    {
        renderer.Sprite = sprite;
        renderer.Color = colour;
        CenterSprite(renderer, sprite);
    }

    /// <summary>
    /// Moves the node by the opposite of the picture's centre: a centre at (3, -2) gives the
    /// position (-3, 2). Without a picture the position stays.
    /// </summary>
    public static void CenterSprite(SpriteRenderer renderer, Sprite? sprite)
    {
        if (sprite != null)
            renderer.Node.Position = -sprite.Bounds.Center;
    }

    public void ClearEmblem()
    {
        // Counts as a request too, so a load still under way can't bring the emblem back.
        renders++;
        (background.Sprite, symbol.Sprite, symbolStroke.Sprite) = (null, null, null);
    }
}
