using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Furrowdale.Engine.UI;

/// <summary>
/// Where a turned picture can draw anything at all. Turned, a picture costs the drawing library a filtered look-up
/// for every pixel of its turned rectangle, clear or not; a round one, as the rays behind a reward, is clear in its
/// corners, a fifth of its rectangle. Cut to the oval beyond which every texel that a pixel's filtering reads is clear,
/// it draws the same pixels: a clear texel adds nothing to what is below it.
/// </summary>
static class TurnedPicture
{
    // The texels around a filtered point that its colour is made of: the four nearest, within 1.5 texels along each
    // side. One more for the rounding of the point itself.
    const float FilterReach = 3;

    // How far past the part's edge the filtering of its smoothed edge's pixels reads the sheet, drawn at least
    // LeastPixelsPerTexel: half a pixel and more beyond the edge, and a texel and a half around that.
    const int ReadPastTheEdge = 2;

    // Upright, a rectangle costs no more than its oval; and a cut that saves less than this costs more than it saves.
    const float MostOfTheRectangle = 0.9f;

    // Drawn smaller than this, the library reads a level of the picture's smaller copies, whose texels reach further.
    const float LeastPixelsPerTexel = 0.75f;

    /// <summary>For each picture, and each of its parts: how far from the part's centre its last visible texel is.</summary>
    static readonly ConditionalWeakTable<SKImage, Dictionary<SKRect, float>> reaches = [];

    /// <summary>Whether the cut is made; only for tests that compare the pixels with it and without it.</summary>
    internal static bool Cuts { get; set; } = true;

    /// <summary>
    /// The oval, in the canvas's coordinates, outside of which the part <paramref name="source"/> of
    /// <paramref name="image"/> drawn into <paramref name="target"/> with <paramref name="paint"/> leaves every pixel
    /// as it was; null where the picture is not turned, or the oval would save little.
    /// </summary>
    /// <remarks>
    /// Only for a paint that draws a clear texel as nothing: over, with no shader and no filter of the picture's
    /// pixels, and a colour filter that keeps the alpha, as the interface's graphics' tint and grey do.
    /// </remarks>
    public static SKRect? Cut(SKMatrix matrix, SKImage image, SKRect source, SKRect target, SKPaint paint)
    {
        if (!Cuts || matrix is { SkewX: 0, SkewY: 0 } || matrix is not { Persp0: 0, Persp1: 0, Persp2: 1 })
            return null;
        if (paint is not { BlendMode: SKBlendMode.SrcOver, Shader: null, ImageFilter: null, MaskFilter: null })
            return null;
        if (source is not { Width: > 0, Height: > 0 } || target is not { Width: > 0, Height: > 0 })
            return null;
        var across = target.Width / source.Width;
        var down = target.Height / source.Height;
        if (LeastStretch(matrix, across, down) < LeastPixelsPerTexel || Reach(image, source) is not { } reach)
            return null;
        var radius = reach + FilterReach;
        var (width, height) = (radius * across, radius * down);
        if (MathF.PI * width * height > MostOfTheRectangle * target.Width * target.Height)
            return null;
        return new SKRect(target.MidX - width, target.MidY - height, target.MidX + width, target.MidY + height);
    }

    /// <summary>
    /// The fewest screen pixels that a texel spans in any direction (the smaller singular value of the texels' mapping
    /// to the screen), never more than the drawing library reckons when it chooses which of the smaller copies to read.
    /// Measured along the picture's sides, a picture turning inside a parent squashed along one axis read as drawn
    /// larger than the library found it, which read a smaller copy there, whose texels reach past the oval.
    /// </summary>
    static float LeastStretch(SKMatrix matrix, float across, float down)
    {
        var (a, b) = (matrix.ScaleX * across, matrix.SkewX * down);
        var (c, d) = (matrix.SkewY * across, matrix.ScaleY * down);
        var squares = a * a + b * b + c * c + d * d;
        var area = MathF.Abs(a * d - b * c);
        var most = MathF.Sqrt((squares + MathF.Sqrt(Math.Max(0, squares * squares - 4 * area * area))) / 2);
        return most > 0 ? area / most : 0;
    }

    /// <summary>
    /// The distance in texels from the centre of the part to the farthest texel that is not clear, within the part and
    /// the texels around it that filtering may read; null where the texels cannot be read here.
    /// </summary>
    static float? Reach(SKImage image, SKRect source)
    {
        var known = reaches.GetOrCreateValue(image);
        lock (known)
        {
            if (known.TryGetValue(source, out var reach))
                return float.IsNaN(reach) ? null : reach;
            reach = Measure(image, source) ?? float.NaN;
            known[source] = reach;
            return float.IsNaN(reach) ? null : reach;
        }
    }

    static float? Measure(SKImage image, SKRect source)
    {
        using var pixels = image.PeekPixels();
        if (pixels is not { ColorType: SKColorType.Rgba8888 or SKColorType.Bgra8888 } || pixels.BytesSize == 0)
            return null;
        var left = Math.Max(0, (int)MathF.Floor(source.Left) - ReadPastTheEdge);
        var top = Math.Max(0, (int)MathF.Floor(source.Top) - ReadPastTheEdge);
        var right = Math.Min(pixels.Width, (int)MathF.Ceiling(source.Right) + ReadPastTheEdge);
        var bottom = Math.Min(pixels.Height, (int)MathF.Ceiling(source.Bottom) + ReadPastTheEdge);
        var texels = pixels.GetPixelSpan<uint>();
        var stride = pixels.RowBytes / 4;
        var (middleX, middleY) = (source.MidX, source.MidY);
        var farthest = 0f;
        // In each row the farthest visible texel from the centre is its first or its last: only the clear ends of the
        // rows are read.
        for (var y = top; y < bottom; y++)
        {
            var row = texels.Slice(y * stride + left, right - left);
            var first = IndexOfVisible(row);
            if (first < 0)
                continue;
            var last = LastIndexOfVisible(row);
            var dy = MathF.Abs(y + 0.5f - middleY);
            var dx = Math.Max(MathF.Abs(left + first + 0.5f - middleX), MathF.Abs(left + last + 0.5f - middleX));
            farthest = Math.Max(farthest, MathF.Sqrt(dx * dx + dy * dy));
        }
        return farthest;
    }

    // The alpha is the highest byte in both layouts.
    static int IndexOfVisible(ReadOnlySpan<uint> row)
    {
        for (var i = 0; i < row.Length; i++)
            if (row[i] >> 24 != 0)
                return i;
        return -1;
    }

    static int LastIndexOfVisible(ReadOnlySpan<uint> row)
    {
        for (var i = row.Length - 1; i >= 0; i--)
            if (row[i] >> 24 != 0)
                return i;
        return -1;
    }
}
