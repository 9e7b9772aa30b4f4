/*
 * Derives the points from the footprint's size alone, on the row y = h - 1 and the column x = w -
 * 1.
 */
namespace Furrowdale.World;

/// <summary>Work spots for objects that list none: along the two front edges, clear of the corners.</summary>
public static class DefaultActionPoints
{
    public static int GetBoundaryMinPoint(int size) => size > 2 ? 1 : 0;

    public static int GetBoundaryMaxPoint(int size) => size > 2 ? size - 2 : 0;

    public static List<ActionPointData> CreateLeftRightPoints(int w, int h) =>
        [new(GetBoundaryMinPoint(w), h - 1, w, h), new(w - 1, GetBoundaryMinPoint(h), w, h)];

    /// <summary>
    /// A 4 by 3 object gets (1, 2), (2, 2) and (3, 1); a 1 by 1 object gets (0, 0) twice, once per
    /// edge.
    /// </summary>
    public static List<ActionPointData> CreatePointsAroundObject(int w, int h) =>
        [
            .. Edge(w).Select(x => new ActionPointData(x, h - 1, w, h)),
            .. Edge(h).Select(y => new ActionPointData(w - 1, y, w, h)),
        ];

    static IEnumerable<int> Edge(int size) =>
        Enumerable.Range(GetBoundaryMinPoint(size), GetBoundaryMaxPoint(size) - GetBoundaryMinPoint(size) + 1);
}
