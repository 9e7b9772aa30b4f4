using SkiaSharp;

namespace Furrowdale.Engine.UI;

/// <summary>The look of a <see cref="UiShape"/>. Keep the usual ones in statics and vary them with <c>with</c>.</summary>
/// <param name="Fill">A colour or a gradient.</param>
/// <param name="Radius">Of the corners; <see cref="Round"/> makes a pill or a circle.</param>
public sealed record ShapeStyle(ColorRamp Fill, float Radius = 0)
{
    public const float Round = 10_000;

    public Color Stroke { get; init; }

    /// <summary>The stroke lies inside the rectangle.</summary>
    public float StrokeWidth { get; init; }

    /// <summary>Height of a lip along the bottom in the stroke's colour, which makes a button look thick.</summary>
    public float Lip { get; init; }

    public Color Shadow { get; init; }
    public Vector2 ShadowOffset { get; init; } = new(0, -4);
    public float ShadowBlur { get; init; }

    /// <summary>Opacity of a white highlight over the upper part.</summary>
    public float Gloss { get; init; }

    /// <summary>SVG path data in a box of 100 by 100 with y down, stretched over the rectangle.</summary>
    public string? Path { get; init; }

    /// <summary>How far the shadow reaches beyond the rectangle.</summary>
    internal float Reach =>
        1 + (Shadow.A > 0 ? ShadowBlur * 1.5f + Math.Max(Math.Abs(ShadowOffset.X), Math.Abs(ShadowOffset.Y)) : 0);

    internal bool IsFlat =>
        Fill.From == Fill.To && this is { StrokeWidth: 0, Lip: 0, Gloss: 0, Shadow.A: 0, Path: null };

    internal void Paint(SKCanvas canvas, SKRect box)
    {
        var body = SKRect.Inflate(box, -StrokeWidth / 2, -StrokeWidth / 2);
        var faceBox = body with { Bottom = body.Bottom - Lip };
        using var whole = Outline(body);
        using var face = Outline(faceBox);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            StrokeWidth = StrokeWidth,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeCap = SKStrokeCap.Round,
        };
        paint.Style = StrokeWidth > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        if (Shadow.A > 0)
            PaintShadow(canvas, body, whole, paint);
        paint.Color = Stroke;
        if (Lip > 0)
            canvas.DrawPath(whole, paint);

        FillRamp(canvas, face, faceBox, Fill);
        if (Gloss > 0)
            PaintGloss(canvas, face, faceBox);
        paint.Style = SKPaintStyle.Stroke;
        if (StrokeWidth > 0)
            canvas.DrawPath(face, paint);
    }

    internal float RadiusIn(SKRect box) => Math.Min(Radius, Math.Min(box.Width, box.Height) / 2);

    /// <summary>
    /// The outline with its stroke, blurred. Without a path that is a round rectangle, filled: a blur is then made
    /// from its corners and edges alone, where a stroked path is blurred over its whole area, which for a window's
    /// frame costs milliseconds.
    /// </summary>
    void PaintShadow(SKCanvas canvas, SKRect body, SKPath outline, SKPaint paint)
    {
        using var blur = ShadowBlur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, ShadowBlur / 2) : null;
        (paint.Color, paint.MaskFilter) = (Shadow, blur);
        canvas.Save();
        canvas.Translate(ShadowOffset.X, -ShadowOffset.Y);
        if (Path is null)
        {
            using var filled = new SKPaint
            {
                IsAntialias = true,
                Color = Shadow,
                MaskFilter = blur,
            };
            // A round join carries the corners' radius out by half the stroke.
            float half = StrokeWidth / 2;
            float radius = RadiusIn(body) + half;
            canvas.DrawRoundRect(SKRect.Inflate(body, half, half), radius, radius, filled);
        }
        else
            canvas.DrawPath(outline, paint);
        canvas.Restore();
        paint.MaskFilter = null;
    }

    void PaintGloss(SKCanvas canvas, SKPath face, SKRect box)
    {
        float radius = RadiusIn(box);
        float inset = StrokeWidth / 2 + Math.Min(box.Height * 0.07f, 6);
        float side = inset + radius * 0.3f;
        var band = new SKRect(box.Left + side, box.Top + inset, box.Right - side, box.Top + box.Height * 0.46f);
        var ramp = new ColorRamp(Color.White with { A = Gloss }, Color.White with { A = Gloss / 3 });
        using var builder = new SKPathBuilder();
        builder.AddRoundRect(band, radius * 0.8f, radius * 0.8f);
        using var outline = builder.Detach();
        canvas.Save();
        canvas.ClipPath(face, antialias: true);
        FillRamp(canvas, outline, band, ramp);
        canvas.Restore();
    }

    /// <summary>
    /// Fills an outline with a ramp laid across a box. One that runs from top to bottom on a canvas that is not turned
    /// is filled a run of rows of one colour at a time, within the outline as a clip: the pixels come out as a
    /// gradient's, and a gradient costs some ten times as much per pixel on the processor, which for a window's frame
    /// is milliseconds of its first opening.
    /// </summary>
    static void FillRamp(SKCanvas canvas, SKPath outline, SKRect box, ColorRamp ramp)
    {
        if (ramp.From == ramp.To)
        {
            using var plain = new SKPaint { IsAntialias = true, Color = ramp.From };
            canvas.DrawPath(outline, plain);
            return;
        }
        var m = canvas.TotalMatrix;
        if (ramp.Direction != Axis.Vertical || m is not { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0, Persp2: 1 })
        {
            using var shader = ramp.CreateShader(box);
            using var shaded = new SKPaint { IsAntialias = true, Shader = shader };
            canvas.DrawPath(outline, shaded);
            return;
        }
        var (top, bottom) = (box.Top * m.ScaleY + m.TransY, box.Bottom * m.ScaleY + m.TransY);
        var reach = m.MapRect(outline.Bounds);
        SKColor from = ramp.From,
            to = ramp.To;
        canvas.Save();
        canvas.ClipPath(outline, antialias: true);
        canvas.ResetMatrix();
        using var row = new SKPaint();
        int first = (int)MathF.Floor(reach.Top),
            end = (int)MathF.Ceiling(reach.Bottom);
        for (int y = first, start = first; y < end; y++)
        {
            // The colour at the middle of each row, as the gradient's; a run ends where the next row's differs.
            var colour = ColourAt(y, from, to, top, bottom);
            if (y + 1 < end && ColourAt(y + 1, from, to, top, bottom) == colour)
                continue;
            row.Color = colour;
            canvas.DrawRect(new SKRect(MathF.Floor(reach.Left), start, MathF.Ceiling(reach.Right), y + 1), row);
            start = y + 1;
        }
        canvas.Restore();

        static SKColor ColourAt(int y, SKColor from, SKColor to, float top, float bottom)
        {
            float t = bottom > top ? Math.Clamp((y + 0.5f - top) / (bottom - top), 0, 1) : 0;
            static byte Mix(byte a, byte b, float t) => (byte)MathF.Round(a + (b - a) * t);
            return new(
                Mix(from.Red, to.Red, t),
                Mix(from.Green, to.Green, t),
                Mix(from.Blue, to.Blue, t),
                Mix(from.Alpha, to.Alpha, t)
            );
        }
    }

    SKPath Outline(SKRect box)
    {
        if (Path is null)
        {
            using var builder = new SKPathBuilder();
            builder.AddRoundRect(box, RadiusIn(box), RadiusIn(box));
            return builder.Detach();
        }
        var path = SKPath.ParseSvgPathData(Path) ?? throw new FormatException($"Not a path: {Path}");
        path.Transform(SKMatrix.CreateScaleTranslation(box.Width / 100, box.Height / 100, box.Left, box.Top));
        return path;
    }
}
