/*
 * Draws a polygon from a path that is built when Points is assigned and reused by each draw, while
 * every setter calls Repaint so that the world's kept picture is painted again.
 */
using SkiaSharp;

namespace Furrowdale.Engine.Rendering;

/// <summary>A flat polygon in the world, filled, outlined or both.</summary>
public sealed class PolygonRenderer : Renderer
{
    /// <summary>
    /// Shared by all polygons, so each draw sets width, style and colour before using it.
    /// </summary>
    static readonly SKPaint paint = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };

    /// <summary>
    /// Null until Points is first assigned, as the property's initializer does not run the setter.
    /// </summary>
    SKPath? path;
    Rect extent;

    /// <summary>The corners, in the node's space.</summary>
    public IReadOnlyList<Vector2> Points
    {
        get;
        set
        {
            field = value;
            extent = Polygon.Bounds(value);
            using var builder = new SKPathBuilder();
            builder.AddPoly(value.Select(point => new SKPoint(point.X, point.Y)).ToArray(), close: true);
            path?.Dispose();
            path = builder.Detach();
            Repaint();
        }
    } = [];

    public Color Fill
    {
        get;
        set
        {
            field = value;
            Repaint();
        }
    } = Color.White;

    public Color Outline
    {
        get;
        set
        {
            field = value;
            Repaint();
        }
    }

    public float OutlineWidth
    {
        get;
        set
        {
            field = value;
            Repaint();
        }
    } = 2;

    /// <summary>
    /// A stroke reaches half its width beyond the edge, so a width of 2 needs 1 and gets 2.
    /// </summary>
    public override Rect LocalBounds => extent.Inflate(OutlineWidth);

    protected override bool ReportsChanges => true;

    protected override void Draw(WorldCanvas canvas)
    {
        if (path == null)
            return;
        using var space = canvas.EnterSpace(Node.WorldMatrix);
        paint.StrokeWidth = OutlineWidth;
        // The fill goes first, or it would cover the inner half of the outline.
        DrawPath(SKPaintStyle.Fill, Fill);
        DrawPath(SKPaintStyle.Stroke, Outline);

        void DrawPath(SKPaintStyle style, Color color)
        {
            (paint.Style, paint.Color) = (style, color.WithAlpha(color.A * canvas.Alpha));
            canvas.Skia.DrawPath(path, paint);
        }
    }
}
