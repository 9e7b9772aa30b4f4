namespace Furrowdale.World;

/// <summary>A cell as the path search sees it. A change of the cell is a new one, so that a search can go on reading
/// the old.</summary>
public sealed class Cell(int x, int y, float weight) : IPoint
{
    public float x { get; } = x;
    public float y { get; } = y;

    /// <summary>The price of a step into the cell; 0 means that it can't be entered.</summary>
    public float weight { get; } = weight;

    /// <summary>0 unless the cell's area is locked.</summary>
    public int lockedAreaId { get; init; } = -1;

    public override string ToString() => $"[cell] {x}, {y}, weight={weight}";
}

/// <summary>Finds ways across a grid of walking costs.</summary>
public interface IPathFinder
{
    void InitGrid(int rows, int cells, int weight);
    void UpdateNode(IPoint point, int weight, int lockedAreaId);
    Task<List<IPoint>?> FindPath(IPoint from, IPoint to, int ignoreLockedAreaId);
    void Reset();
}

/// <summary>
/// Holds the walking costs and searches them off the main thread. A search reads the grid as it was when it was asked
/// for: the main thread goes on placing and removing objects meanwhile, and a search that read their cells half
/// changed found a way that no grid had, which two plays of the same input did not always agree on.
/// </summary>
public class PathFinder : IPathFinder
{
    // The columns of the grid as it is now. Those that a search may still read are shared with its snapshot, and are
    // copied before a cell of theirs changes: a change costs a column once per snapshot, and a search the outer array.
    Cell[][] _grid = [];
    bool[] shared = [];

    // The grid as the searches asked for since the last change see it.
    Cell[][]? snapshot;

    public void InitGrid(int rows, int cells, int weight)
    {
        _grid =
        [
            .. Enumerable
                .Range(0, rows)
                .Select(x => Enumerable.Range(0, cells).Select(y => new Cell(x, y, weight)).ToArray()),
        ];
        shared = new bool[rows];
        snapshot = null;
    }

    /// <summary>Does nothing between two locations, when there is no grid.</summary>
    public void UpdateNode(IPoint point, int weight, int lockedAreaId)
    {
        if (_grid.Length == 0)
            return;
        var (x, y) = ((int)point.x, (int)point.y);
        if (_grid[x][y] is var cell && cell.weight == weight && cell.lockedAreaId == lockedAreaId)
            return;
        snapshot = null;
        if (shared[x])
            (_grid[x], shared[x]) = ([.. _grid[x]], false);
        _grid[x][y] = new(x, y, weight) { lockedAreaId = lockedAreaId };
    }

    /// <summary>Call on the thread that changes the grid: the search sees the grid as it is at the call.</summary>
    public Task<List<IPoint>?> FindPath(IPoint from, IPoint to, int ignoreLockedAreaId)
    {
        var grid = Snapshot();
        return PendingWork.Run("path search", () =>
            AStar.FindPath(grid, GetCell(grid, from), GetCell(grid, to), ignoreLockedAreaId)
        );
    }

    public void Reset() => (_grid, shared, snapshot) = ([], [], null);

    Cell[][] Snapshot()
    {
        if (snapshot == null)
        {
            snapshot = [.. _grid];
            Array.Fill(shared, true);
        }
        return snapshot;
    }

    static Cell GetCell(Cell[][] grid, IPoint point) => grid[(int)point.x][(int)point.y];
}
