namespace Furrowdale.World;

// Finding and highlighting what is under the pointer.
public abstract partial class AbstractState
{
    const float LOOT_RADIUS = 50;
    const int STEPS_PER_CELL = 4;

    // However long the way, it is looked under at no more points than this.
    const int MAX_STEPS = 400;

    /// <summary>How solid a picture must be at a point to hide a bubble behind it there.</summary>
    const float OPAQUE = 0.5f;

    /// <summary>The cell of the latest <see cref="HandleRollCalls"/>.</summary>
    protected Vector2 isoPoint { get; set; }

    /// <summary>The position last looked under or walked to, none before the first.</summary>
    Vector2? rolledAt;

    /// <summary>Where on the screen <see cref="rolledAt"/> was when it was looked under.</summary>
    Vector2 rolledOnScreen;

    /// <summary>Whether the pointer was pressed when it was at <see cref="rolledAt"/>.</summary>
    bool rolledPressed;

    /// <summary>The pointer's exits from the window that <see cref="PathTo"/> has taken into account.</summary>
    int exitsWalked = Pointer.Exits;

    /// <summary>While <see cref="PathTo"/> is walked, the colliders near its way.</summary>
    CollidersOnTheWay? way;

    /// <summary>The foremost object whose picture is at the point. Characters are found by their cells instead.</summary>
    public static LocationEntityModel? HitTestAtPoint(Vector2 position) =>
        GetTopObjectView(Collider.AtPoint(position))?.entityModel;

    public static Vector2 GetIsometricPoint(Vector2 position) => IsometricUtil.ScreenToIsoVector(position);

    public static LocationEntityModel? GetEntityAt(Vector2 isoPoint, LocationInputDependenceLinks links) =>
        links.locationModel.GetRolledEntityAt(Math.Abs(isoPoint.X), Math.Abs(isoPoint.Y));

    public virtual void OnModelRollOut(bool isOnInterface)
    {
        if (rolledModel == null || dependenceLinks.worldView is not { } worldView)
            return;
        rolledModel.OnRollOut();
        if (rolledModel is CharacterModelBase)
            cursorModeController.HideEntityHint();
        rolledModel = null;
        if (cursorModeController.mode?.name == AbstractCursorMode.MOVE)
            return;
        worldView.HideIsoCursor();
        if (!isOnInterface)
            cursorModeController.OnEntityRollOut();
    }

    /// <param name="targetType">When given, only an entity of exactly this class counts.</param>
    protected virtual void HandleModelRollOver(LocationEntityModel? model, Type? targetType = null)
    {
        var entity = targetType == null || model?.GetType() == targetType ? model as IInteractiveEntity : null;
        if (entity == null || entity != rolledModel)
            OnModelRollOut(isOnInterface: false);
        if (entity == null || entity == rolledModel)
            return;
        if (GetEntityAction(entity) == null && cursorModeController.mode?.AllowEntityRollOver(entity) != true)
            return;
        rolledModel = entity;
        entity.OnRollOver();
        // A character says who it is while the pointer rests on it; an object's hint waits for a tap.
        if (entity is CharacterModelBase)
            cursorModeController.ShowEntityHint(entity);
    }

    protected IInteractiveEntity? HandleRollCalls(Vector2 position, Type? targetType = null)
    {
        (isoPoint, rolledAt, rolledOnScreen, rolledPressed) = (
            GetIsometricPoint(position),
            position,
            CameraController.WorldToScreenPoint(position),
            Pointer.IsDown
        );
        var entity = way is { } near ? GetTopObjectView(near.AtPoint(position))?.entityModel : HitTestAtPoint(position);
        if (entity == null && !IsOutGrid(isoPoint) && IsLockedArea(isoPoint))
        {
            HighlightAreaAt(isoPoint);
            OnModelRollOut(isOnInterface: false);
            return rolledModel;
        }
        OnMouseLeave();
        entity ??= IsOutGrid(isoPoint) ? locationModel.GetOutOfGridRolledObject(isoPoint) : GetEntityAt(isoPoint);
        HandleModelRollOver(entity, targetType);
        return rolledModel;
    }

    /// <summary>
    /// The points on the way from where the pointer was last looked under to the position, a quarter of a cell apart at
    /// most, the position last. A fast drag gives its moves far apart, and what lies between two was passed all the same.
    /// Only what the window shows is passed: a way that goes out over its edge ends there, and one that comes back in
    /// begins where it comes in. A pointer that left the window without being followed, as a mouse with no button held,
    /// ends its way where it left and begins a new one where it is seen again, wherever that is. A press begins a way of
    /// its own: where the pointer rested before it, as a seed was taken from a menu, was not passed with it.
    /// </summary>
    protected IEnumerable<Vector2> PathTo(Vector2 position)
    {
        var screen = CameraController.WorldToScreenPoint(position);
        var begins = rolledAt == null || Pointer.IsDown && !rolledPressed;
        var (from, fromScreen) = begins ? (position, screen) : (rolledAt!.Value, rolledOnScreen);
        var exited = !begins && Pointer.Exits != exitsWalked;
        exitsWalked = Pointer.Exits;
        var exit = Pointer.ExitPosition;
        var (to, toScreen) = exited ? (CameraController.ScreenToWorldPoint(exit), exit) : (position, screen);
        foreach (var point in Walk(from, fromScreen, to, toScreen))
            yield return point;
        if (exited)
            foreach (var point in Walk(position, screen, position, screen))
                yield return point;
        (rolledAt, rolledOnScreen, rolledPressed) = (position, screen, Pointer.IsDown);
    }

    /// <summary>
    /// The part of the way between two points that lies on the screen; its start only where it comes in over the edge.
    /// While it is walked, <see cref="HandleRollCalls"/> looks under each point among the colliders near the way only,
    /// gathered once (a move across fifty cells of the large village had searched all of them two hundred times).
    /// </summary>
    IEnumerable<Vector2> Walk(Vector2 from, Vector2 fromScreen, Vector2 to, Vector2 toScreen)
    {
        if (OnTheScreen(fromScreen, toScreen) is not var (enters, leaves))
            yield break;
        var (start, end) = (Vector2.Lerp(from, to, enters), Vector2.Lerp(from, to, leaves));
        var cells = GetIsometricPoint(end) - GetIsometricPoint(start);
        var longest = MathF.Max(MathF.Abs(cells.X), MathF.Abs(cells.Y));
        var steps = Math.Clamp((int)MathF.Ceiling(longest * STEPS_PER_CELL), 1, MAX_STEPS);
        way = new(Rect.FromMinMax(Vector2.Min(start, end), Vector2.Max(start, end)).Inflate(1));
        try
        {
            for (var step = enters > 0 ? 0 : 1; step <= steps; step++)
                yield return Vector2.Lerp(start, end, (float)step / steps);
        }
        finally
        {
            way = null;
        }
    }

    /// <summary>Where, as shares of the way between two screen points, it enters and leaves the screen.</summary>
    static (float Enters, float Leaves)? OnTheScreen(Vector2 from, Vector2 to)
    {
        var (enters, leaves, along, size) = (0f, 1f, to - from, Screen.Size);
        return
            Within(-along.X, from.X)
            && Within(along.X, size.X - from.X)
            && Within(-along.Y, from.Y)
            && Within(along.Y, size.Y - from.Y)
            ? (enters, leaves)
            : null;

        // One edge: the way goes towards it by so much, and starts so far inside it.
        bool Within(float towards, float inside)
        {
            if (towards == 0)
                return inside >= 0;
            var crossing = inside / towards;
            if (towards < 0)
                enters = Math.Max(enters, crossing);
            else
                leaves = Math.Min(leaves, crossing);
            return enters <= leaves;
        }
    }

    /// <summary>An action may have changed the world: the colliders near the way are gathered again.</summary>
    protected void OnWayChanged() => way?.Stale();

    /// <summary>
    /// The colliders whose bounds meet a box, gathered when first asked and again after a collider came or went or an
    /// action was taken; a point outside the box is searched among all.
    /// </summary>
    sealed class CollidersOnTheWay(Rect box)
    {
        List<Collider>? near;
        int gatheredAt;

        public void Stale() => near = null;

        public IReadOnlyList<Collider> AtPoint(Vector2 point)
        {
            if (point.X < box.XMin || point.X > box.XMax || point.Y < box.YMin || point.Y > box.YMax)
                return Collider.AtPoint(point);
            if (near == null || gatheredAt != Collider.Changes)
                (near, gatheredAt) = (Collider.InBox(box), Collider.Changes);
            return Collider.AtPoint(point, near);
        }
    }

    protected LocationEntityModel? GetEntityAt(Vector2 point) => GetEntityAt(point, dependenceLinks);

    protected bool IsOutGrid(Vector2 point) => !locationModel.IsInGridBounds((int)point.X, (int)point.Y);

    protected bool IsLockedArea(Vector2 point) => !locationModel.IsAreaUnlockedAtPoint(point.X, point.Y);

    protected int GetAreaId(Vector2 point) => locationModel.isometricLayout.GetNodeAreaId(point.X, point.Y);

    /// <summary>Loot, and a bubble that no object hides, take a tap before anything else.</summary>
    protected bool HandleAnyPressedView(Vector2 position)
    {
        var hits = Collider.AtPoint(position);
        if (GetLoot(hits) is { } loot)
        {
            dependenceLinks.worldView!.lootRenderer.CollectLootInRadius(loot, LOOT_RADIUS);
            return true;
        }
        if (GetPressedBubble(hits, position) is not { } bubble)
            return false;
        bubble.HandlePress();
        return true;
    }

    /// <summary>The bubble that a press at the point would take: none if loot lies there or an object hides it.</summary>
    public static IBubbleInteractable? BubbleAtPoint(Vector2 position)
    {
        var hits = Collider.AtPoint(position);
        return GetLoot(hits) == null ? GetPressedBubble(hits, position) : null;
    }

    static LootView? GetLoot(IReadOnlyList<Collider> hits) =>
        hits.Select(hit => hit.Node.Get<LootView>()).FirstOrDefault(view => view != null);

    static IBubbleInteractable? GetPressedBubble(IReadOnlyList<Collider> hits, Vector2 position)
    {
        var bubble = hits.Select(hit => hit.Node.GetInParents<IBubbleInteractable>())
            .OfType<IBubbleInteractable>()
            .MaxBy(found => found.sortingOrder);
        return bubble == null || IsBubbleHiddenAt(bubble, hits, position) ? null : bubble;
    }

    /// <summary>
    /// Whether an object in front of the bubble covers it at the point. An object takes taps within the outline drawn
    /// round its picture, which runs straight across the hollows of a crown or a roof; the bubble of a character who
    /// stands behind a tree shows in such a hollow, and a tap there is his.
    /// </summary>
    static bool IsBubbleHiddenAt(IBubbleInteractable bubble, IReadOnlyList<Collider> hits, Vector2 position)
    {
        var face = (bubble as Component)?.Node;
        for (var i = 0; i < hits.Count; i++)
            if (
                hits[i].Node.Get<ObjectView>() is { isOffScreen: false } view
                && view.sortingOrder >= bubble.sortingOrder
                && IsPaintedAt(view.Node, face, position)
            )
                return true;
        return false;
    }

    /// <summary>Whether any picture of a view shows at the point, leaving out the bubble's own.</summary>
    static bool IsPaintedAt(Node view, Node? bubble, Vector2 position)
    {
        var pictures = view.GetAllInChildren<SpriteRenderer>();
        // A view drawn in some other way than by pictures is taken to cover all its outline, as before.
        if (!pictures.Exists(picture => picture.Sprite != null))
            return true;
        foreach (var picture in pictures)
            if (
                picture is { Sprite: { } sprite, Alpha: > 0 }
                && !IsWithin(picture.Node, bubble)
                && picture.Bounds.Contains(position)
                && picture.Node.TryToLocal(position, out var local)
                && sprite.GetPixel(picture.FlipX ? local with { X = -local.X } : local).A >= OPAQUE
            )
                return true;
        return false;
    }

    static bool IsWithin(Node node, Node? ancestor)
    {
        for (var at = node; ancestor != null && at != null; at = at.Parent)
            if (at == ancestor)
                return true;
        return false;
    }

    static ObjectView? GetTopObjectView(IReadOnlyList<Collider> hits)
    {
        ObjectView? top = null;
        for (var i = 0; i < hits.Count; i++)
            if (
                hits[i].Node.Get<ObjectView>() is { isOffScreen: false } view
                && !(view.sortingOrder < top?.sortingOrder)
            )
                top = view;
        return top;
    }

    void HighlightAreaAt(Vector2 point)
    {
        var areaId = GetAreaId(point);
        if (areaId == dependenceLinks.areaHighlightController.highlightedAreaId)
            return;
        if (
            Library.Instance.GetAreaData(areaId) is { highlightData: not null } area
            && dependenceLinks.locationHandler.IsAdjacentArea(area)
        )
            dependenceLinks.areaHighlightController.HighlightArea(areaId);
        else
            OnMouseLeave();
    }
}
