using Furrowdale.Engine.Device;
using SkiaSharp;

namespace Furrowdale.Engine.UI;

/// <summary>A vector shape that fills its node. Equal shapes share one cached picture.</summary>
public sealed class UiShape : FillableGraphic
{
    const long CachePixelLimit = 24_000_000;
    const float MaxSide = 4096;
    const int DensitySteps = 24;
    const int FramesToSettle = 6;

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

    static readonly PictureCache<Look, Pictured> Cache = new(CachePixelLimit);
    static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear);
    static readonly SKSamplingOptions WholePixels = new(SKFilterMode.Nearest);
    static readonly SKPaint FlatPaint = new() { IsAntialias = true };
    static readonly SKPaint RowPaint = new();

    Look lastAsked;
    int askedSince;
    (ShapeStyle, SKSize) lastShape;
    int sizedSince;
    bool resizedOnce;
    int lastDrawn;
    float lastScale;
    int scaledSince;
    Look pictured;
    Pictured? picture;

    // Shown again after it was hidden, and not yet at rest.
    bool returning;

    static readonly ShapeStyle Plain = new(Color.White);

    public ShapeStyle Style { get; set; } = Plain;

    /// <summary>A shape covers its rectangle and its shadow, and nothing beyond.</summary>
    private protected override SKRect Reach(SKRect box) => SKRect.Inflate(box, Style.Reach, Style.Reach);

    protected override void DrawWhole(SKCanvas canvas, SKRect box, SKPaint paint)
    {
        if (Style.IsFlat)
        {
            FlatPaint.Color = Style.Fill.From.WithAlpha(Style.Fill.From.A * paint.ColorF.Alpha);
            FlatPaint.ColorFilter = paint.ColorFilter;
            canvas.DrawRoundRect(box, Style.RadiusIn(box), Style.RadiusIn(box), FlatPaint);
            return;
        }

        var area = SKRect.Inflate(box, Style.Reach, Style.Reach);
        var scale = ScaleOn(canvas);
        if (scale != lastScale)
            (lastScale, scaledSince) = (scale, Clock.Frame);
        var atRest = Clock.Frame - scaledSince >= FramesToSettle;
        var look = new Look(Style, box.Size, DensityOn(scale, area, atRest));
        if (returning && (atRest || picture is null || (look.Style, look.Size) != (pictured.Style, pictured.Size)))
            returning = false;
        if (look != lastAsked)
            (lastAsked, askedSince) = (look, Clock.Frame);
        // A shape that had kept its size a while and takes another, as a window whose content has changed, is pictured
        // at once: painted afresh until it settled, it would cost far more in each frame. One that keeps changing is.
        if ((look.Style, look.Size) != lastShape)
            (lastShape, sizedSince, resizedOnce) = (
                (look.Style, look.Size),
                Clock.Frame,
                Clock.Frame - sizedSince >= FramesToSettle
            );
        bool settled =
            picture is null
            || Clock.Frame - askedSince >= FramesToSettle
            || Clock.Frame > lastDrawn + 1
            || resizedOnce && Clock.Frame == sizedSince;
        lastDrawn = Clock.Frame;
        if (look != pictured && settled && !returning)
            (picture, pictured) = (PictureOf(look), look);
        else if (picture is not null)
            Cache.Use(picture.Kept);

        // While the node is being scaled the last picture serves; while it is being resized none is worth keeping.
        if (pictured == look with { Density = pictured.Density })
        {
            DrawPicture(canvas, picture!, pictured, area, paint);
            return;
        }
        var below = CanvasLayers.Open(canvas, area, paint);
        Style.Paint(canvas, box);
        CanvasLayers.Close(canvas, below);
    }

    // A shape that comes back, as in a window opening again at the scale its closing left it at, is about to grow:
    // it has been at rest at no scale yet, and the picture it holds serves until it is. Pictured again only then, and
    // only if it rests at another scale, it is not painted anew for the sizes it passes through on the way, nor where
    // the shared pictures were let go while it was hidden.
    //
    // It grows back from nothing: the copies that the first frames of its growth are drawn from are painted as it
    // goes, rather than in the frame in which it opens again, where they would be in the way of its first picture.
    protected override void OnDeactivated()
    {
        (lastScale, returning) = (0, true);
        if (picture is null)
            return;
        while (picture.Halves.Count < HalvingsWhenGrowing && CanHalve(picture))
            AddHalf(picture);
    }

    static float ScaleOn(SKCanvas canvas)
    {
        var matrix = canvas.TotalMatrix;
        return float.Hypot(matrix.ScaleX, matrix.SkewY);
    }

    /// <param name="atRest">The scale has stayed the same for some frames, as that of a window that has opened.</param>
    static float DensityOn(float scale, SKRect area, bool atRest)
    {
        float most = MaxSide / Math.Max(area.Width, area.Height);
        // At rest, pictured at its own scale, so that it is copied onto whole pixels rather than smoothed between
        // them: a window fitted to the screen at a little under the design size would otherwise be smoothed all over
        // in every frame.
        if (atRest && scale > 0 && scale <= most)
            return scale;
        // A window that grows from nothing is pictured once, at the size it will have.
        scale = Math.Max(scale, UiScaler.DesignFactor);
        return Math.Min(MathF.Ceiling(scale * DensitySteps - 0.01f) / DensitySteps, most);
    }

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

    /// <summary>
    /// Draws a picture over the area, a narrow one with its middle drawn out to the whole width. Seen smaller than it
    /// was painted, as while a window grows open, it is drawn from a copy painted at half its size, or a quarter, the
    /// smallest that stays at least as large as it is seen, and each screen pixel takes the copy's pixel under it:
    /// smoothing between pixels costs four or five times as much on the processor, and a growing window looks the same
    /// either way. A copy is painted rather than scaled down from the picture, which costs several times as much.
    /// </summary>
    static void DrawPicture(SKCanvas canvas, Pictured pictured, Look look, SKRect area, SKPaint paint)
    {
        var picture = pictured.Image;
        if (DrawnToWholePixels(canvas, pictured, look, area, paint))
            return;
        var (shown, halvings, exact) = Halved(pictured, look.Density, canvas.TotalMatrix);
        var sampling = exact ? WholePixels : Sampling;
        float shrink = 1 << halvings;
        if (NarrowWidth(look) is not { } narrow)
        {
            canvas.DrawImage(
                shown,
                SKRect.Create(picture.Width / shrink, picture.Height / shrink),
                area,
                sampling,
                paint
            );
            return;
        }
        float texelsPerUnit = picture.Width / (narrow + 2 * look.Style.Reach);
        int end = picture.Width / 2 - 1;
        float endWidth = end / texelsPerUnit;
        var (left, right, top, bottom) = (end / shrink, (picture.Width - end) / shrink, 0, picture.Height / shrink);
        // Smoothed edges would show as seams where the pieces meet between screen pixels.
        bool smooth = paint.IsAntialias;
        paint.IsAntialias = false;
        canvas.DrawImage(
            shown,
            new SKRect(0, top, left, bottom),
            area with
            {
                Right = area.Left + endWidth,
            },
            sampling,
            paint
        );
        var middle = new SKRect(area.Left + endWidth, area.Top, area.Right - endWidth, area.Bottom);
        if (!exact || !DrawnAsRows(canvas, pictured.MiddleOf(shown, (int)((left + right) / 2)), bottom, middle, paint))
            canvas.DrawImage(shown, new SKRect(left, top, right, bottom), middle, sampling, paint);
        canvas.DrawImage(
            shown,
            new SKRect(right, top, picture.Width / shrink, bottom),
            area with
            {
                Left = area.Right - endWidth,
            },
            sampling,
            paint
        );
        paint.IsAntialias = smooth;
    }

    /// <summary>
    /// The copy of a picture to draw it from where a canvas shows it, how often it was halved for that, and whether
    /// each screen pixel may take the copy's pixel under it: not where it is seen larger than painted, or turned, nor
    /// while the copy is larger than it should be, as its smaller copies wait for a later frame.
    /// </summary>
    static (SKImage Shown, int Halvings, bool Exact) Halved(Pictured pictured, float density, SKMatrix m)
    {
        var picture = pictured.Image;
        if (m is not { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0, Persp2: 1 })
            return (picture, 0, false);
        float seen = Math.Max(Math.Abs(m.ScaleX), Math.Abs(m.ScaleY));
        if (seen <= 0 || seen > density * 1.0001f)
            return (picture, 0, false);
        var halves = pictured.Halves;
        var (shown, halvings) = (picture, 0);
        while (seen * (2 << halvings) <= density * 1.0001f && Math.Min(shown.Width, shown.Height) >= 2 * SmallestHalf)
        {
            if (halves.Count == halvings)
            {
                if (!MayHalve(shown))
                    return (shown, halvings, false);
                AddHalf(pictured);
            }
            (shown, halvings) = (halves[halvings], halvings + 1);
        }
        return (shown, halvings, true);
    }

    /// <summary>Whether the smallest copy of a picture so far is large enough to be halved once more.</summary>
    static bool CanHalve(Pictured pictured) =>
        (pictured.Halves.Count > 0 ? pictured.Halves[^1] : pictured.Image) is var smallest
        && Math.Min(smallest.Width, smallest.Height) >= 2 * SmallestHalf;

    /// <summary>Paints the next smaller copy of a picture.</summary>
    static void AddHalf(Pictured pictured)
    {
        var half = Paint(pictured.Look, pictured.Size, pictured.Halves.Count + 1);
        pictured.Halves.Add(half);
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

    /// <summary>
    /// Where the canvas shows the picture at the scale that it was painted at, as a shape at rest, copies its pixels
    /// onto whole screen pixels, which costs a fraction of smoothing them onto pixels between: its edges may move by
    /// under a pixel. A narrow picture's ends are copied, and its middle, the same in every column, is drawn out.
    /// </summary>
    static bool DrawnToWholePixels(SKCanvas canvas, Pictured pictured, Look look, SKRect area, SKPaint paint)
    {
        var picture = pictured.Image;
        var m = canvas.TotalMatrix;
        if (
            m is not { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0, Persp2: 1 }
            || MathF.Abs(m.ScaleX - look.Density) > 0.0001f
            || MathF.Abs(m.ScaleY - look.Density) > 0.0001f
        )
            return false;
        float left = MathF.Round(area.Left * m.ScaleX + m.TransX);
        float top = MathF.Round(area.Top * m.ScaleY + m.TransY);
        float right = MathF.Round(area.Right * m.ScaleX + m.TransX);
        canvas.Save();
        canvas.ResetMatrix();
        if (NarrowWidth(look) is null)
            canvas.DrawImage(picture, left, top, WholePixels, paint);
        else
        {
            int end = picture.Width / 2 - 1;
            float height = picture.Height;
            canvas.DrawImage(
                picture,
                SKRect.Create(end, height),
                SKRect.Create(left, top, end, height),
                WholePixels,
                paint
            );
            var middle = new SKRect(left + end, top, right - end, top + height);
            if (!DrawnAsRows(canvas, pictured.MiddleOf(picture, picture.Width / 2), height, middle, paint))
                canvas.DrawImage(picture, new SKRect(end, 0, picture.Width - end, height), middle, WholePixels, paint);
            canvas.DrawImage(
                picture,
                new SKRect(picture.Width - end, 0, picture.Width, height),
                SKRect.Create(right - end, top, end, height),
                WholePixels,
                paint
            );
        }
        canvas.Restore();
        return true;
    }

    /// <summary>
    /// Draws the middle of a narrow picture, the same in every column, as runs of rows of one colour, where each screen
    /// pixel takes the picture's pixel under it: a window's frame drawn out across its width from a column of pixels
    /// costs the processor four to six times as much, and more where it is faded.
    /// </summary>
    /// <param name="rows">The rows of the picture that the area shows, from its top.</param>
    static bool DrawnAsRows(SKCanvas canvas, MiddleRun[]? runs, float rows, SKRect area, SKPaint paint)
    {
        if (runs is null)
            return false;
        float scale = area.Height / rows;
        float alpha = paint.ColorF.Alpha;
        RowPaint.ColorFilter = paint.ColorFilter;
        foreach (var run in runs)
        {
            float end = Math.Min(run.End, rows);
            if (run.Colour.Alpha <= 0 || end <= run.Start)
                continue;
            RowPaint.ColorF = run.Colour.WithAlpha(run.Colour.Alpha * alpha);
            canvas.DrawRect(
                new SKRect(area.Left, area.Top + run.Start * scale, area.Right, area.Top + end * scale),
                RowPaint
            );
        }
        RowPaint.ColorFilter = null;
        return true;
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
