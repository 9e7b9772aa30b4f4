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
            PaintShadow(canvas, whole, paint);
        paint.Color = Stroke;
        if (Lip > 0)
            canvas.DrawPath(whole, paint);

        using var shader = Fill.CreateShader(faceBox);
        using var fill = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawPath(face, fill);
        if (Gloss > 0)
            PaintGloss(canvas, face, faceBox);
        paint.Style = SKPaintStyle.Stroke;
        if (StrokeWidth > 0)
            canvas.DrawPath(face, paint);
    }

    internal float RadiusIn(SKRect box) => Math.Min(Radius, Math.Min(box.Width, box.Height) / 2);

    void PaintShadow(SKCanvas canvas, SKPath outline, SKPaint paint)
    {
        using var blur = ShadowBlur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, ShadowBlur / 2) : null;
        (paint.Color, paint.MaskFilter) = (Shadow, blur);
        canvas.Save();
        canvas.Translate(ShadowOffset.X, -ShadowOffset.Y);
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
        using var shader = new ColorRamp(
            Color.White with
            {
                A = Gloss,
            },
            Color.White with
            {
                A = Gloss / 3,
            }
        ).CreateShader(band);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.Save();
        canvas.ClipPath(face, antialias: true);
        canvas.DrawRoundRect(band, radius * 0.8f, radius * 0.8f, paint);
        canvas.Restore();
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
