/*
 * Stores a corner and a size, and works out the far edges from them at each read. No constructor
 * checks the size, so it may be zero or negative; IsEmpty tells such rectangles apart.
 */
using SkiaSharp;

namespace Furrowdale.Engine.Rendering;

/// <summary>An upright rectangle given by its bottom left corner and its size.</summary>
public record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 min, Vector2 size)
        : this(min.X, min.Y, size.X, size.Y) { }

    public readonly float XMin => X;
    public readonly float YMin => Y;
    public readonly float XMax => X + Width;
    public readonly float YMax => Y + Height;
    public readonly Vector2 Min => new(X, Y);
    public readonly Vector2 Max => new(XMax, YMax);
    public readonly Vector2 Size => new(Width, Height);
    public readonly Vector2 Center => Min + Size / 2;
    public readonly bool IsEmpty => Width <= 0 || Height <= 0;

    public static Rect FromMinMax(Vector2 min, Vector2 max) => new(min, max - min);

    public static Rect FromCenter(Vector2 center, Vector2 size) => new(center - size / 2, size);

    /// <summary>
    /// The left and bottom edges count as inside, the right and top ones do not, so rectangles side
    /// by side never both hold a point on their shared edge.
    /// </summary>
    public readonly bool Contains(Vector2 point) => point.X >= X && point.X < XMax && point.Y >= Y && point.Y < YMax;

    /// <summary>
    /// Rectangles that only touch do not overlap, but one of zero size strictly inside the other
    /// does.
    /// </summary>
    public readonly bool Overlaps(Rect other) => other.XMax > X && other.X < XMax && other.YMax > Y && other.Y < YMax;

    /// <summary>
    /// An empty rectangle still stretches the result, so leave those out first.
    /// </summary>
    public readonly Rect Union(Rect other) => FromMinMax(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>
    /// Rectangles that lie apart give a negative size: x from 0 to 2 and from 5 to 6 gives width 2
    /// - 5 = -3, which IsEmpty reports.
    /// </summary>
    public readonly Rect Intersect(Rect other) => FromMinMax(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    public readonly Rect Inflate(float margin) => FromCenter(Center, Size + new Vector2(2 * margin));

    /// <summary>The upright box around the transformed rectangle.</summary>
    public readonly Rect Transform(in Matrix3x2 m) =>
        FromCenter(
            Vector2.Transform(Center, m),
            Vector2.Abs(new Vector2(m.M11, m.M12) * Width) + Vector2.Abs(new Vector2(m.M21, m.M22) * Height)
        );

    /// <summary>The same numbers for a canvas; nothing is flipped.</summary>
    public readonly SKRect ToSkia() => new(X, Y, XMax, YMax);
}
