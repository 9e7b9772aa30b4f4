/*
 * Holds the location's cells in a matrix, grouped by area, and mirrors their cost and lock state
 * into the path finder's grid. SetLayout builds all of this from the tile and area arrays, and
 * needs worldSize and the areas handler in place first. Later changes come through EngageNodes and
 * the two methods for unlocked nodes, which push the cells they touch to the path grid with
 * UpdatePathNode. Lookups go through FindNode, which gives null outside the grid, or
 * FindUnlockedNode, which also refuses locked areas.
 */
namespace Furrowdale.World;

/// <summary>The cells of the loaded location. Answers questions about them and keeps the path grid in step.</summary>
/// <param name="pathFinder">The grid's own by default.</param>
public partial class LocationIsometricLayout(IPathFinder? pathFinder = null)
{
    readonly IPathFinder pathFinder = pathFinder ?? new PathFinder();
    readonly Dictionary<int, List<IsometricGridNode>> areaNodes = [];
    /// <summary>
    /// Its count limits how many cells GetFreePoint tries. Being a set, it counts a cell once even
    /// if its area is added twice.
    /// </summary>
    readonly HashSet<IsometricGridNode> unlockedNodes = [];
    /// <summary>
    /// While worldSize is 0 the upper bound is -1, so no point counts as inside and this empty
    /// matrix is not indexed. Once worldSize changes, SetLayout must run before any lookup.
    /// </summary>
    IsometricGridNode[,] layoutMatrix = new IsometricGridNode[0, 0];

    /// <summary>The side of the square grid; set it before <see cref="SetLayout"/>.</summary>
    public int worldSize { get; set; }
    public List<Point>? startPoints { get; set; }
    public AreasHandler? areasHandler { get; set; }
    public IsoCursorModel isoCursorModel { get; } = new();
    public int maxIsoWidth => worldSize - 1;
    public int maxIsoHeight => worldSize - 1;

    /// <summary>Builds the cells anew. Both arrays go column by column.</summary>
    public void SetLayout(int[] tileTypes, int[] areaIds)
    {
        layoutMatrix = new IsometricGridNode[worldSize, worldSize];
        // Must come before the loop, because UpdatePathNode writes each cell into this grid.
        pathFinder.InitGrid(worldSize, worldSize, IsometricGridNode.WALKABLE_COST);
        hasPathGrid = true;
        areaNodes.Clear();
        unlockedNodes.Clear();
        for (var x = 0; x < worldSize; x++)
        for (var y = 0; y < worldSize; y++)
        {
            var node = layoutMatrix[x, y] = new(x, y);
            // With worldSize 10, cell (2, 3) reads index 23. Both arrays need at least worldSize *
            // worldSize entries, or the index throws.
            node.update(tileTypes[x * worldSize + y], areaIds[x * worldSize + y]);
            UpdatePathNode(node);
            if (!areaNodes.TryGetValue(node.areaId, out var nodes))
                areaNodes[node.areaId] = nodes = [];
            nodes.Add(node);
        }
        // The loop has already sent each cell with its lock state, so only the set of unlocked
        // cells is left to fill.
        InitUnlockerNodes(updatePathfinder: false);
    }

    /// <summary>Between two locations: until the next <see cref="SetLayout"/> there is no path grid.</summary>
    public void CleanPathFinder()
    {
        // Only the path grid goes; the cells and area lists stay until the next SetLayout, so
        // lookups still answer from them.
        pathFinder.Reset();
        hasPathGrid = false;
    }

    public bool hasPathGrid { get; private set; }

    /// <summary>
    /// Without a handler every area counts as locked.
    /// </summary>
    public bool IsAreaUnlocked(int areaId) => areasHandler?.IsAreaUnlocked(areaId) ?? false;

    public void AddAreaNodesToUnlockedNodes(int areaId, bool updatePathfinder)
    {
        foreach (var node in GetAreaNodes(areaId) ?? [])
        {
            unlockedNodes.Add(node);
            if (updatePathfinder && node is { available: true, engaged: false })
                UpdatePathNode(node);
        }
    }

    /// <summary>Counts the unlocked cells again, after an area was locked.</summary>
    public void RemoveAreaNodesToUnlockedNodes()
    {
        unlockedNodes.Clear();
        // Reads the lock state afresh from the areas handler, which must already report the area
        // as locked.
        InitUnlockerNodes(updatePathfinder: true);
    }

    public List<IsometricGridNode>? GetAreaNodes(int areaId) => areaNodes.GetValueOrDefault(areaId);

    /// <summary>
    /// An area's list is made only when a cell goes into it, so Average never meets an empty one.
    /// Halves round to the even number: columns 2 and 3 average 2.5 and give 2. In an area of
    /// irregular shape the result may be a cell of another area.
    /// </summary>
    public Point? GetAreaAveragePint(int areaId) =>
        GetAreaNodes(areaId) is { } nodes
            ? new(MathF.Round(nodes.Average(node => node.x)), MathF.Round(nodes.Average(node => node.y)))
            : null;

    /// <summary>
    /// The upper limit is the last index itself: with worldSize 10, 9 is inside and 9.5 is not.
    /// </summary>
    public bool IsInGridBounds(float isoX, float isoY) =>
        isoX >= 0 && isoX <= maxIsoWidth && isoY >= 0 && isoY <= maxIsoHeight;

    /// <summary>The point must be inside the grid.</summary>
    public IsometricGridNode GetLayoutNode(float x, float y) => layoutMatrix[(int)x, (int)y];

    public int GetNodeAreaId(float isoX, float isoY) => FindNode(isoX, isoY)?.areaId ?? 0;

    public bool IsAreaUnlockedAtPoint(float isoX, float isoY) => IsAreaUnlocked(GetNodeAreaId(isoX, isoY));

    /// <summary>No list, or an empty one, stands for every area.</summary>
    public bool IsPointBelongsAreas(float x, float y, IReadOnlyCollection<int>? areaIds) =>
        IsAmong(GetNodeAreaId(x, y), areaIds);

#pragma warning disable IDE1006 // as the game's design names it
    public bool isWaterAtCords(float x, float y) => FindNode(x, y)?.isWater ?? false;
#pragma warning restore IDE1006

    public bool IsWaterAtPoint(IPoint? point) => point != null && isWaterAtCords(point.x, point.y);

    /// <summary>
    /// Goes straight to the matrix, as IsPointPassable does, so the caller must check the bounds
    /// first.
    /// </summary>
    public bool IsPointAvailableToPath(float x, float y) => GetLayoutNode(x, y).available;

    public bool IsPointPassable(float x, float y) => GetLayoutNode(x, y).passable;

    public float GetNodeSpeedMultiplier(float x, float y) => FindNode(x, y)?.moveSpeedMultiplier ?? 1;

    /// <summary>What stands on a cell of an unlocked area.</summary>
    public IPassableEntity? GetPlacedObject(float x, float y) => FindUnlockedNode(x, y)?.entity;

    public string GetNodeDebugInfo(float x, float y) => FindNode(x, y)?.GetDebugInfo() ?? "";

    /// <summary>Takes or frees the cells under an object.</summary>
    public void EngageNodes<T>(T obj, bool occupy)
        where T : IsoObjectModel, IPassableEntity
    {
        for (var i = 0; i < obj.isoWidth; i++)
        for (var j = 0; j < obj.isoHeight; j++)
        {
            // Cells of the footprint that lie over the edge are skipped, and the rest are still
            // taken or freed.
            if (FindNode(obj.isoX + i, obj.isoY + j) is not { } node)
                continue;
            if (occupy)
                node.Engage(obj);
            else
                node.Release(obj);
            // The path grid keeps its own cost for the cell, so it is told after the node has
            // changed, not before.
            UpdatePathNode(node);
        }
    }

    public void MoveEntityToGridBounds(LocationEntityModel entity) =>
        entity.Move(MathUtils.Clamp(entity.isoX, 0, maxIsoWidth), MathUtils.Clamp(entity.isoY, 0, maxIsoHeight));

    /// <summary>The cells from the start to the destination, or null when there is no way.</summary>
    public Task<List<IPoint>?> GetPath(float x, float y, float toX, float toY, int ignoreLockedAreaId = 0) =>
        IsInGridBounds(toX, toY)
            ? pathFinder.FindPath(new Point(x, y), new Point(toX, toY), ignoreLockedAreaId)
            : Task.FromException<List<IPoint>?>(new ArgumentException("Destination point is out of grid bounds"));

    /// <summary>
    /// The pattern fails for null as well as for an empty list, and both then let any area through.
    /// </summary>
    static bool IsAmong(int areaId, IReadOnlyCollection<int>? areaIds) =>
        areaIds is not { Count: > 0 } || areaIds.Contains(areaId);

    IsometricGridNode? FindNode(float x, float y) => IsInGridBounds(x, y) ? GetLayoutNode(x, y) : null;

    /// <summary>
    /// Asks the areas handler on each call, so a lock change shows here at once, while
    /// unlockedNodes waits for its own update.
    /// </summary>
    IsometricGridNode? FindUnlockedNode(float x, float y) =>
        FindNode(x, y) is { } node && IsAreaUnlocked(node.areaId) ? node : null;

    void InitUnlockerNodes(bool updatePathfinder)
    {
        foreach (var areaId in areaNodes.Keys.Where(IsAreaUnlocked))
            AddAreaNodesToUnlockedNodes(areaId, updatePathfinder);
    }

    /// <summary>
    /// An unlocked cell is sent with area 0 and a locked one with its own area id, the kind of id
    /// that GetPath takes as ignoreLockedAreaId.
    /// </summary>
    void UpdatePathNode(IsometricGridNode node) =>
        pathFinder.UpdateNode(
            node,
            node.available ? node.passableCost : IsometricGridNode.UNWALKABLE_COST,
            IsAreaUnlocked(node.areaId) ? 0 : node.areaId
        );
}
