using SkiaSharp;

namespace Furrowdale.Engine.Rendering;

/// <summary>Draws the world as the main camera sees it.</summary>
static class WorldDrawing
{
    static readonly WorldCanvas world = new();

    // Drawing on the CPU keeps its mipmaps in this cache, with the masks of blurred shapes: the default holds only one
    // or two atlases. The large village's atlases take some 25 MB of it, and a window's pictures drawn smaller a few
    // more: at 256 MB, a long play kept the mipmaps of every window's pictures, which were never drawn again.
    static WorldDrawing() => SKGraphics.SetResourceCacheTotalByteLimit(40 << 20);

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
