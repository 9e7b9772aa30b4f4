/*
 * Tests the rules of a location's cell grid: which cells can take an object, who owns a cell,
 * which path requests are answered, and how objects are picked and ordered by depth. xUnit makes a
 * new instance for each case, so what one case places on the layout is gone in the next. The path
 * tests send requests through host.Run, then call host.Settle and read what the walker's callbacks
 * recorded. Where it matters when a search ends, they lay a second layout over a finder whose
 * searches end only on command.
 */
using Furrowdale.Tests.Resources;

namespace Furrowdale.Tests.World;

/// <summary>On a grid of 12 by 12 whose columns 8 and 9 are a locked area.</summary>
public class GridTests : ResourceTest
{
    const int SIZE = 12;
    /// <summary>
    /// Must differ from the home area's id. Lay leaves it out of the unlocked areas, which is what
    /// keeps its two columns locked.
    /// </summary>
    const int LOCKED = 77;

    readonly LocationIsometricLayout layout = new() { worldSize = SIZE };

    public GridTests() => Lay(layout);

    // Row 3 has the tile types 1 to 5, from column 1 on.
    LocationIsometricLayout Lay(LocationIsometricLayout layout)
    {
        var home = Library.Instance.GetLocations().Values.First().areas[0].id;
        layout.areasHandler = new(userData);
        layout.areasHandler.Init(
            new()
            {
                [home] = new() { id = home, unlocked = 1 },
            }
        );
        // Cells run column by column: index 15 is x 1, y 3, as 15 / 12 is 1 and 15 % 12 is 3. Both
        // lists given to SetLayout must keep this order, or rows and columns change places.
        var cells = Enumerable.Range(0, SIZE * SIZE).Select(index => (x: index / SIZE, y: index % SIZE)).ToList();
        layout.SetLayout(
            [.. cells.Select(cell => cell is { y: 3, x: <= 5 } ? cell.x : 0)],
            [.. cells.Select(cell => cell.x is 8 or 9 ? LOCKED : home)]
        );
        return layout;
    }

    /// <summary>
    /// One cell along x is 16 right and 8 up, one along y is 16 left and 8 up, with up negative.
    /// The last two rows lie just either side of the grid's corner: the point below it must round
    /// down to -1, where cutting off the fraction would give 0.
    /// </summary>
    [Theory]
    [InlineData(16, -8, 1, 0)]
    [InlineData(-16, -8, 0, 1)]
    [InlineData(0, -0.5, 0, 0)]
    [InlineData(0, 0.5, -1, -1)]
    public void A_scene_point_belongs_to_a_whole_cell(float x, float y, float isoX, float isoY) =>
        Assert.Equal(new Vector2(isoX, isoY), IsometricUtil.ScreenToIsoVector(new(x, y)));

    /// <summary>
    /// A 2 by 2 block at column 0 cannot be placed though the search calls it free; at 10, 10,
    /// where it ends on the last cell, it is the other way round. At column 7 it reaches into
    /// locked column 8, and both refuse. The rows with y 3 go through the tile types, of which only
    /// type 2 takes a water object.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 2, false, false, true)]
    [InlineData(1, 5, 2, false, true, true)]
    [InlineData(10, 10, 2, false, true, false)]
    [InlineData(11, 10, 2, false, false, false)]
    [InlineData(7, 5, 2, false, false, false)]
    [InlineData(1, 3, 1, false, false, false)]
    [InlineData(2, 3, 1, false, false, false)]
    [InlineData(2, 3, 1, true, true, true)]
    [InlineData(3, 3, 1, true, false, false)]
    [InlineData(4, 3, 1, false, false, false)]
    [InlineData(5, 3, 1, true, false, false)]
    [InlineData(6, 3, 1, true, false, false)]
    public void Placing_and_searching_differ_only_at_the_edges(
        int x,
        int y,
        int side,
        bool water,
        bool placeable,
        bool free
    )
    {
        Assert.Equal(placeable, layout.CanPlaceObject(new Block(x, y, side, side, water)));
        Assert.Equal(free, layout.IsFreeArea(x, y, side, side, water));
    }

    /// <summary>
    /// Each row has a single cause of refusal. The block at 5, 5 with side 2 covers columns and
    /// rows 5 to 6, so it meets the one standing at 6, 6; the water block at the same point has
    /// side 1 and misses it, leaving only the land to refuse it.
    /// </summary>
    [Theory]
    [InlineData(1, 5, 2, false, PlacementProblem.None)]
    [InlineData(0, 5, 2, false, PlacementProblem.Edge)]
    [InlineData(1, 3, 1, false, PlacementProblem.Ground)]
    [InlineData(2, 3, 1, false, PlacementProblem.NeedsLand)]
    [InlineData(5, 5, 1, true, PlacementProblem.NeedsWater)]
    [InlineData(4, 3, 1, false, PlacementProblem.Road)]
    [InlineData(7, 5, 2, false, PlacementProblem.Locked)]
    [InlineData(5, 5, 2, false, PlacementProblem.Taken)]
    public void A_refused_place_names_what_refuses_it(int x, int y, int side, bool water, PlacementProblem expected)
    {
        var standing = new Block(6, 6, 1, 1);
        layout.EngageNodes(standing, occupy: true);
        var block = new Block(x, y, side, side, water);
        var (problem, inTheWay) = layout.FindPlacementProblem(block);
        Assert.Equal(expected, problem);
        Assert.Equal(problem == PlacementProblem.None, layout.CanPlaceObject(block));
        // The object in the way is reported only for Taken; with the other answers it must be
        // null.
        Assert.Same(problem == PlacementProblem.Taken ? standing : null, inTheWay);
    }

    [Fact]
    public void Free_places_are_found_on_a_spiral_that_spares_a_moved_objects_old_place()
    {
        // Marks 4, 7 as the place the moved object came from. No object stands there, yet the
        // search must not offer it.
        layout.SetMovableEntityStartBounds(new(4, 7, 1, 1));
        List<(float, float)> found = [];
        for (var i = 0; i < 5; i++)
        {
            var point = layout.GetFreePoint(4, 7, 1, 1)!;
            // Each place found is occupied at once, or the next search would give the same one
            // again.
            layout.EngageNodes(new Block(point.x, point.y, 1, 1), occupy: true);
            found.Add((point.x, point.y));
        }
        Assert.Equal([(5, 7), (5, 8), (4, 8), (3, 8), (3, 7)], found);
        // The open columns 0 to 7 are only 8 wide, so a block 9 wide fits nowhere.
        Assert.Null(layout.GetFreePoint(4, 7, 9, 9));
        Assert.Null(layout.GetFreeRandomPoint(1, 1, areaIds: [LOCKED]));
    }

    [Fact]
    public void A_cell_keeps_its_first_owner()
    {
        // The blocks cover 1 to 2 by 5 to 6 and 2 to 3 by 6 to 7, so they share only the cell 2,
        // 6. Releasing the second must free 3, 7 and leave the shared cell to the first.
        var (first, second) = (new Block(1, 5, 2, 2), new Block(2, 6, 2, 2));
        layout.EngageNodes(first, occupy: true);
        layout.EngageNodes(second, occupy: true);
        layout.EngageNodes(second, occupy: false);
        Assert.Same(first, layout.GetPlacedObject(2, 6));
        Assert.Null(layout.GetPlacedObject(3, 7));
    }

    /// <summary>
    /// An empty answer means that no callback came: an occupied goal is dropped silently unless
    /// ontoObjects is set. Ground of type 1 is refused even with ontoObjects and every lock
    /// ignored. Locked column 8 opens only to its own area id, not to 5, and with -1 the walker
    /// crosses both locked columns to reach column 10.
    /// </summary>
    [Theory]
    [InlineData(6, 6, false, 0, "found")]
    [InlineData(12, 6, false, 0, "refused")]
    [InlineData(1, 3, true, -1, "refused")]
    [InlineData(8, 6, false, 0, "refused")]
    [InlineData(8, 6, false, 5, "refused")]
    [InlineData(8, 6, false, LOCKED, "found")]
    [InlineData(10, 6, false, -1, "found")]
    [InlineData(4, 9, false, 0, "")]
    [InlineData(4, 9, true, 0, "found")]
    public void A_path_request_is_checked_before_it_is_searched(
        int x,
        int y,
        bool ontoObjects,
        int ignoredArea,
        string expected
    )
    {
        layout.EngageNodes(new Block(4, 9, 1, 1), occupy: true);
        var answer = "";
        host.Run(() =>
            new PathRequestQueueController(layout, 2).RequestPath(
                new Walker(given => answer = given),
                new(x, y),
                ontoObjects,
                ignoredArea,
                PathRequestPriority.Default
            )
        );
        host.Settle();
        Assert.Equal(expected, answer);
    }

    // Between two locations there is no grid to search: what a character of the location left asks for is dropped.
    [Fact]
    public void A_path_asked_for_between_two_locations_is_dropped_without_an_error()
    {
        layout.CleanPathFinder();
        var answer = "";
        host.Run(() =>
            new PathRequestQueueController(layout, 2).RequestPath(
                new Walker(given => answer = given),
                new(6, 6),
                false,
                0,
                PathRequestPriority.Default
            )
        );
        host.Settle();
        Assert.Equal("", answer);
        // The missing answer alone would not tell a quiet drop from a failure that was caught and
        // logged.
        Assert.DoesNotContain(logLines, line => line.Contains("path"));
    }

    [Fact]
    public void Waiting_requests_go_by_priority_and_one_for_each_character()
    {
        // With room for one search, a's request occupies it and the later ones have to wait.
        var queue = new PathRequestQueueController(layout, 1);
        List<string> served = [];
        var walkers = "abcd".ToDictionary(name => name, name => new Walker(_ => served.Add($"{name}")));
        void Ask(char name, PathRequestPriority priority, int x = 6) =>
            host.Run(() => queue.RequestPath(walkers[name], new(x, 6), false, 0, priority));

        Ask('a', PathRequestPriority.Default);
        Ask('b', PathRequestPriority.AvatarPet);
        Ask('c', PathRequestPriority.Visitor);
        Ask('b', PathRequestPriority.RandomMove);
        // A goal outside the grid is refused during the request itself, without waiting for a
        // search, so d comes first. The two requests of b end in one answer, after c's.
        Ask('d', PathRequestPriority.Avatar, x: SIZE);
        host.Settle();
        Assert.Equal(["d", "a", "c", "b"], served);
    }

    // A character that asks again while its first search runs has two searches running, and they end in either order.
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void A_character_follows_its_later_search_whichever_ends_last(int endsFirst, int endsLast)
    {
        var finder = new HeldPathFinder();
        var queue = new PathRequestQueueController(Lay(new(finder) { worldSize = SIZE }), 2);
        List<Vector2> followed = [];
        var walker = new Walker(_ => { }, path => followed.Add(new(path[^1].x, path[^1].y)));
        host.Run(() => queue.RequestPath(walker, new(6, 6), false, 0, PathRequestPriority.Default));
        host.Run(() => queue.RequestPath(walker, new(2, 9), false, 0, PathRequestPriority.Default));
        // Both searches must be running before either ends, which is why the queue has room for
        // two.
        Assert.Equal(2, finder.searches.Count);

        host.Run(() => finder.End(endsFirst));
        host.Run(() => finder.End(endsLast));
        host.Settle();
        Assert.Equal([new(2, 9)], followed);
    }

    // A point that cannot be walked to changes nothing: the character goes on to where it was going, the same whether
    // the search for that had ended before the refusal or ends after it.
    [Theory]
    [InlineData(SIZE, 6, true, "refused")]
    [InlineData(8, 6, true, "refused")]
    [InlineData(4, 9, true, "")]
    [InlineData(SIZE, 6, false, "refused")]
    [InlineData(4, 9, false, "")]
    public void A_refused_request_leaves_the_character_on_its_way(int x, int y, bool searchRuns, string refusal)
    {
        var finder = new HeldPathFinder();
        var grid = Lay(new(finder) { worldSize = SIZE });
        grid.EngageNodes(new Block(4, 9, 1, 1), occupy: true);
        var queue = new PathRequestQueueController(grid, 2);
        List<string> answers = [];
        List<Vector2> followed = [];
        var walker = new Walker(answers.Add, path => followed.Add(new(path[^1].x, path[^1].y)));
        host.Run(() => queue.RequestPath(walker, new(6, 6), false, 0, PathRequestPriority.Default));
        if (!searchRuns)
            host.Run(() => finder.End(0));
        host.Run(() => queue.RequestPath(walker, new(x, y), false, 0, PathRequestPriority.Default));
        // The second request must be turned down before it reaches the finder, so only the first
        // search exists.
        Assert.Single(finder.searches);

        if (searchRuns)
            host.Run(() => finder.End(0));
        host.Settle();
        Assert.Equal([new(6, 6)], followed);
        // The refusal comes at once, so it stands before "found" while the first search is held
        // and after it when that search has already ended.
        Assert.Equal(searchRuns ? [.. Answer(refusal), "found"] : ["found", .. Answer(refusal)], answers);

        static string[] Answer(string refusal) => refusal == "" ? [] : [refusal];
    }

    // A character that stops (the avatar dropping her jobs) is walked nowhere by what it asked for before: neither by
    // a search that ends after, nor by a request still waiting; what it asks for next is followed.
    [Fact]
    public void A_character_that_forgets_its_way_follows_no_search_asked_before()
    {
        var finder = new HeldPathFinder();
        // Room for one search keeps the second follower's request in the queue, so that Forget is
        // tried on a running search and on a waiting request.
        var queue = new PathRequestQueueController(Lay(new(finder) { worldSize = SIZE }), 1);
        List<string> followed = [];
        Walker Follower(string name) => new(_ => { }, path => followed.Add($"{name} {path[^1].x},{path[^1].y}"));
        var (walker, waiting) = (Follower("walker"), Follower("waiting"));
        host.Run(() => queue.RequestPath(walker, new(6, 6), false, 0, PathRequestPriority.Default));
        host.Run(() => queue.RequestPath(waiting, new(2, 9), false, 0, PathRequestPriority.Default));
        host.Run(() => queue.Forget(walker));
        host.Run(() => queue.Forget(waiting));
        host.Run(() => finder.End(0));
        host.Settle();
        Assert.Single(finder.searches);
        Assert.Empty(followed);

        host.Run(() => queue.RequestPath(walker, new(2, 9), false, 0, PathRequestPriority.Default));
        // Search 1 exists only if the forgotten search gave its place back when it ended;
        // otherwise this index would be out of range.
        host.Run(() => finder.End(1));
        host.Settle();
        Assert.Equal(["walker 2,9"], followed);
    }

    /// <summary>
    /// A difference of 0.4 counts as equal, so the later block wins; at 0.8 the nearer one wins,
    /// wherever it stands in the list.
    /// </summary>
    [Theory]
    [InlineData(10.2, 10.6, 1)]
    [InlineData(10.2, 11, 0)]
    [InlineData(11, 10.2, 1)]
    public void Of_two_about_equally_near_objects_the_later_is_chosen(float first, float second, int chosen)
    {
        Block[] blocks = [new(first, 0, 1, 1), new(second, 0, 1, 1)];
        Assert.Same(blocks[chosen], BaseLocationModel.SelectOptimalObject(blocks, Vector2.Zero));
    }

    /// <summary>
    /// The numbers fit eight for each cell of x plus y. The middle of the 2 by 1 block is 4 and
    /// 5.5, and 9.5 times 8 is 76. The flattened block gives 64, which is 3 plus 5 times 8, its
    /// corner and not its middle.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 0, 76.005)]
    [InlineData(1, 2, 0, 76.003)]
    [InlineData(2, 2, 1, 64)]
    public void Depth_counts_from_the_middle_of_what_stands(int width, int height, int flat, float depth)
    {
        var block = new Block(3, 5, width, height);
        block.SetFlatten(flat);
        // Allows up to about a hundredth above the expected depth, but below it only a rounding
        // error.
        Assert.InRange(block.GetDepth() - depth, -0.0001, 0.0101);
    }

    class Block : IsoObjectModel, IPassableEntity
    {
        public Block(float x, float y, float width, float height, bool water = false)
            : base(x, y, width, height) => waterObject = water;

        public bool passable => false;
        public int passableCost => 100;
    }

    class Walker(Action<string> answer, Action<List<IPoint>>? follow = null) : IPathRequester
    {
        public float isoX => 1;
        public float isoY => 6;
        public int libraryId => 1;
        public int locationId => 1;

        public void OnPathFound(List<IPoint> path)
        {
            answer("found");
            follow?.Invoke(path);
        }

        public void OnPathNotFound() => answer("none");

        /// <summary>
        /// Also the answer for goals off the grid or on unwalkable ground, not only for locked
        /// ones.
        /// </summary>
        public void OnLockedPointRequest() => answer("refused");
    }

    /// <summary>Its searches end when the test says, each with the straight way to its goal.</summary>
    sealed class HeldPathFinder : IPathFinder
    {
        /// <summary>
        /// Kept in the order the searches were started, which is the index that End takes.
        /// </summary>
        public readonly List<(IPoint from, IPoint to, TaskCompletionSource<List<IPoint>?> end)> searches = [];

        public void InitGrid(int rows, int cells, int weight) { }

        public void UpdateNode(IPoint point, int weight, int lockedAreaId) { }

        public void Reset() { }

        public Task<List<IPoint>?> FindPath(IPoint from, IPoint to, int ignoreLockedAreaId)
        {
            searches.Add((from, to, new()));
            return searches[^1].end.Task;
        }

        /// <summary>
        /// Awaiting code may run inside SetResult, so the tests call this through host.Run. Ending
        /// the same search twice throws.
        /// </summary>
        public void End(int search) => searches[search].end.SetResult([searches[search].from, searches[search].to]);
    }
}
