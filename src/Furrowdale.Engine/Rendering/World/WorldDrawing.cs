using SkiaSharp;

namespace Furrowdale.Engine.Rendering;

/// <summary>Draws the world as the main camera sees it.</summary>
static class WorldDrawing
{
    static readonly WorldCanvas world = new();

    // Drawing on the CPU keeps its mipmaps in this cache, with the masks of blurred shapes: the default holds only one
    // or two atlases. The large village's atlases take some 25 MB of it, and the pictures of windows drawn smaller the
    // rest: the showcase's windows opened one after another hold some 57 MB. At 40 MB a window opened again after the
    // others found the mipmaps of its large picture gone while the picture stayed, and every drawing thread made them
    // again at once in the first frame of its growth: the quest map's background cost that frame some 6 ms of the main
    // thread and 40 of the others. At 256 MB, a long play kept the mipmaps of every window's pictures, which were
    // never drawn again.
    static WorldDrawing() => SKGraphics.SetResourceCacheTotalByteLimit(64 << 20);

    /// <summary>The canvas that the world is drawn on, seen through the camera as last drawn.</summary>
    internal static WorldCanvas Canvas => world;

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
