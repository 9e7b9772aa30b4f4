using SkiaSharp;

namespace Furrowdale.Engine.Rendering;

// Keeping pictures on the graphics card, and reading them back from it.
public sealed partial class Texture
{
    static GRContext? card;
    static int cardThread;
    static bool isCardLetGo;

    static Texture() => Statics.OnReset(() => KeepOnCard(null));

    /// <summary>
    /// Has pictures drawn on the calling thread from now on kept on a graphics card: each goes there when first drawn,
    /// as it would anyway, and its texels in memory are let go, for the card's copy is all that drawing needs. With
    /// software GL the card's memory is this process's too, so a picture kept in both would cost it twice. Null stops
    /// it for pictures not yet drawn.
    /// </summary>
    public static void KeepOnCard(GRContext? context) =>
        (card, cardThread) = (context, context == null ? 0 : Environment.CurrentManagedThreadId);

    /// <summary>
    /// Whether a picture on the graphics card has been let go or disposed since the last call. The card keeps what
    /// nothing holds any more for reuse, until whoever draws on it purges that: with software GL it is this process's
    /// memory, and tiles of ground left behind by a dragged map stayed there a second or more after the next ones came.
    /// </summary>
    public static bool TakeCardLetGo()
    {
        var wasLetGo = isCardLetGo;
        isCardLetGo = false;
        return wasLetGo;
    }

    /// <summary>The image to draw with some sampling: on the graphics card where pictures are kept there.</summary>
    /// <param name="inWorld">
    /// Whether the world draws it: a picture that anything else draws, as the interface, keeps its full texels, for
    /// that drawing would take them back from its file in the middle of a frame.
    /// </param>
    internal SKImage ToDraw(in SKSamplingOptions sampling, bool inWorld = false)
    {
        (isWanted, drawnIn, fullDrawnIn, mostSeenScale) = (true, framesDrawn, framesDrawn, float.PositiveInfinity);
        if (!inWorld)
        {
            isDrawnElsewhere = true;
            DropHalved();
        }
        var drawn = Image;
        if (card == null || Environment.CurrentManagedThreadId != cardThread)
            return drawn;
        // Mipmaps are made as the picture goes to the card, from its texels, as they would be in memory; a picture
        // first drawn without them and then smaller gets them on the card.
        var mipmapped = sampling.Mipmap != SKMipmapMode.None;
        if (drawn.IsTextureBacked && (hasMipmaps || !mipmapped))
            return drawn;
        if (drawn.ToTextureImage(card, mipmapped, budgeted: true) is { } uploaded && uploaded != drawn)
        {
            FreeFull(drawn);
            image = drawn = uploaded;
        }
        hasMipmaps |= mipmapped;
        return drawn;
    }

    /// <summary>
    /// It is still on the screen, shown from a kept picture of it rather than drawn: counted as drawn, so that it is not
    /// let go as undrawn.
    /// </summary>
    internal void StillShown() => (drawnIn, fullDrawnIn) = (framesDrawn, framesDrawn);

    /// <summary>The graphics card that pictures are kept on, if any.</summary>
    internal static GRContext? Card => card;

    /// <summary>Whether a canvas draws on the graphics card that pictures are kept on, from the thread that draws there.</summary>
    internal static bool DrawsOnCard(SKCanvas canvas) =>
        card != null && Environment.CurrentManagedThreadId == cardThread && canvas.Context?.Handle == card.Handle;

    /// <summary>
    /// Moves a picture in memory to the graphics card that pictures are kept on, as drawing it there would copy it, and
    /// lets the copy in memory go; one that cannot go there stays as it is.
    /// </summary>
    internal static SKImage MoveToCard(SKImage picture)
    {
        if (card == null || picture.IsTextureBacked)
            return picture;
        if (picture.ToTextureImage(card, mipmapped: false, budgeted: true) is not { } uploaded || uploaded == picture)
            return picture;
        picture.Dispose();
        return uploaded;
    }

    /// <summary>
    /// Frees a picture, on the thread that draws on the card where it is kept there; while <see cref="TrimHeld"/> lets
    /// pictures go, one in memory on another thread once the frame has been drawn.
    /// </summary>
    internal static void Free(SKImage picture)
    {
        isCardLetGo |= picture.IsTextureBacked;
        if (freesAfterDrawing && !picture.IsTextureBacked)
            AfterDrawing.Run(() =>
            {
                picture.Dispose();
                return true;
            });
        else
            picture.Dispose();
    }

    bool ReadFromCard(SKRectI part, SKBitmap pixels)
    {
        if (card == null || Environment.CurrentManagedThreadId != cardThread)
            return false;
        // Read through a surface in the card's own order, which every card can draw into.
        using var surface = SKSurface.Create(
            card,
            budgeted: false,
            pixels.Info.WithColorType(SKColorType.Rgba8888).WithAlphaType(SKAlphaType.Premul)
        );
        if (surface == null)
            return false;
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.DrawImage(Image, -part.Left, -part.Top, SKSamplingOptions.Default);
        return surface.ReadPixels(pixels.Info, pixels.GetPixels(), pixels.RowBytes, 0, 0);
    }
}
