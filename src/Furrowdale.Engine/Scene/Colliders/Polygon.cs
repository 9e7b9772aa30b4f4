namespace Furrowdale.Engine.Scene;

/// <summary>Geometry of closed polygons, convex or not.</summary>
public static class Polygon
{
    public static Rect Bounds(IReadOnlyList<Vector2> points) =>
        points.Count == 0 ? default : Rect.FromMinMax(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));

    /// <summary>The smallest convex polygon around the points, anticlockwise.</summary>
    public static Vector2[] Hull(IEnumerable<Vector2> points)
    {
        var sorted = points.Distinct().OrderBy(point => point.X).ThenBy(point => point.Y).ToArray();
        if (sorted.Length < 3)
            return sorted;
        var hull = new Vector2[sorted.Length * 2];
        var count = 0;
        // The lower chain left to right, then the upper chain back, each turning left only.
        for (var pass = 0; pass < 2; pass++)
        {
            var floor = pass == 0 ? 2 : count + 1;
            foreach (var point in pass == 0 ? sorted : sorted.Reverse().Skip(1))
            {
                while (count >= floor && Cross(hull[count - 2], hull[count - 1], point) <= 0)
                    count--;
                hull[count++] = point;
            }
        }
        return hull[..(count - 1)];
    }

    static float Cross(Vector2 origin, Vector2 a, Vector2 b) =>
        (a.X - origin.X) * (b.Y - origin.Y) - (a.Y - origin.Y) * (b.X - origin.X);

    public static bool Contains(ReadOnlySpan<Vector2> points, Vector2 point)
    {
        var inside = false;
        for (int i = 0, previous = points.Length - 1; i < points.Length; previous = i++)
        {
            var (a, b) = (points[previous], points[i]);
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
        for (int i = 0, previous = points.Length - 1; radius > 0 && i < points.Length; previous = i++)
        {
            var start = Vector2.Transform(points[previous], placement);
            var edge = Vector2.Transform(points[i], placement) - start;
            var along =
                edge == default ? 0 : Math.Clamp(Vector2.Dot(center - start, edge) / edge.LengthSquared(), 0, 1);
            if (Vector2.Distance(start + edge * along, center) <= radius)
                return true;
        }
        return false;
    }
}
