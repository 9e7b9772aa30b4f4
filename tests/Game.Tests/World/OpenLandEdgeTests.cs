using Furrowdale.Tests.Resources;
using SkiaSharp;

namespace Furrowdale.Tests.World;

/// <summary>On a grid of 8 by 8 whose open land is the square of columns and rows 2 to 5.</summary>
public class OpenLandEdgeTests : ResourceTest
{
    const int SIZE = 8;
    const int LOCKED = 77;

    readonly LocationIsometricLayout layout = new() { worldSize = SIZE };

    // A pond at 6, 3 beside the open land, and one at 3, 3 inside it.
    public OpenLandEdgeTests()
    {
        var home = Library.Instance.GetLocations().Values.First().areas[0].id;
        layout.areasHandler = new(userData);
        layout.areasHandler.Init(
            new()
            {
                [home] = new() { id = home, unlocked = 1 },
            }
        );
        var cells = Enumerable.Range(0, SIZE * SIZE).Select(index => (x: index / SIZE, y: index % SIZE)).ToList();
        layout.SetLayout(
            [.. cells.Select(cell => cell is (6, 3) or (3, 3) ? 2 : 0)],
            [.. cells.Select(cell => cell is { x: >= 2 and <= 5, y: >= 2 and <= 5 } ? home : LOCKED)]
        );
    }

    [Fact]
    public void The_locked_land_is_shaded_and_its_border_with_open_land_is_drawn_where_neither_side_is_water()
    {
        var (locked, edge) = OpenLandEdge.Trace(layout);

        var shaded = Cells().Where(cell => locked.Contains(cell.x + .5f, cell.y + .5f)).ToList();
        Assert.Equal(SIZE * SIZE - 16, shaded.Count);
        Assert.DoesNotContain(shaded, cell => cell is { x: >= 2 and <= 5, y: >= 2 and <= 5 });
        Assert.Contains((6, 3), shaded);

        // The square's sides are 16 cells long, less the one beside the pond.
        Assert.Equal(15, Length(edge), precision: 3);
        Assert.True(OnLine(edge, (2, 4)));
        Assert.True(OnLine(edge, (4, 6)));
        Assert.False(OnLine(edge, (6, 3.5f)));
    }

    static IEnumerable<(int x, int y)> Cells() =>
        from x in Enumerable.Range(0, SIZE)
        from y in Enumerable.Range(0, SIZE)
        select (x, y);

    static float Length(SKPath path)
    {
        using var measure = new SKPathMeasure(path);
        var length = 0f;
        do length += measure.Length;
        while (measure.NextContour());
        return length;
    }

    /// <summary>Whether a point lies on one of the path's lines, each a move and a straight line.</summary>
    static bool OnLine(SKPath path, (float x, float y) at)
    {
        var points = path.Points;
        for (var i = 0; i + 1 < points.Length; i += 2)
        {
            var (from, to) = (points[i], points[i + 1]);
            var between =
                at.x >= Math.Min(from.X, to.X)
                && at.x <= Math.Max(from.X, to.X)
                && at.y >= Math.Min(from.Y, to.Y)
                && at.y <= Math.Max(from.Y, to.Y);
            if (between && (from.X == to.X ? at.x == from.X : at.y == from.Y))
                return true;
        }
        return false;
    }
}
