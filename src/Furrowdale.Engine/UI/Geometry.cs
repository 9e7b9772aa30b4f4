namespace Furrowdale.Engine.UI;

/// <summary>The value indexes a vector: <c>size[(int)axis]</c>.</summary>
public enum Axis
{
    Horizontal,
    Vertical,
}

/// <summary>One of nine places in a rectangle.</summary>
public enum Place
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

/// <summary>Distances inwards from the four edges of a rectangle. A number converts to the same on all sides.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float horizontal, float vertical)
        : this(horizontal, vertical, horizontal, vertical) { }

    public static implicit operator Insets(float all) => new(all, all);

    public float Total(Axis axis) => axis == Axis.Horizontal ? Left + Right : Top + Bottom;

    /// <summary>The side at which reading starts: left or top.</summary>
    public float Leading(Axis axis) => axis == Axis.Horizontal ? Left : Top;

    public Rect Shrink(Rect rect) =>
        new(rect.X + Left, rect.Y + Bottom, rect.Width - Left - Right, rect.Height - Top - Bottom);
}

public static class UiGeometry
{
    /// <summary>The place as an anchor or pivot: (0, 0) is bottom left, (1, 1) top right.</summary>
    public static Vector2 Point(this Place place) => new((int)place % 3 * 0.5f, 1 - (int)place / 3 * 0.5f);

    /// <summary>How much of the spare room lies before the content, from the left or from the top.</summary>
    internal static float Leading(this Place place, Axis axis) =>
        axis == Axis.Horizontal ? place.Point().X : 1 - place.Point().Y;

    public static float Along(this Vector2 vector, Axis axis) => axis == Axis.Horizontal ? vector.X : vector.Y;

    public static Vector2 With(this Vector2 vector, Axis axis, float value) =>
        axis == Axis.Horizontal ? vector with { X = value } : vector with { Y = value };
}
