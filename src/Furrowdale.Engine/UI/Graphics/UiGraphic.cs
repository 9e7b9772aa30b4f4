using SkiaSharp;

namespace Furrowdale.Engine.UI;

/// <summary>Two colours blended across a rectangle, from top to bottom or from left to right.</summary>
public readonly record struct ColorRamp(Color From, Color To, Axis Direction = Axis.Vertical)
{
    public static implicit operator ColorRamp(Color color) => new(color, color);

    internal SKShader CreateShader(SKRect box) =>
        SKShader.CreateLinearGradient(
            box.Location,
            Direction == Axis.Vertical ? new SKPoint(box.Left, box.Bottom) : new SKPoint(box.Right, box.Top),
            [From, To],
            SKShaderTileMode.Clamp
        );
}

/// <summary>Something drawn in its node's rectangle, behind the node's children, and hit by the pointer there.</summary>
public abstract partial class UiGraphic : UiElement
{
    static readonly SKPaint Paint = new() { IsAntialias = true };

    (Vector3 Tint, float Grey, Color Fill) filterKey = (Vector3.One, 0, default);
    SKColorFilter? filter;

    /// <summary>Multiplies the colours of a picture or a shape; the colour of a label's letters.</summary>
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>From 0, in full colour, to 1, wholly grey.</summary>
    public float Grey { get; set; }

    /// <summary>Paints over the graphic within its outline, as strongly as this colour's alpha.</summary>
    public Color ColorFill { get; set; }

    /// <summary>Multiplies the graphic's colours across its rectangle.</summary>
    public ColorRamp? Gradient { get; set; }

    public bool TakesHits { get; set; } = true;

    /// <summary>Shrinks the area that takes hits; negative values widen it.</summary>
    public Insets HitPadding { get; set; }

    private protected virtual Color Tint => Color;

    /// <summary>Draws on a canvas whose origin is the pivot and whose y runs down.</summary>
    /// <param name="canvas">Where to draw.</param>
    /// <param name="box">The node's rectangle on that canvas.</param>
    /// <param name="paint">White, with the opacity and the colour effects already set.</param>
    protected abstract void Draw(SKCanvas canvas, SKRect box, SKPaint paint);

    /// <summary>
    /// All that <see cref="Draw"/> may cover, which bounds the layer that a shine or a gradient is laid over: text and
    /// pictures may stand out of their rectangles.
    /// </summary>
    private protected virtual SKRect Reach(SKRect box) => SKRect.Inflate(box, box.Height, box.Height);

    /// <summary>
    /// All that <see cref="Render"/> may cover, with room for what may stand out of its rectangle: text beyond its
    /// box and particles as far as they fly. A partly filled graphic keeps within its reach.
    /// </summary>
    internal virtual SKRect Covers(SKRect box, float overhang) => SKRect.Inflate(box, overhang, overhang);

    /// <param name="shine">The shine on the node, while it lights the node's graphics.</param>
    internal void Render(SKCanvas canvas, SKRect box, float opacity, float grey, UiShine? shine)
    {
        if (Color.A <= 0)
            return;
        bool layered = Gradient is not null || shine is not null;
        var reach = Reach(box);
        var below = layered ? CanvasLayers.Open(canvas, reach, null) : 0;

        Paint.ColorF = new SKColorF(1, 1, 1, Math.Min(1, Color.A * opacity));
        Paint.ColorFilter = FilterFor(Math.Clamp(Math.Max(Grey, grey), 0, 1));
        Draw(canvas, box, Paint);
        if (!layered)
            return;

        if (Gradient is { } gradient)
            Overlay(canvas, reach, gradient.CreateShader(box), SKBlendMode.Modulate);
        if (shine is { IsGlowing: true })
            shine.DrawGlow(canvas, box);
        else if (shine is not null)
            Overlay(canvas, reach, shine.CreateShader(box), SKBlendMode.SrcATop);
        CanvasLayers.Close(canvas, below);
    }

    static void Overlay(SKCanvas canvas, SKRect area, SKShader shader, SKBlendMode mode)
    {
        using (shader)
        using (var paint = new SKPaint { Shader = shader, BlendMode = mode })
            canvas.DrawRect(area, paint);
    }

    SKColorFilter? FilterFor(float grey)
    {
        var tint = new Vector3(Tint.R, Tint.G, Tint.B);
        if (filterKey == (tint, grey, ColorFill))
            return filter;
        filterKey = (tint, grey, ColorFill);

        var luminance = new Vector3(0.299f, 0.587f, 0.114f) * grey;
        var fill = new Vector3(ColorFill.R, ColorFill.G, ColorFill.B) * ColorFill.A;
        float[] matrix = new float[20];
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
                matrix[row * 5 + column] =
                    (luminance[column] + (row == column ? 1 - grey : 0)) * tint[column] * (1 - ColorFill.A);
            matrix[row * 5 + 4] = fill[row];
        }
        matrix[18] = 1;
        filter?.Dispose();
        return filter = SKColorFilter.CreateColorMatrix(matrix);
    }
}

/// <summary>Takes hits in its node's rectangle and draws nothing.</summary>
public sealed class UiHitArea : UiGraphic
{
    protected override void Draw(SKCanvas canvas, SKRect box, SKPaint paint) { }
}
