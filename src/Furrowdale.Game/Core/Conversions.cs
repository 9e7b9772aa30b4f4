namespace Furrowdale.Core;

/// <summary>Flags travel to the server as 0 and 1.</summary>
public static class EnumBool
{
    public static int ToInt(this bool data) => data ? 1 : 0;
}

/// <summary>Flags arrive from the server as numbers.</summary>
public static class Enumint
{
    public static bool ToBool(this int obj) => obj != 0;
}

/// <summary>Turns a vector into a shared, movable point.</summary>
public static class EnumVector2
{
    public static Point ToPoint(this Vector2 data) => new(data.X, data.Y);
}
