using SkiaSharp;

namespace Furrowdale.Engine.UI;

// Freeing the pictures that the cache has let go of, once no shape draws them any more.
public sealed partial class UiShape
{
    const int FramesBetweenFreeing = 30;

    // Each picture let go, with the images it is drawn from: a shape that still holds it goes on drawing it. They are
    // freed here, on the thread that draws: the collector would free them on a thread of its own, and a picture on the
    // graphics card may be freed only where the card is drawn on.
    static readonly List<(WeakReference<Pictured> Picture, List<SKImage> Images)> letGo = [];
    static int framesSinceFreeing;

    static UiShape() => FrameLoop.Add(FramePhase.EndOfFrame, FreeWhatNoShapeHolds);

    /// <summary>The pixels that the pictures kept for equal shapes may hold.</summary>
    internal static long PixelLimit
    {
        get => Cache.PixelLimit;
        set => Cache.PixelLimit = value;
    }

    /// <summary>The picture that the shape is drawn from and its halved copies, in memory or on the card.</summary>
    internal IReadOnlyList<SKImage> Pictures => picture?.Images ?? [];

    static void FreeOnceUndrawn(Pictured pictured) => letGo.Add((new(pictured), pictured.Images));

    static void FreeWhatNoShapeHolds()
    {
        if (letGo.Count == 0 || ++framesSinceFreeing < FramesBetweenFreeing)
            return;
        framesSinceFreeing = 0;
        letGo.RemoveAll(entry =>
        {
            if (entry.Picture.TryGetTarget(out _))
                return false;
            foreach (var image in entry.Images)
                Texture.Free(image);
            return true;
        });
    }
}
