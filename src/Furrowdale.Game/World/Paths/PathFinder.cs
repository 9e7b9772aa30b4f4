namespace Furrowdale.World;

/// <summary>A cell as the path search sees it.</summary>
public sealed class Cell(int x, int y, float weight) : IPoint
{
    public float x { get; } = x;
    public float y { get; } = y;

    /// <summary>The price of a step into the cell; 0 means that it can't be entered.</summary>
    public float weight { get; set; } = weight;

    /// <summary>0 unless the cell's area is locked.</summary>
    public int lockedAreaId { get; set; } = -1;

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

/// <summary>Holds the walking costs and searches them off the main thread, which may change them meanwhile.</summary>
public class PathFinder : IPathFinder
{
    Cell[][] _grid = [];

    public void InitGrid(int rows, int cells, int weight) =>
        _grid = [
            .. Enumerable
                .Range(0, rows)
                .Select(x => Enumerable.Range(0, cells).Select(y => new Cell(x, y, weight)).ToArray()),
        ];

    /// <summary>Does nothing between two locations, when there is no grid.</summary>
    public void UpdateNode(IPoint point, int weight, int lockedAreaId)
    {
        if (_grid.Length == 0)
            return;
        var cell = GetCell(_grid, point);
        (cell.weight, cell.lockedAreaId) = (weight, lockedAreaId);
    }

    public Task<List<IPoint>?> FindPath(IPoint from, IPoint to, int ignoreLockedAreaId)
    {
        var grid = _grid;
        return PendingWork.Run("path search", () =>
            AStar.FindPath(grid, GetCell(grid, from), GetCell(grid, to), ignoreLockedAreaId)
        );
    }

    public void Reset() => _grid = [];

    static Cell GetCell(Cell[][] grid, IPoint point) => grid[(int)point.x][(int)point.y];
}
