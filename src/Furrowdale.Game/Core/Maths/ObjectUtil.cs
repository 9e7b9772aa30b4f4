namespace Furrowdale.Core;

/// <summary>Vector helpers.</summary>
public static class ObjectUtil
{
    /// <summary>The vector of a length and an angle in radians.</summary>
    public static Vector2 Polar(float len, float angle) => new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * len;

    public static Vector2 Subtract(Vector2 point1, Vector2 point2) => point1 - point2;
}
