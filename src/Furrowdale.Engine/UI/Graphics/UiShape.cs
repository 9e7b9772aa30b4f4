using SkiaSharp;

namespace Furrowdale.Engine.UI;

/// <summary>A vector shape that fills its node. Equal shapes share one cached picture.</summary>
public sealed partial class UiShape : FillableGraphic
{
    // Every window and card of the game opened three times over holds 24 to 32 million pixels of shapes: at 24 a long
    // play let go of a hundred pictures and painted some of them again as their windows came back; at 32 none.
    const long CachePixelLimit = 32_000_000;
    const float MaxSide = 4096;
    const int DensitySteps = 24;
    const int FramesToSettle = 6;

    static readonly PictureCache<Look, Pictured> Cache = new(CachePixelLimit, FreeOnceUndrawn);
    static readonly SKPaint FlatPaint = new() { IsAntialias = true };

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

    ShapeStyle seenStyle = Plain;
    bool restyled;

    internal override bool NoticeLook()
    {
        var changed = base.NoticeLook();
        restyled = !ReferenceEquals(seenStyle, Style) && !seenStyle.Equals(Style);
        if (!restyled)
            return changed;
        seenStyle = Style;
        return true;
    }

    // Drawn as it stands until the new style has rested, and from a picture of it after.
    internal override bool SettlesAnew => restyled;

    internal override void StillShown()
    {
        lastDrawn = Clock.Frame;
        if (picture is not null)
            Cache.Use(picture.Kept);
    }

    /// <summary>A shape covers its rectangle and its shadow, and nothing beyond.</summary>
    private protected override SKRect Reach(SKRect box) => SKRect.Inflate(box, Style.Reach, Style.Reach);

    protected override void DrawWhole(SKCanvas canvas, SKRect box, SKPaint paint)
    {
        if (Style.IsFlat)
        {
            DrawFlat(canvas, box, paint);
            return;
        }

        if (picture is { IsOnAnotherCard: true })
            (picture, pictured) = (null, default);
        var area = SKRect.Inflate(box, Style.Reach, Style.Reach);
        var scale = ScaleOn(canvas);
        if (scale != lastScale)
            (lastScale, scaledSince) = (scale, Clock.Frame);
        var atRest = Clock.Frame - scaledSince >= FramesToSettle;
        var look = new Look(Style, box.Size, DensityOn(scale, area, atRest));
        // A shape too large to be pictured sharply, as the bubble of a text of a great length, is painted as it stands:
        // a picture of it would be smeared over the screen from a few pixels across.
        if (look.Density < scale / 2)
        {
            (picture, pictured) = (null, default);
            PaintAsItStands(canvas, box, area, paint);
            return;
        }
        PictureOnceSettled(look, atRest);

        // While the node is being scaled the last picture serves; while it is being resized none is worth keeping.
        if (pictured == look with { Density = pictured.Density } && picture!.CanBeDrawnOn(canvas))
        {
            DrawPicture(canvas, picture!, pictured, area, paint);
            return;
        }
        PaintAsItStands(canvas, box, area, paint);
    }

    void PaintAsItStands(SKCanvas canvas, SKRect box, SKRect area, SKPaint paint)
    {
        var below = CanvasLayers.Open(canvas, area, paint);
        Style.Paint(canvas, box);
        CanvasLayers.Close(canvas, below);
    }

    void DrawFlat(SKCanvas canvas, SKRect box, SKPaint paint)
    {
        FlatPaint.Color = Style.Fill.From.WithAlpha(Style.Fill.From.A * paint.ColorF.Alpha);
        FlatPaint.ColorFilter = paint.ColorFilter;
        canvas.DrawRoundRect(box, Style.RadiusIn(box), Style.RadiusIn(box), FlatPaint);
    }

    /// <summary>
    /// Pictures the shape as it looks now once that look has settled, or once it is worth picturing at once; until
    /// then the picture it has stays in use.
    /// </summary>
    void PictureOnceSettled(Look look, bool atRest)
    {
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
        while (picture.HalfCount < HalvingsWhenGrowing && CanHalve(picture))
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
}
