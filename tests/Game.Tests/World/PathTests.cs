namespace Furrowdale.Tests.World;

public class PathTests
{
    // Rows are y. S start, G goal, B a blocked start, # blocked, $ dear, 7 a cell of the locked area 7.
    [Theory]
    [InlineData("S...|....|....|...G", 0, "00 11 22 33")]
    [InlineData("S#|#G", 0, "00 11")]
    [InlineData("S#G|###", 0, null)]
    [InlineData("B.G", 0, "00 10 20")]
    [InlineData("S7G", 0, null)]
    [InlineData("S7G", 5, null)]
    [InlineData("S7G", 7, "00 10 20")]
    [InlineData("S7G", -1, "00 10 20")]
    [InlineData("S$G", 0, "00 10 20")]
    [InlineData("S$G|...", 0, "00 11 20")]
    [InlineData("...|S#G|...", 0, "01 12 21")]
    // The cell right of the start has no neighbour that can be entered; the search must go on past it.
    [InlineData(".B.#G|.###.|.....", 0, "10 01 12 22 32 41 40")]
    public void Finds_the_cheapest_way(string map, int ignoredArea, string? expected)
    {
        var rows = map.Split('|');
        Cell[][] grid =
        [
            .. Enumerable
                .Range(0, rows[0].Length)
                .Select(x =>
                    rows.Select(
                            (row, y) =>
                                new Cell(
                                    x,
                                    y,
                                    row[x] switch
                                    {
                                        '#' or 'B' => 0,
                                        '$' => 150,
                                        _ => 14,
                                    }
                                )
                                {
                                    lockedAreaId = row[x] == '7' ? 7 : 0,
                                }
                        )
                        .ToArray()
                ),
        ];
        Cell Marked(string marks) =>
            grid.SelectMany(column => column).Single(cell => marks.Contains(rows[(int)cell.y][(int)cell.x]));

        var path = AStar.FindPath(grid, Marked("SB"), Marked("G"), ignoredArea);
        Assert.Equal(expected, path == null ? null : string.Join(' ', path.Select(cell => $"{cell.x}{cell.y}")));
    }

    [Theory]
    [InlineData(1, 1, "00 00")]
    [InlineData(3, 2, "11 20")]
    [InlineData(4, 4, "13 23 31 32")]
    public void Default_work_spots_line_the_front_edges(int width, int height, string expected) =>
        Assert.Equal(
            expected,
            string.Join(
                ' ',
                DefaultActionPoints.CreatePointsAroundObject(width, height).Select(point => $"{point.x}{point.y}")
            )
        );

    [Fact]
    public void Workers_take_the_required_spots_first_and_share_only_when_all_are_taken()
    {
        List<ActionPointData> points =
        [
            .. Enumerable.Range(0, 4).Select(x => new ActionPointData(x, 0, 4, 1, new() { required = x / 2 })),
        ];
        var strategy = new ActionPointWithoutRepeatsStrategy(points);
        int Next() => strategy.GetPoint(10, 10, flipped: false, 0, 10, engagePointRequired: true)!.x;

        Assert.Equal([2, 3], [Next(), Next()]);
        Assert.Equal([0, 1], new[] { Next(), Next() }.Order());
        Assert.Equal(2, Next());
        strategy.ClearEngagedPoint(points[1]);
        Assert.Equal(1, Next());
    }

    // A wall across the middle whose gap goes from one end to the other and back, as objects are placed and taken away
    // while the villagers ask for their ways: each search must find the way of the grid as it was when it was asked for.
    [Fact]
    public async Task A_search_reads_the_grid_as_it_was_asked_for_while_objects_come_and_go()
    {
        const int side = 96;
        var finder = new PathFinder();
        finder.InitGrid(side, side, 14);
        for (var x = 0; x < side; x++)
        for (var y = 0; y < side; y++)
            finder.UpdateNode(new Point(x, y), 14, 0);
        var (from, to) = (new Point(0, side / 2), new Point(side - 1, side / 2));
        int Weight(int y, int gap) => Math.Abs(y - gap) < 2 ? 14 : 0;
        void Wall(int gap)
        {
            for (var y = 0; y < side; y++)
                finder.UpdateNode(new Point(side / 2, y), Weight(y, gap), 0);
        }
        string? Way(List<IPoint>? path) =>
            path == null ? null : string.Join(' ', path.Select(cell => $"{cell.x},{cell.y}"));
        string? Expected(int gap)
        {
            Cell[][] grid =
            [
                .. Enumerable
                    .Range(0, side)
                    .Select(x =>
                        Enumerable
                            .Range(0, side)
                            .Select(y => new Cell(x, y, x == side / 2 ? Weight(y, gap) : 14) { lockedAreaId = 0 })
                            .ToArray()
                    ),
            ];
            return Way(AStar.FindPath(grid, grid[0][side / 2], grid[^1][side / 2], 0));
        }
        var ways = new[] { Expected(1), Expected(side - 2) };
        Assert.NotEqual(ways[0], ways[1]);

        for (var round = 0; round < 40; round++)
        {
            var gap = round % 2;
            Wall(gap == 0 ? 1 : side - 2);
            var search = finder.FindPath(from, to, 0);
            for (var moves = 0; !search.IsCompleted; moves++)
                Wall(moves % 2 == gap ? side - 2 : 1);
            Assert.Equal(ways[gap], Way(await search));
        }
    }

    // A full-size location: a search's memory of it is ~440 kB.
    static Cell[][] FullSizeGrid()
    {
        const int side = 192;
        return
        [
            .. Enumerable
                .Range(0, side)
                .Select(x => Enumerable.Range(0, side).Select(y => new Cell(x, y, 14) { lockedAreaId = 0 }).ToArray()),
        ];
    }

    const long SEARCH_MEMORY = 192 * 192 * 12;

    [Fact]
    public void Searches_that_overlap_leave_the_memory_of_a_few_searches_behind()
    {
        var grid = FullSizeGrid();
        List<IPoint>? Search() => AStar.FindPath(grid, grid[0][0], grid[^1][^1], 0);
        Search();
        var before = HeapAfterCollecting();

        Parallel.For(0, 64, new ParallelOptions { MaxDegreeOfParallelism = 8 }, _ => Search());

        Assert.InRange(HeapAfterCollecting() - before, long.MinValue, AStar.KEPT_SEARCHES * SEARCH_MEMORY + 150_000);
    }

    [Fact]
    public void Searches_that_overlap_no_more_than_the_kept_ones_take_their_memory_rather_than_make_their_own()
    {
        var grid = FullSizeGrid();
        // A goal that cannot be stepped on has each search go through the whole grid, long enough to overlap.
        grid[^1][^1] = new(grid.Length - 1, grid.Length - 1, 0) { lockedAreaId = 0 };
        var searches = new ParallelOptions { MaxDegreeOfParallelism = AStar.KEPT_SEARCHES };
        void Search(int _) => Assert.Null(AStar.FindPath(grid, grid[0][0], grid[^1][^1], 0));
        Parallel.For(0, 64, searches, Search);
        var before = GC.GetTotalAllocatedBytes(precise: true);

        Parallel.For(0, 64, searches, Search);

        // Each search allocates its path, a few kB; one overlapping another that had not overlapped before may still
        // make the memory of a search that ran alone until then.
        var allocated = GC.GetTotalAllocatedBytes(precise: true) - before;
        Assert.True(allocated < 2 * SEARCH_MEMORY, $"64 searches, four at once, allocated {allocated >> 10} kB");
    }

    static long HeapAfterCollecting()
    {
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
