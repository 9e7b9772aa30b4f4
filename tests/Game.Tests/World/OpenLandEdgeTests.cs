using Furrowdale.Tests.Resources;
using SkiaSharp;

namespace Furrowdale.Tests.World;

/// <summary>On small grids drawn row by row: o open land, w open water, l locked land, ~ locked water.</summary>
public class OpenLandEdgeTests : ResourceTest
{
    const int LOCKED = 77;

    // The open land is the square of columns and rows 2 to 5, with a pond at 6, 3 beside it and one at 3, 3 inside it.
    [Fact]
    public void The_locked_land_is_shaded_and_its_border_with_open_land_is_drawn_where_neither_side_is_water()
    {
        var (shade, _, locked, edge) = OpenLandEdge.Trace(
            Layout("llllllll", "llllllll", "llooooll", "llowoo~l", "llooooll", "llooooll", "llllllll", "llllllll")
        );

        var shaded = Cells(8).Where(cell => locked.Contains(cell.x + .5f, cell.y + .5f)).ToList();
        Assert.Equal(8 * 8 - 16, shaded.Count);
        Assert.DoesNotContain(shaded, cell => cell is { x: >= 2 and <= 5, y: >= 2 and <= 5 });
        Assert.Contains((6, 3), shaded);
        Assert.All(shaded, cell => Assert.True(shade[cell.y * 8 + cell.x] > 0, $"{cell} is shaded"));
        Assert.Equal(0, shade[3 * 8 + 3]);

        // The square's sides are 16 cells long, less the one beside the pond.
        Assert.Equal(15, Length(edge), precision: 3);
        Assert.True(OnLine(edge, (2, 4)));
        Assert.True(OnLine(edge, (4, 6)));
        Assert.False(OnLine(edge, (6, 3.5f)));
    }

    // An area's straight edge runs along row 3 and on across the sea: the shade fades out over the water from the
    // locked shore, so the edge leaves no straight line across the open sea.
    [Fact]
    public void The_shade_fades_out_over_the_water_from_the_locked_land()
    {
        const int SIZE = 12;
        var (shade, picture, _, edge) = OpenLandEdge.Trace(
            Layout(
                "oooowwwwwwww",
                "oooowwwwwwww",
                "oooowwwwwwww",
                "llll~~~~~~~~",
                "llll~~~~~~~~",
                "llll~~~~~~~~",
                "llll~~~~~~~~",
                "llll~~~~~~~~",
                "llll~~~~~~~~",
                "llll~~~~~~~~",
                "llll~~~~~~~~",
                "llll~~~~~~~~"
            )
        );
        float At(int x, int y) => shade[y * SIZE + x] / 255f;

        Assert.Equal(1, At(0, 3));
        Assert.Equal(1, At(3, 11));
        var outward = Enumerable.Range(3, 6).Select(x => At(x, 6)).ToList();
        Assert.Equal([1, .6f, .2f, 0, 0, 0], outward, (a, b) => Math.Abs(a - b) < .01f);
        Assert.Equal(0, At(11, 3));
        Assert.All(Cells(SIZE).Where(cell => cell.y < 3), cell => Assert.Equal(0, At(cell.x, cell.y)));

        // Smoothed, the open land's side of the edge takes the locked land's full shade, and the open sea none from
        // the water that has faded out below it.
        Assert.Equal(255, picture[2 * SIZE + 1]);
        Assert.Equal(0, picture[2 * SIZE + 10]);

        Assert.Equal(4, Length(edge), precision: 3);
        Assert.False(OnLine(edge, (6, 3)));
    }

    LocationIsometricLayout Layout(params string[] rows)
    {
        var size = rows.Length;
        var home = Library.Instance.GetLocations().Values.First().areas[0].id;
        var layout = new LocationIsometricLayout { worldSize = size, areasHandler = new(userData) };
        layout.areasHandler.Init(
            new()
            {
                [home] = new() { id = home, unlocked = 1 },
            }
        );
        var cells = Enumerable.Range(0, size * size).Select(index => rows[index % size][index / size]).ToList();
        layout.SetLayout(
            [.. cells.Select(cell => cell is 'w' or '~' ? 2 : 0)],
            [.. cells.Select(cell => cell is 'o' or 'w' ? home : LOCKED)]
        );
        return layout;
    }

    static IEnumerable<(int x, int y)> Cells(int size) =>
        from x in Enumerable.Range(0, size)
        from y in Enumerable.Range(0, size)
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
