namespace Furrowdale.World;

/// <summary>
/// A placed object or villager is in the player's hand: a drag on it, by the ground it stands on or by its picture,
/// moves it; a drag beside it scrolls, and a tap beside it sends it there.
/// </summary>
public class ObjectMoveState(
    ObjectModel targetModel,
    LocationInputDependenceLinks links,
    IInteractiveEntity? rolledModel
) : AbstractState(links, rolledModel)
{
    static readonly Vector2[] nearSlotsOffset =
    [
        new(1, 0),
        new(0, 1),
        new(-1, 0),
        new(0, -1),
        new(1, 1),
        new(-1, 1),
        new(-1, -1),
        new(1, -1),
    ];

    /// <summary>How many cells out a free place is looked for, beyond the eight neighbours.</summary>
    const int FREE_SLOT_REACH = 8;

    /// <summary>How far apart, in world units across and up, two villagers stand clear of each other.</summary>
    const float PERSON_WIDTH = 40;
    const float PERSON_HEIGHT = 64;

    readonly bool startFlip = targetModel.flipped;
    MoveMode currentMoveMode;

    /// <summary>The press under way may still end as a tap.</summary>
    bool isObjectMovableByClick;

    /// <summary>The press under way has moved the object.</summary>
    bool isCarried;

    /// <summary>How far the pointer is from the cell by which it holds the object; nothing when it holds the ground.</summary>
    Vector2 grip;

    enum MoveMode : byte
    {
        Object,
        Map,
    }

    protected ObjectModel targetModel { get; } = targetModel;
    protected WorldView? worldView => dependenceLinks.worldView;

    /// <summary>Null once the edit has been applied or cancelled.</summary>
    protected LocationEntityView? movableEntity => worldView?.movableEntity;

    public override bool isHolding => movableEntity != null;

    /// <summary>Whether a press on another object puts this one down and picks that one up.</summary>
    protected virtual bool canSwitchObject => true;

    /// <summary>Keeps a footprint from reaching more than one cell over the far edges, or at all over the near ones.</summary>
    public static Vector2 GetObjectIsoInWorldBounds(Vector2 iso, Vector2 size, int worldSize)
    {
        return new(Limit(iso.X, size.X), Limit(iso.Y, size.Y));

        float Limit(float origin, float length) =>
            Math.Max(origin, 0) + length - 1 > worldSize ? worldSize - length : Math.Max(origin, 0);
    }

    public override void AfterStateSet()
    {
        OnModelRollOut(isOnInterface: false);
        targetModel.SwitchInternalHiddenState(false);
        Subscribe();
        cursorModeController.HideHint();
        if (targetModel.isActive)
            targetModel.GetMoveAction().OnStartMove();
        else
            targetModel.SetMovableView();
        rolledModel = targetModel;
        targetModel.OnRollOver();
        ReportPlacement();
    }

    public override void PressStartHandler(Vector2 position, bool regularPress = true)
    {
        if (movableEntity is not { } view)
            return;
        isObjectMovableByClick = true;
        if (!regularPress)
        {
            if (isObjectMovableByClick = CanSetDown(view))
                return;
            MoveTargetByIso(GetEmptySlot(view));
        }
        else if (view.model.IsPointInBounds(GetIsometricPoint(position)))
            (currentMoveMode, grip) = (MoveMode.Object, Vector2.Zero);
        else if (IsOnPicture(view, position))
        {
            // Taken by its roof or walls, it keeps that point under the pointer; a tap there leaves it where it is.
            (currentMoveMode, grip) = (MoveMode.Object, position - IsometricUtil.WorldToScreen(HeldCell(view)));
            isObjectMovableByClick = false;
        }
        else
        {
            currentMoveMode = MoveMode.Map;
            base.PressStartHandler(position, regularPress);
            SwitchToObjectAt(position);
        }
    }

    public override void MoveHandler(Vector2 position, bool isDrag)
    {
        if (!isDrag)
            return;
        isObjectMovableByClick = false;
        if (currentMoveMode == MoveMode.Object)
            isCarried |= MoveTargetByPosition(position - grip);
        else
            MoveCameraByInputAndDispatch(position, isDrag);
    }

    public override void PositionUpdateHandler(Vector2 position, bool isDrag)
    {
        if (!isDrag || currentMoveMode != MoveMode.Object)
            return;
        HoldPositionInsideCenterRect(position);
        // The map slides under a pointer that rests at the edge.
        if (cameraController.isMoving)
            MoveTargetByPosition(position - grip);
    }

    public override bool PressEndHandler(Vector2 position)
    {
        if (isObjectMovableByClick)
            isCarried = MoveTargetByPosition(position);
        // Put down where it cannot stand, it says why at once: over a road or behind another building, a big one turns
        // red with no sign of what is under it, and Apply would be the first to tell.
        if (isCarried && movableEntity is { } view && !CanPlaceObject(view))
            userData.uiModel.ShowErrorNotification(UnableToPlaceText(view));
        PressEndOnInterfaceHandler();
        return false;
    }

    // Or a later press that slips off a button would pass for a tap, or drag the map from nowhere.
    public override void PressEndOnInterfaceHandler() =>
        (isObjectMovableByClick, isCarried, currentMoveMode, grip) = (false, false, MoveMode.Object, Vector2.Zero);

    public override void PressLongHandler(Vector2 position) => SwitchToObjectAt(position);

    public override void ZoomHandler(float delta)
    {
        isObjectMovableByClick = false;
        base.ZoomHandler(delta);
    }

    public override void OnMouseLeave()
    {
        base.OnMouseLeave();
        if (movableEntity == null)
            OnModelRollOut(isOnInterface: true);
    }

    /// <summary>Puts the object back as it was, unless the edit has been applied.</summary>
    public override void Cancel()
    {
        OnModelRollOut(isOnInterface: false);
        if (!targetModel.isDragged)
            return;
        if (targetModel.flipped != startFlip)
            targetModel.FlipHorizontal();
        worldView?.RemoveMovableView();
        targetModel.GetMoveAction().OnCancelMove();
    }

    public override void Clear()
    {
        // The next object that a press here began to lift stays where it is: its arrow goes with the state.
        AnimationArrow.Instance.StopAnimation();
        if (userData.userPreferences.hiddenStateEnabled)
            userData.userPreferences.SwitchHiddenStateHandler();
        targetModel.SwitchInternalHiddenState(true);
        OnModelRollOut(isOnInterface: false);
        Unsubscribe();
    }

    protected virtual void Subscribe()
    {
        cursorModeController.editCancelSignal.Add(CancelObjectEdit);
        cursorModeController.editApplySignal.Add(ApplyObjectEdit);
        cursorModeController.editFlipSignal.Add(ApplyObjectFlip);
    }

    protected virtual void Unsubscribe()
    {
        cursorModeController.editCancelSignal.Remove(CancelObjectEdit);
        cursorModeController.editApplySignal.Remove(ApplyObjectEdit);
        cursorModeController.editFlipSignal.Remove(ApplyObjectFlip);
    }

    /// <summary>Puts the object down with an action, if it can stand where it is.</summary>
    protected void HandleMovableEntityClick(IEntityAction? action)
    {
        if (movableEntity is not { } view || action == null)
            return;
        if (!CanPlaceObject(view))
        {
            userData.uiModel.ShowErrorNotification(UnableToPlaceText(view));
            return;
        }
        action.OnStopMove();
        if (action.isMainModeRequired)
            cursorModeController.SetModeMain();
        OnModelRollOut(isOnInterface: false);
        ExecuteEntityAction(action);
    }

    protected void ApplyObjectFlip()
    {
        if (movableEntity == null)
            return;
        targetModel.FlipHorizontal();
        worldView!.RedrawGround();
        ReportPlacement();
    }

    void ApplyObjectEdit() => HandleMovableEntityClick(GetEntityAction<CursorModeMove>(targetModel));

    void CancelObjectEdit()
    {
        Cancel();
        targetModel.editCancelSignal.Invoke();
    }

    void SwitchToObjectAt(Vector2 position)
    {
        if (!canSwitchObject || movableEntity is not { } view)
            return;
        var entity = GetEntityAt(GetIsometricPoint(position));
        if (entity == targetModel || !CanMoveObject(entity))
            return;
        if (CanPlaceObject(view))
            ApplyObjectEdit();
        Cancel();
        ((ObjectModel)entity!).GetEditingModePanelAction().Execute();
    }

    string UnableToPlaceText(LocationEntityView view) =>
        PlacementNote.UnableToPlace(locationModel.isometricLayout.FindPlacementProblem(view));

    bool CanPlaceObject(LocationEntityView view, Vector2 offset = default) =>
        locationModel.isometricLayout.CanPlaceObject(view, ignoreWater: false, offset.X, offset.Y);

    void ReportPlacement()
    {
        if (movableEntity is { } view)
            cursorModeController.UpdateObjectPlaceAvailabilityFlag(CanPlaceObject(view));
    }

    /// <summary>
    /// The first free place next to where the object is; failing that, the nearest one farther out, so that something
    /// that comes in the middle of a crossroads or a crowd can still be put down; failing that, where it is.
    /// </summary>
    Vector2 GetEmptySlot(LocationEntityView view) =>
        new Vector2(view.isoX, view.isoY)
        + SlotOffsets(SizeOf(view)).FirstOrDefault(offset => CanSetDown(view, offset));

    /// <summary>
    /// Where something that has just come into the hand may stay: a villager also keeps clear of the people there, so
    /// that one who comes in the middle of the screen does not stand in front of the player's own, who is often there.
    /// </summary>
    bool CanSetDown(LocationEntityView view, Vector2 offset = default) =>
        CanPlaceObject(view, offset) && (view is not CharacterBaseView || !StandsOnSomebody(view, offset));

    bool StandsOnSomebody(LocationEntityView view, Vector2 offset)
    {
        var spot = IsometricUtil.WorldToScreen(new Vector2(view.isoX, view.isoY) + offset);
        return locationModel
            .GetLocationCharacters()
            .Exists(other =>
                other != view.entityModel
                && Vector2.Abs(IsometricUtil.WorldToScreen(other.isoX, other.isoY) - spot) is var apart
                && apart.X < PERSON_WIDTH
                && apart.Y < PERSON_HEIGHT
            );
    }

    /// <summary>The eight neighbours in their order, then ring after ring of places a footprint apart, nearest first.</summary>
    static IEnumerable<Vector2> SlotOffsets(Vector2 size)
    {
        foreach (var side in nearSlotsOffset)
            yield return side * size;
        var rings = Math.Max(1, FREE_SLOT_REACH / (int)Math.Max(size.X, size.Y));
        for (var ring = 2; ring <= rings; ring++)
        {
            var places =
                from x in Enumerable.Range(-ring, 2 * ring + 1)
                from y in Enumerable.Range(-ring, 2 * ring + 1)
                where Math.Max(Math.Abs(x), Math.Abs(y)) == ring
                orderby x * x + y * y
                select new Vector2(x, y) * size;
            foreach (var offset in places)
                yield return offset;
        }
    }

    /// <summary>The pointer holds the object by its centre. True when that moved it.</summary>
    bool MoveTargetByPosition(Vector2 position) =>
        movableEntity is { } view && MoveTargetByIso(GetIsometricPoint(position) - SizeOf(view) / 2);

    bool MoveTargetByIso(Vector2 iso)
    {
        if (movableEntity is not { } view)
            return false;
        var was = new Vector2(view.isoX, view.isoY);
        if (iso == was)
            return false;
        var size = SizeOf(view);
        var centre = GetObjectIsoInWorldBounds(iso, size, locationModel.isometricLayout.worldSize) + size / 2;
        worldView!.UpdateMovableEntityPosition(MathF.Ceiling(centre.X), MathF.Ceiling(centre.Y));
        return new Vector2(view.isoX, view.isoY) != was;
    }

    static Vector2 SizeOf(LocationEntityView view) => new(view.isoWidth, view.isoHeight);

    /// <summary>The middle of the cell that the pointer must be over for the object to stay where it is.</summary>
    static Vector2 HeldCell(LocationEntityView view)
    {
        var size = SizeOf(view);
        return new Vector2(view.isoX, view.isoY)
            + new Vector2(MathF.Ceiling(size.X / 2), MathF.Ceiling(size.Y / 2))
            + new Vector2(0.5f);
    }

    /// <summary>Whether the point is on the object's own picture, which is drawn above whatever stands behind it.</summary>
    /// <remarks>
    /// A villager has no hit shape: on the map she is found by her cell, so that she never hides what stands behind
    /// her. In the hand she is taken by the pose she is drawn in.
    /// </remarks>
    static bool IsOnPicture(LocationEntityView view, Vector2 position) =>
        Collider.AtPoint(position).Any(hit => hit.Node.IsInside(view.Node))
        || view is CharacterBaseView
            && view.Node.GetAllInChildren<SpriteRenderer>()
                .Exists(pose => pose is { Enabled: true, Sprite: not null } && pose.Bounds.Contains(position));
}
