using Furrowdale.Engine.Device;
using SkiaSharp;

namespace Furrowdale.Engine.UI;

// How a shape is painted into a picture, and the pictures that equal shapes share.
public sealed partial class UiShape
{
    static Pictured PictureOf(Look look)
    {
        if (Cache.TryGet(look, out var known, out _) && !known.IsOnAnotherCard)
            return known;
        var size = NarrowWidth(look) is { } narrow ? look.Size with { Width = narrow } : look.Size;
        var painted = new Pictured(TakeAhead(look) ?? Paint(look, size), look, size);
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
        if (PictureCanvas.Create(info) is not { } picture)
            throw new InvalidOperationException($"No texels to paint a shape of {info.Width}x{info.Height} on.");
        using (picture)
        {
            PaintOn(picture.Canvas);
            return picture.Snapshot();
        }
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

    /// <summary>
    /// A painted picture and its halved copies painted so far, each moved to the graphics card when first drawn there,
    /// and its place among those kept.
    /// </summary>
    sealed class Pictured(SKImage image, Look look, SKSize size)
    {
        // The picture first, then its copies, each half the one before. They are the ones the shape draws: in memory
        // until first drawn on the card, and only there after that.
        readonly List<SKImage> images = [image];

        readonly Dictionary<int, MiddleRun[]?> middles = [];

        public SKImage Image => images[0];

        /// <summary>What was painted, at what size: a narrow picture is narrower than its shape.</summary>
        public Look Look { get; } = look;

        public SKSize Size { get; } = size;

        /// <summary>The picture and its copies, the same list as long as it lives, to be freed when nothing draws it.</summary>
        public List<SKImage> Images => images;

        public int HalfCount => images.Count - 1;

        // The card that some of the images are on.
        GRContext? card;

        /// <summary>
        /// Whether some of the images are on a graphics card that pictures are no longer kept on, where they cannot be
        /// drawn: the picture is to be painted again.
        /// </summary>
        public bool IsOnAnotherCard => card != null && card != Texture.Card;

        /// <summary>The picture halved so often: the copy that was painted for that.</summary>
        public SKImage Halved(int halvings) => images[halvings];

        public void AddHalf(SKImage half) => images.Add(half);

        /// <summary>Whether a canvas can draw the picture and its copies: one in memory cannot draw what is on the card.</summary>
        public bool CanBeDrawnOn(SKCanvas canvas) =>
            card == null || card == Texture.Card && Texture.DrawsOnCard(canvas);

        /// <summary>
        /// The picture or a copy, halved so often, to draw on a canvas: moved to the graphics card first where the
        /// canvas draws there, as drawing it would copy it there anyway, so that it is not kept in memory as well.
        /// </summary>
        public SKImage ToDraw(SKCanvas canvas, int halvings)
        {
            var shown = images[halvings];
            if (shown.IsTextureBacked || !Texture.DrawsOnCard(canvas))
                return shown;
            // Its runs are read while its pixels are at hand.
            if (NarrowWidth(Look) != null)
                _ = MiddleOf(halvings);
            images[halvings] = shown = Texture.MoveToCard(shown);
            if (shown.IsTextureBacked)
                card = Texture.Card;
            return shown;
        }

        /// <summary>
        /// The runs of one colour down the middle column of the picture halved so often, halfway between the ends that
        /// are drawn from it; null where its pixels cannot be read.
        /// </summary>
        public MiddleRun[]? MiddleOf(int halvings)
        {
            if (middles.TryGetValue(halvings, out var known))
                return known;
            float shrink = 1 << halvings;
            int cut = Image.Width / 2 - 1;
            int column = (int)((cut / shrink + (Image.Width - cut) / shrink) / 2);
            using var pixels = new SKPixmap();
            if (
                !images[halvings].PeekPixels(pixels)
                || pixels.BytesPerPixel != 4
                || column < 0
                || column >= pixels.Width
            )
                return middles[halvings] = null;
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
            return middles[halvings] = [.. runs];
        }

        public PictureCache<Look, Pictured>.Handle Kept { get; set; }
    }
}
