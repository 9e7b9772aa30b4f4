using System.Runtime.InteropServices;

namespace Furrowdale.World;

/// <summary>
/// The path search. Steps go in eight directions and may cut corners. An open cell keeps the priority that it was
/// reached with, even when a cheaper way to it turns up.
/// </summary>
public static class AStar
{
    /// <summary>As the locked area to ignore: lets the search cross all of them.</summary>
    public const int ANY_AREA = -1;

    const float DIAGONAL = 1.4142135f;

    /// <summary>The searches at once whose working memory is kept for the next.</summary>
    public const int KEPT_SEARCHES = 4;

    // A search's working memory, as large as the largest grid searched (some 440 kB for a full-size location, on the
    // heap of large objects), is kept for the next. Searches run on the thread pool, and the villagers of a large
    // village often search a few at once: with one kept, those that overlapped it made their own and let it go, some
    // 40 MB of large garbage over a few minutes of play, which only a full collection takes back. Those beyond the
    // few kept still do: keeping one for each would keep as many grids' worth as were ever searched at once.
    static readonly AStarCollectionSet?[] kept = new AStarCollectionSet?[KEPT_SEARCHES];

    /// <summary>The cells from the start to the goal, both included; null when there is no way.</summary>
    public static List<IPoint>? FindPath(Cell[][] grid, Cell start, Cell goal, int ignoreLockedAreaId)
    {
        var set = Take() ?? new();
        set.Clear(grid.Length * grid[0].Length);
        var path = Search(set, grid, start, goal, ignoreLockedAreaId);
        GiveBack(set);
        return path;
    }

    static AStarCollectionSet? Take()
    {
        for (var slot = 0; slot < kept.Length; slot++)
            if (Interlocked.Exchange(ref kept[slot], null) is { } set)
                return set;
        return null;
    }

    static void GiveBack(AStarCollectionSet set)
    {
        for (var slot = 0; slot < kept.Length; slot++)
            if (Interlocked.CompareExchange(ref kept[slot], set, null) == null)
                return;
    }

    public static bool IsPassable(Cell cell, int ignoreLockedAreaId) =>
        cell.weight != 0
        && (cell.lockedAreaId == 0 || ignoreLockedAreaId == ANY_AREA || ignoreLockedAreaId == cell.lockedAreaId);

    public static float Manhattan(Cell a, Cell b) => Math.Abs(a.x - b.x) + Math.Abs(a.y - b.y);

    static List<IPoint>? Search(AStarCollectionSet set, Cell[][] grid, Cell start, Cell goal, int ignoreLockedAreaId)
    {
        var (visits, openSet, height) = (set.visits, set.openSet, grid[0].Length);
        var (goalX, goalY) = (goal.x, goal.y);
        var goalIndex = (int)goalX * height + (int)goalY;
        var first = (int)start.x * height + (int)start.y;
        visits[first] = new(Progress.Open, 0, cameFrom: -1);
        openSet.Insert(first, Manhattan(start, goal));
        while (openSet.size > 0)
        {
            var current = openSet.Pop();
            if (current == goalIndex)
                return ReconstructPath(visits, grid, current);
            var (cx, cy) = Math.DivRem(current, height);
            visits[current].progress = Progress.Closed;
            var reached = visits[current].gScore;

            // The order of the neighbours decides between equally cheap paths.
            for (var x = Math.Max(cx - 1, 0); x <= Math.Min(cx + 1, grid.Length - 1); x++)
            {
                var column = grid[x];
                for (var y = Math.Max(cy - 1, 0); y <= Math.Min(cy + 1, height - 1); y++)
                {
                    var index = x * height + y;
                    ref var visit = ref visits[index];
                    if (
                        visit.progress == Progress.Closed
                        || column[y] is var cell && !IsPassable(cell, ignoreLockedAreaId)
                    )
                        continue;
                    var cost = reached + (x == cx || y == cy ? cell.weight : cell.weight * DIAGONAL);
                    if (visit.progress == Progress.Unseen)
                        openSet.Insert(index, cost + (Math.Abs(x - goalX) + Math.Abs(y - goalY)));
                    else if (cost >= visit.gScore)
                        continue;
                    visit = new(Progress.Open, cost, current);
                }
            }
        }
        return null;
    }

    // Counted first, and filled from the end: searches come several a second, and a list grown cell by cell left
    // as much again in garbage.
    static List<IPoint> ReconstructPath(Visit[] visits, Cell[][] grid, int goal)
    {
        var length = 0;
        for (var index = goal; index >= 0; index = visits[index].cameFrom)
            length++;
        var path = new List<IPoint>(length);
        CollectionsMarshal.SetCount(path, length);
        var cells = CollectionsMarshal.AsSpan(path);
        for (var index = goal; index >= 0; index = visits[index].cameFrom)
            cells[--length] = grid[index / grid[0].Length][index % grid[0].Length];
        return path;
    }

    enum Progress
    {
        Unseen,
        Open,
        Closed,
    }

    record struct Visit(Progress progress, float gScore, int cameFrom);

    /// <summary>The working memory of one search, by cell index. It is kept for the next.</summary>
    sealed class AStarCollectionSet
    {
        public Visit[] visits { get; private set; } = [];
        public PriorityQueue<int> openSet { get; } = new();

        public void Clear(int cellCount)
        {
            openSet.Clear();
            if (visits.Length < cellCount)
                visits = new Visit[cellCount];
            else
                Array.Clear(visits);
        }
    }
}
