using Furrowdale.World;

namespace Furrowdale.Bench;

/// <summary>What the longest path search costs: corner to corner of a full-size location strewn with buildings.</summary>
static class PathBudgets
{
    const int Side = 192;

    /// <summary>Milliseconds for one search.</summary>
    [Budget("path", 8)]
    static double Time() => Measure.Milliseconds(Search());

    /// <summary>Bytes for each cell of the grid; only the path itself is allocated.</summary>
    [Budget("path-alloc", 0.25)]
    static double Allocation() => Measure.AllocatedBytes(Search()) / (Side * Side);

    static Action Search()
    {
        var grid = new Cell[Side][];
        for (var x = 0; x < Side; x++)
        {
            grid[x] = new Cell[Side];
            for (var y = 0; y < Side; y++)
                grid[x][y] = new(x, y, x % 9 is > 1 and < 7 && y % 7 is > 1 and < 6 ? 100 : 14) { lockedAreaId = 0 };
        }
        return () =>
            _ = AStar.FindPath(grid, grid[0][0], grid[^1][^1], 0) ?? throw new InvalidOperationException("No path.");
    }
}
