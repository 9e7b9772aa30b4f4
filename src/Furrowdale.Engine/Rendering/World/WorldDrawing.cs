using SkiaSharp;

namespace Furrowdale.Engine.Rendering;

/// <summary>Draws the world as the main camera sees it.</summary>
static class WorldDrawing
{
    static readonly WorldCanvas world = new();

    // Drawing on the CPU keeps its mipmaps in this cache, and the default holds only one or two atlases.
    static WorldDrawing() => SKGraphics.SetResourceCacheTotalByteLimit(256 << 20);

    /// <summary>All that is in no sorting group.</summary>
    public static DrawList Root { get; } = new();

    /// <summary>Draws the world first of all on a frame's canvas.</summary>
    public static void Draw(SKCanvas canvas)
    {
        // Laid under everything else, a world that covers the whole frame spares the drawing threads a copy of what
        // their rows held before.
        if (!FrameLoop.IsWorldHidden && WorldPicture.Draw(canvas, world, Root))
            RasterBands.CoveredWhole(canvas);
    }
}
