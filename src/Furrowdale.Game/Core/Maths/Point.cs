namespace Furrowdale.Core;

/// <summary>Anything with a position on a plane.</summary>
public interface IPoint
{
    float x { get; }
    float y { get; }
}

/// <summary>A position that several owners share and move; unlike a vector it is passed by reference.</summary>
public class Point(float x = 0, float y = 0) : IPoint
{
    public float x { get; set; } = x;
    public float y { get; set; } = y;

    public void Set(float x, float y) => (this.x, this.y) = (x, y);

    public Vector2 ToVector2() => new(x, y);

    public Point Clone() => new(x, y);

    public Point CopyFrom(IPoint p)
    {
        Set(p.x, p.y);
        return this;
    }

    public Point CopyTo(Point p) => p.CopyFrom(this);

    public override string ToString() => FormattableString.Invariant($"[point] x={x}, y={y}");
}
