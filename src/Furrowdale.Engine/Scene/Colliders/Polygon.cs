/*
 * Tests the interior in the polygon's own space and edge distances in world space, so a circle
 * stays round under a skewed or uneven placement.
 */
namespace Furrowdale.Engine.Scene;

/// <summary>Geometry of closed polygons, convex or not.</summary>
public static class Polygon
{
    /// <summary>
    /// Without a seed, Aggregate throws on an empty sequence.
    /// </summary>
    public static Rect Bounds(IReadOnlyList<Vector2> points) =>
        points.Count == 0 ? default : Rect.FromMinMax(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));

    public static bool Contains(ReadOnlySpan<Vector2> points, Vector2 point)
    {
        var inside = false;
        for (int i = 0, previous = points.Length - 1; i < points.Length; previous = i++)
        {
            var (a, b) = (points[previous], points[i]);
            // Only edges with ends on different sides of the point's height count, so a level edge
            // never divides by zero. In a square from 0 to 2, (1, 1) crosses only the edge at x =
            // 2: inside.
            if (a.Y > point.Y != b.Y > point.Y && point.X < float.Lerp(a.X, b.X, (point.Y - a.Y) / (b.Y - a.Y)))
                inside = !inside;
        }
        return inside;
    }

    /// <summary>Whether a placed polygon and a circle share a point.</summary>
    internal static bool Touches(ReadOnlySpan<Vector2> points, in Matrix3x2 placement, Vector2 center, float radius)
    {
        if (Matrix3x2.Invert(placement, out var inverse) && Contains(points, Vector2.Transform(center, inverse)))
            return true;
        // At radius 0 the inside test alone decides.
        for (int i = 0, previous = points.Length - 1; radius > 0 && i < points.Length; previous = i++)
        {
            var start = Vector2.Transform(points[previous], placement);
            var edge = Vector2.Transform(points[i], placement) - start;
            // Coinciding corners would give 0 / 0; their shared position is measured instead.
            var along =
                edge == default ? 0 : Math.Clamp(Vector2.Dot(center - start, edge) / edge.LengthSquared(), 0, 1);
            if (Vector2.Distance(start + edge * along, center) <= radius)
                return true;
        }
        return false;
    }
}
