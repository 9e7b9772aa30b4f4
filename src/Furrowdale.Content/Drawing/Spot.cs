using SkiaSharp;

namespace Furrowdale.Content.Drawing;

/// <summary>
/// A point of a picture, y down. Write <c>(x, y)</c> for pixels, or <c>(x, y, z)</c> for a point z pixels above the
/// cell position x, y.
/// </summary>
public readonly record struct Spot(double X, double Y)
{
    /// <summary>Half the width of a cell's diamond, and the length of a cell's side on a wall.</summary>
    public const int Cell = 16;

    public double Length => Math.Sqrt(X * X + Y * Y);

    public static implicit operator Spot((double X, double Y) flat) => new(flat.X, flat.Y);

    public static implicit operator Spot((double X, double Y, double Z) iso) =>
        new((iso.X - iso.Y) * Cell, (iso.X + iso.Y) * Cell / 2 - iso.Z);

    public static implicit operator SKPoint(Spot spot) => new((float)spot.X, (float)spot.Y);

    public static Spot operator +(Spot a, Spot b) => new(a.X + b.X, a.Y + b.Y);

    public static Spot operator -(Spot a, Spot b) => new(a.X - b.X, a.Y - b.Y);

    public static Spot operator *(Spot a, double factor) => new(a.X * factor, a.Y * factor);

    public static Spot Polar(double turns, double rx, double ry) =>
        new(Math.Cos(turns * Math.Tau) * rx, Math.Sin(turns * Math.Tau) * ry);

    public Spot Towards(Spot other, double share) => this + (other - this) * share;
}
