using SkiaSharp;

namespace Furrowdale.Engine.UI;

// The copies of a picture painted at half its size and less, for a shape seen smaller than it was pictured.
public sealed partial class UiShape
{
    // A picture is halved no further than this many pixels along either side.
    const int SmallestHalf = 8;

    // How often the pictures of a window are halved for the first frame of its growth, which shows it at a quarter
    // of its size.
    const int HalvingsWhenGrowing = 2;

    // The pixels of the pictures whose halved copies are painted in one frame, beyond the first copy: a window that
    // grows back from pictures that were never seen small makes their copies over the first frames of its growth.
    const long HalvingPixelsPerFrame = 200_000;
    static int halvingFrame;
    static long pixelsHalved;

    /// <summary>
    /// How often a picture is to be halved to be drawn where a canvas shows it, and whether each screen pixel may take
    /// the copy's pixel under it: not where it is seen larger than painted, or turned, nor while the copy is larger
    /// than it should be, as its smaller copies wait for a later frame.
    /// </summary>
    static (int Halvings, bool Exact) Halved(Pictured pictured, float density, SKMatrix m)
    {
        if (m is not { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0, Persp2: 1 })
            return (0, false);
        float seen = Math.Max(Math.Abs(m.ScaleX), Math.Abs(m.ScaleY));
        if (seen <= 0 || seen > density * 1.0001f)
            return (0, false);
        var (shown, halvings) = (pictured.Image, 0);
        while (seen * (2 << halvings) <= density * 1.0001f && Math.Min(shown.Width, shown.Height) >= 2 * SmallestHalf)
        {
            if (pictured.HalfCount == halvings)
            {
                if (!MayHalve(shown))
                    return (halvings, false);
                AddHalf(pictured);
            }
            shown = pictured.Halved(++halvings);
        }
        return (halvings, true);
    }

    /// <summary>Whether the smallest copy of a picture so far is large enough to be halved once more.</summary>
    static bool CanHalve(Pictured pictured) =>
        pictured.Halved(pictured.HalfCount) is var smallest
        && Math.Min(smallest.Width, smallest.Height) >= 2 * SmallestHalf;

    /// <summary>Paints the next smaller copy of a picture.</summary>
    static void AddHalf(Pictured pictured)
    {
        var halvings = pictured.HalfCount + 1;
        var half = TakeHalfAhead(pictured.Look, halvings) ?? Paint(pictured.Look, pictured.Size, halvings);
        pictured.AddHalf(half);
        Cache.Grow(pictured.Kept, (long)half.Width * half.Height);
    }

    /// <summary>Whether a copy of this picture at half its size may be made in this frame.</summary>
    static bool MayHalve(SKImage picture)
    {
        if (halvingFrame != Clock.Frame)
            (halvingFrame, pixelsHalved) = (Clock.Frame, 0);
        long pixels = (long)picture.Width * picture.Height;
        if (pixelsHalved > 0 && pixelsHalved + pixels > HalvingPixelsPerFrame)
            return false;
        pixelsHalved += pixels;
        return true;
    }
}
