using SkiaSharp;

namespace Furrowdale.Engine.Rendering;

/// <summary>A rectangle of a texture, in logical pixels from its bottom left, with a pivot from (0, 0) to (1, 1).</summary>
public sealed class Sprite(Texture texture, Rect rect, Vector2 pivot)
{
    /// <summary>The whole texture, pivoted at its centre.</summary>
    public Sprite(Texture texture)
        : this(texture, new(Vector2.Zero, texture.Size), new(0.5f)) { }

    public string Name { get; set; } = texture.Name;
    public Texture Texture { get; } = texture;
    public Rect Rect { get; } = rect;
    public Vector2 Pivot { get; } = pivot;
    public Vector2 Size => Rect.Size;

    /// <summary>The edges that keep their size when sliced: left, bottom, right, top.</summary>
    public Vector4 Border { get; init; }

    /// <summary>What the sprite covers around its pivot.</summary>
    public Rect Bounds { get; } = new(-pivot * rect.Size, rect.Size);

    /// <summary>The rectangle in the texture's image: texels, from the top.</summary>
    public SKRect Source { get; } = texture.FlipRows(rect).Transform(Matrix3x2.CreateScale(texture.Density)).ToSkia();

    /// <summary>The colour at a point given relative to the pivot; clear outside the sprite.</summary>
    public Color GetPixel(Vector2 local)
    {
        var point = local - Bounds.Min + Rect.Min;
        return Bounds.Contains(local) ? Texture.GetPixel(point.X, point.Y) : Color.Clear;
    }

    public override string ToString() => Name;
}
