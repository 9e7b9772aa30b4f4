using Furrowdale.Engine.Device;
using SkiaSharp;

namespace Furrowdale.Engine.UI;

// How a shape is painted into a picture, and the pictures that equal shapes share.
public sealed partial class UiShape
{
    static Pictured PictureOf(Look look)
    {
        if (Cache.TryGet(look, out var known, out _))
            return known;
        var size = NarrowWidth(look) is { } narrow ? look.Size with { Width = narrow } : look.Size;
        var painted = new Pictured(Paint(look, size), look, size);
        painted.Kept = Cache.Add(look, painted, (long)painted.Image.Width * painted.Image.Height);
        return painted;
    }

    /// <param name="halvings">
    /// How often the picture is halved: it comes out of the size of a copy halved so often, painted at that size.
    /// </param>
    internal static SKImage Paint(Look look, SKSize size, int halvings = 0)
    {
        var box = SKRect.Create(new SKPoint(look.Style.Reach, look.Style.Reach), size);
        var area = SKRect.Inflate(box, look.Style.Reach, look.Style.Reach);
        var whole = new SKImageInfo(
            (int)MathF.Ceiling(area.Width * look.Density),
            (int)MathF.Ceiling(area.Height * look.Density)
        );
        var info = whole;
        for (var i = 0; i < halvings; i++)
            info = new SKImageInfo((info.Width + 1) / 2, (info.Height + 1) / 2);
        float shrink = 1 << halvings;
        // On this thread alone: most shapes take well under a millisecond, less than handing their rows to the drawing
        // threads and waiting for them, which under load takes several.
        void PaintOn(SKCanvas canvas)
        {
            canvas.Clear();
            canvas.Scale(whole.Width / area.Width / shrink, whole.Height / area.Height / shrink);
            look.Style.Paint(canvas, box);
        }
        if (NativeHeap.PaintInFilledPages(info, PaintOn) is { } filled)
            return filled;
        using var surface = SKSurface.Create(info);
        PaintOn(surface.Canvas);
        return surface.Snapshot();
    }

    /// <summary>
    /// The width of a copy whose middle can be drawn out to the whole width, or null. Between its rounded ends a shape
    /// that is no path and fades from top to bottom is the same in every column, and a wide window's frame is far
    /// cheaper to paint narrow.
    /// </summary>
    internal static float? NarrowWidth(Look look)
    {
        var style = look.Style;
        if (style.Path != null || (style.Fill.Direction != Axis.Vertical && style.Fill.From != style.Fill.To))
            return null;
        var box = SKRect.Create(look.Size);
        // The corners, the gloss's own rounded ends within them, the stroke and the blur that leans on both.
        float end =
            2 * style.RadiusIn(box) + style.StrokeWidth + 8 + style.ShadowBlur * 1.5f + Math.Abs(style.ShadowOffset.X);
        float narrow = 2 * end + 4;
        return look.Size.Width > 2 * narrow ? narrow : null;
    }

    internal readonly record struct Look(ShapeStyle Style, SKSize Size, float Density);

    /// <summary>Rows of a picture's column that are all of one colour.</summary>
    readonly record struct MiddleRun(int Start, int End, SKColorF Colour);

    /// <summary>A painted picture, its halved copies painted so far, and its place among those kept.</summary>
    sealed class Pictured(SKImage image, Look look, SKSize size)
    {
        public SKImage Image { get; } = image;

        /// <summary>What was painted, at what size: a narrow picture is narrower than its shape.</summary>
        public Look Look { get; } = look;

        public SKSize Size { get; } = size;

        public List<SKImage> Halves { get; } = [];

        readonly Dictionary<SKImage, MiddleRun[]?> middles = [];

        /// <summary>The runs of one colour down a column of the picture or of a copy; null where its pixels cannot be read.</summary>
        public MiddleRun[]? MiddleOf(SKImage image, int column)
        {
            if (middles.TryGetValue(image, out var known))
                return known;
            using var pixels = new SKPixmap();
            if (!image.PeekPixels(pixels) || pixels.BytesPerPixel != 4 || column < 0 || column >= pixels.Width)
                return middles[image] = null;
            var texels = pixels.GetPixelSpan<uint>();
            int stride = pixels.RowBytes / 4;
            var runs = new List<MiddleRun>();
            for (int start = 0; start < pixels.Height; )
            {
                var texel = texels[start * stride + column];
                int end = start + 1;
                while (end < pixels.Height && texels[end * stride + column] == texel)
                    end++;
                runs.Add(new(start, end, pixels.GetPixelColorF(column, start)));
                start = end;
            }
            return middles[image] = [.. runs];
        }

        public PictureCache<Look, Pictured>.Handle Kept { get; set; }
    }
}
