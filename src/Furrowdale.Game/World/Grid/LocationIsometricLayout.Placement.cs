namespace Furrowdale.World;

// Where things fit. The player's placing and the search for free places have different rules at the grid's edge.
public partial class LocationIsometricLayout
{
    /// <summary>Where the entity that the player is moving stood. It is kept free, in case the move is cancelled.</summary>
    public Rect movableEntityStartBounds { get; private set; }

    /// <summary>The placed entity that the player is moving, and whether it was lifted turned over.</summary>
    (IPlaceable? entity, bool flipped) movableEntityStart;

    public void SetMovableEntityStartBounds(Rect bounds) => movableEntityStartBounds = bounds;

    /// <summary>Where the entity taken into the hand stands, and how it is turned.</summary>
    /// <param name="view">Something new in the hand has stood nowhere yet.</param>
    public void SetMovableEntityStart(LocationEntityView view)
    {
        SetMovableEntityStartBounds(view.GetIsoBounds());
        movableEntityStart = view.IsEntityActive() ? (view, IsFlipped(view)) : default;
    }

    public void ClearMovableEntityStartPosition() =>
        (movableEntityStartBounds, movableEntityStart) = (default, default);

    /// <summary>
    /// Put back as it was lifted, the entity stands where it stood, whatever has come to stand over it meanwhile, as a
    /// keg may over a building: the server takes that as no move at all.
    /// </summary>
    bool StandsWhereLifted(IPlaceable view, float offsetX = 0, float offsetY = 0) =>
        view == movableEntityStart.entity
        && new Rect(view.isoX + offsetX, view.isoY + offsetY, view.isoWidth, view.isoHeight) == movableEntityStartBounds
        && IsFlipped(view) == movableEntityStart.flipped;

    static bool IsFlipped(IPlaceable view) => view is IsoObjectView { model: BaseObjectModel { flipped: true } };

    public bool IsInMovableEntityStartBounds(float x, float y) => movableEntityStartBounds.Contains(new(x, y));

    public static bool CheckNode(
        IsometricGridNode? node,
        bool ignoreWater,
        bool isWaterObject,
        bool canPlaceOverEntities
    ) =>
        node is { available: true, canBeEngaged: true }
        && (canPlaceOverEntities || !node.engaged)
        && (isWaterObject ? node.isWater : node.land || ignoreWater);

    /// <summary>The first row and column are never a place for the player's objects; the last ones are.</summary>
    public bool IsIsoObjectInWorldBounds(IPlaceable view, float offsetX = 0, float offsetY = 0)
    {
        return Fits(view.isoX, offsetX, view.isoWidth) && Fits(view.isoY, offsetY, view.isoHeight);

        bool Fits(float origin, float offset, float size) =>
            origin >= 0 && origin + offset > 0 && origin + offset + size - 1 < worldSize;
    }

    public bool CanPlaceObject(IPlaceable? view, bool ignoreWater = false, float offsetX = 0, float offsetY = 0)
    {
        if (view == null || !IsIsoObjectInWorldBounds(view, offsetX, offsetY))
            return false;
        if (StandsWhereLifted(view, offsetX, offsetY))
            return true;
        for (var i = 0; i < view.isoWidth; i++)
        for (var j = 0; j < view.isoHeight; j++)
            if (!Accepts(view, (int)(view.isoX + offsetX + i), (int)(view.isoY + offsetY + j), ignoreWater))
                return false;
        return true;
    }

    /// <summary>Why the footprint cannot stand where it is, told by the first cell that refuses it, as
    /// <see cref="CanPlaceObject"/> tries them; <see cref="PlacementProblem.None"/> where it can.</summary>
    /// <param name="self">What stands on the cells it holds itself, which are free to it.</param>
    public (PlacementProblem problem, IPassableEntity? inTheWay) FindPlacementProblem(
        IPlaceable view,
        IPassableEntity? self = null
    )
    {
        if (!IsIsoObjectInWorldBounds(view))
            return (PlacementProblem.Edge, null);
        if (StandsWhereLifted(view))
            return (PlacementProblem.None, null);
        for (var i = 0; i < view.isoWidth; i++)
        for (var j = 0; j < view.isoHeight; j++)
        {
            var (x, y) = ((int)(view.isoX + i), (int)(view.isoY + j));
            if (Accepts(view, x, y, ignoreWater: false, self))
                continue;
            var node = GetLayoutNode(x, y);
            return node switch
            {
                _ when !IsAreaUnlocked(node.areaId) => (PlacementProblem.Locked, null),
                { available: false } => (PlacementProblem.Ground, null),
                { engaged: true } when !view.canPlaceOverEntities => (PlacementProblem.Taken, node.entity),
                { canBeEngaged: false } => (PlacementProblem.Road, null),
                _ => (view.waterObject ? PlacementProblem.NeedsWater : PlacementProblem.NeedsLand, null),
            };
        }
        return (PlacementProblem.None, null);
    }

    /// <summary>One entry for each cell of the footprint, column by column.</summary>
    public List<GroundNodeStateData>? GetIsoGroundCollisionData(IPlaceable? view)
    {
        if (view == null)
            return null;
        List<GroundNodeStateData> cells = [];
        var lifted = StandsWhereLifted(view);
        for (var i = 0; i < view.isoWidth; i++)
        for (var j = 0; j < view.isoHeight; j++)
            cells.Add(new(lifted || Accepts(view, view.isoX + i, view.isoY + j, ignoreWater: false)));
        return cells;
    }

    /// <summary>A footprint found this way never touches the last row or column.</summary>
    public bool IsFreeArea(
        float isoX,
        float isoY,
        float width,
        float height,
        bool isWaterObject = false,
        bool ignoreWater = false,
        IReadOnlyCollection<int>? onlyAreaIds = null
    )
    {
        if (!IsInGridBounds(isoX + width, isoY + height))
            return false;
        for (var x = isoX; x < isoX + width; x++)
        for (var y = isoY; y < isoY + height; y++)
            if (
                !CheckNode(FindUnlockedNode(x, y), ignoreWater, isWaterObject, canPlaceOverEntities: false)
                || !IsPointBelongsAreas(x, y, onlyAreaIds)
                || IsInMovableEntityStartBounds(x, y)
            )
                return false;
        return true;
    }

    /// <summary>The first free place on a square spiral around a cell.</summary>
    public Point? GetFreePoint(
        float isoX,
        float isoY,
        float width,
        float height,
        bool isAquatic = false,
        IReadOnlyCollection<int>? onlyAreaIds = null
    )
    {
        var budget = unlockedNodes.Count;
        var reach = (long)Math.Max(Math.Max(isoX, isoY), worldSize - Math.Min(isoX, isoY));
        var (dx, dy, stepX, stepY) = (0, 0, 0, -1);
        for (var steps = 4 * reach * reach; steps > 0 && budget > 0; steps--)
        {
            var (x, y) = (isoX + dx, isoY + dy);
            if (FindUnlockedNode(x, y) != null)
            {
                if (IsFreeArea(x, y, width, height, isAquatic, ignoreWater: false, onlyAreaIds))
                    return new(x, y);
                budget--;
            }
            if (dx == dy || (dx < 0 && dx == -dy) || (dx > 0 && dx == 1 - dy))
                (stepX, stepY) = (-stepY, stepX);
            (dx, dy) = (dx + stepX, dy + stepY);
        }
        return null;
    }

    /// <summary>The cells of an unlocked area, drawn by its size; null when no area qualifies.</summary>
    public List<IsometricGridNode>? GetRandomUnlockedAreaNodes(IReadOnlyCollection<int>? preferredAreaIds)
    {
        var areas = areaNodes.Where(area => IsAreaUnlocked(area.Key) && IsAmong(area.Key, preferredAreaIds)).ToList();
        var rest = MathUtils.Random.NextDouble() * areas.Sum(area => area.Value.Count);
        return areas.Find(area => (rest -= area.Value.Count) <= 0).Value;
    }

    public Point? GetFreeRandomPoint(
        float width,
        float height,
        bool isWater = false,
        IReadOnlyCollection<int>? areaIds = null
    )
    {
        if (GetRandomUnlockedAreaNodes(areaIds) is not { } nodes)
            return null;
        var node = nodes[MathUtils.Random.Next(nodes.Count)];
        return GetFreePoint(node.x, node.y, width, height, isWater, areaIds);
    }

    /// <summary>One of the location's own start points (not a copy), or else any free place.</summary>
    public Point? GetFreeStartPoint(float width, float height, bool isWater = false) =>
        startPoints?.FindAll(point => IsAreaUnlockedAtPoint(point.x, point.y)) is [_, ..] open
            ? open[(int)MathUtils.CorrectMathRandom(0, open.Count - 1, isInteger: true)]
            : GetFreeRandomPoint(width, height, isWater);

    /// <summary>The free cells of a ring around a footprint, a little further out in front than behind.</summary>
    public List<Point> GetFreePointsAroundBounds(Rect bounds, bool waterObject = false)
    {
        var (x, y, width, height) = ((int)bounds.X, (int)bounds.Y, (int)bounds.Width, (int)bounds.Height);
        var points = GetFreePointsFromLine(x - 1, y + height + 2, width + 2, alongAxisX: true, waterObject);
        GetFreePointsFromLine(x + width + 2, y - 1, height + 2, alongAxisX: false, waterObject, points);
        GetFreePointsFromLine(x - 2, y - 2, height + 4, alongAxisX: false, waterObject, points);
        return GetFreePointsFromLine(x - 1, y - 2, width + 3, alongAxisX: true, waterObject, points);
    }

    public List<Point> GetFreePointsFromLine(
        int x,
        int y,
        int length,
        bool alongAxisX,
        bool waterObject,
        List<Point>? result = null
    )
    {
        result ??= [];
        for (var step = 0; step < length; step++)
        {
            var (atX, atY) = alongAxisX ? (x + step, y) : (x, y + step);
            if (CheckNode(FindUnlockedNode(atX, atY), ignoreWater: true, waterObject, canPlaceOverEntities: false))
                result.Add(new(atX, atY));
        }
        return result;
    }

    /// <summary>
    /// Why an object cannot be put down where it stands now, as the server would refuse it: on the cells it holds
    /// itself, once it has been let go, it stands; and a placed one that stands where the server has it, turned as
    /// there, stays, whatever has come over it meanwhile.
    /// </summary>
    public (PlacementProblem problem, IPassableEntity? inTheWay) FindPutDownProblem(BaseObjectModel model) =>
        model is ObjectModel { isActive: true, confirmedPosition: var (position, flipped) }
        && position == new Vector2(model.isoX, model.isoY)
        && flipped == model.flipped
            ? (PlacementProblem.None, null)
            : FindPlacementProblem(model, self: model);

    bool Accepts(IPlaceable view, float x, float y, bool ignoreWater, IPassableEntity? self = null) =>
        FindUnlockedNode(x, y) is var node
        && CheckNode(
            node,
            ignoreWater,
            view.waterObject,
            view.canPlaceOverEntities || self != null && node?.entity == self
        );
}
