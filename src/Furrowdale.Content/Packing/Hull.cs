/*
 * Builds a convex outline by walking the sorted distinct points forwards and backwards and joining
 * the two sides; fewer than three points give an empty one.
 */
namespace Furrowdale.Content.Packing;

public readonly record struct Corner(int X, int Y);

/// <summary>Convex outlines, which serve as the tap areas of pictures.</summary>
public static class Hull
{
    public static Corner[] Around(IEnumerable<Corner> points)
    {
        var sorted = points.Distinct().OrderBy(point => point.X).ThenBy(point => point.Y).ToList();
        return sorted.Count < 3 ? [] : [.. Side(sorted), .. Side(Enumerable.Reverse(sorted))];
    }

    static IEnumerable<Corner> Side(IEnumerable<Corner> sorted)
    {
        List<Corner> side = [];
        foreach (var c in sorted)
        {
            // Drops b unless a, b and c turn strictly one way, so of (0,0), (1,1) and (2,2) the
            // middle point goes.
            while (side is [.., var a, var b] && (b.X - a.X) * (c.Y - a.Y) <= (b.Y - a.Y) * (c.X - a.X))
                side.RemoveAt(side.Count - 1);
            side.Add(c);
        }
        // The last point is left out because the other side starts with it.
        return side.SkipLast(1);
    }
}
