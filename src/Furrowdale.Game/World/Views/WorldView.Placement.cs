/*
 * Carries one entity at a time through a move and shows on the ground whether it may stand there.
 * SetMovableEntity starts the move, UpdateMovableEntityPosition follows the pointer or the arrows,
 * and UnsetMovableEntity ends it, while RemoveMovableView first undoes it. In between,
 * movableEntity is set, and isoCursor shows the footprint and the collision tiles. InitIsoCursors
 * has to run before any of this, once the layers exist.
 */
namespace Furrowdale.World;

// The two ground cursors, and the entity that the player is placing or moving.
public partial class WorldView
{
    /// <summary>
    /// Stocks that were sent the select signal and are still owed a deselect.
    /// </summary>
    readonly List<ObjectModel> _groundRolledModels = [];

    /// <summary>Marks the selected entity, and tells whether the moved one can stand where it is.</summary>
    public IsoCursorView isoCursor { get; private set; } = null!;

    /// <summary>Marks the entity that the camera was sent to.</summary>
    public IsoCursorView helperIsoCursor { get; private set; } = null!;

    /// <summary>
    /// Null while nothing is being moved.
    /// </summary>
    public LocationEntityView? movableEntity { get; private set; }

    public void ShowIsoCursor(LocationEntityModel? target) => ShowTheIsoCursor(isoCursor, target);

    public void ShowHelperIsoCursor(LocationEntityModel? target) => ShowTheIsoCursor(helperIsoCursor, target);

    public void HideIsoCursor()
    {
        if (isoCursor.Node.Active)
            isoCursor.Hide();
    }

    public void HideHelperIsoCursor() => helperIsoCursor.Node.Active = false;

    public void SetIsoCursorState(bool canPlace) => isoCursor.SetPlacementState(canPlace);

    /// <summary>
    /// Null leaves a move in progress alone. Another view takes over from the current one, which
    /// stays where it is.
    /// </summary>
    public void SetMovableEntity(LocationEntityView? view)
    {
        if (view == null)
            return;
        // Released before the new view is hooked up, so that passing the same view again does not
        // add its handlers twice.
        ReleaseMovableEntity();
        movableEntity = view;
        // What the player carries stands above the rest, so that it is never lost behind a building or a tree.
        view.sortingGroup.IsRaised = true;
        view.unsetMovableViewSignal.Add(UnsetMovableEntity);
        view.redrawGroundSignal.Add(RedrawGround);
        isoCursor.InitMoveArrows(_worldModel);
        // Records where the move began, which RemoveMovableView needs for the way back.
        _worldModel.SetMovableEntityStart(view);
        DrawGround(view);
    }

    /// <summary>
    /// Ends the move and leaves the entity where it now stands. The view can also ask for this
    /// through unsetMovableViewSignal.
    /// </summary>
    public void UnsetMovableEntity()
    {
        HideIsoCursor();
        ReleaseMovableEntity();
        _worldModel.ClearMovableEntityStartPosition();
        ClearGround();
        ClearGroundRolledModels();
    }

    /// <summary>Cancels the move: a placed entity goes back, and one that never stood anywhere vanishes.</summary>
    public void RemoveMovableView()
    {
        if (movableEntity is not { } view)
            return;
        if (view.IsEntityActive())
            view.Move(_worldModel.movableEntityStartBounds.X, _worldModel.movableEntityStartBounds.Y);
        else
            RemoveEntityView(view);
        // Comes last, because it clears the start position that the way back reads.
        UnsetMovableEntity();
    }

    /// <summary>The arrows give the entity's new origin; a pointer gives the point on which to centre it.</summary>
    public void UpdateMovableEntityPosition(float x, float y, bool isMovedByArrows = false)
    {
        if (movableEntity is not { } view)
            return;
        // A 4 by 2 entity with the pointer at (10.5, 7.2) gets the origin (8, 6). Floor, unlike
        // truncation, also rounds down below zero, so the steps stay even across the axis.
        if (!isMovedByArrows)
            (x, y) = (MathF.Floor(x - view.isoWidth / 2), MathF.Floor(y - view.isoHeight / 2));
        // Compared once centred: a middle that falls on the old corner is still a move.
        if (x == view.isoX && y == view.isoY)
            return;
        view.Move(x, y);
        // Has to follow the move, since the check reads the view's own position.
        var canPlace = ShowPlacement(view);
        UpdateGroundRolledObjects(x, y);
        userData.cursorModesController.UpdateObjectPlaceAvailabilityFlag(canPlace);
    }

    public void RedrawGround()
    {
        if (movableEntity == null)
            return;
        ClearGround();
        DrawGround(movableEntity);
    }

    /// <summary>
    /// Also sets the cursor back to its placeable state, so that a refusal from this move does not
    /// show on the next selection.
    /// </summary>
    public void ClearGround()
    {
        SetIsoCursorState(true);
        isoCursor.groundTilesVisible = false;
        isoCursor.CleanGroundTiles();
    }

    /// <summary>Marks the stocks that lie within the moved entity's ground.</summary>
    public void UpdateGroundRolledObjects(float x, float y)
    {
        // Stocks that the last position reached are deselected first, even if the entity then has
        // no ground to search.
        ClearGroundRolledModels();
        if (movableEntity is not { isoGroundSize: not 0 } view)
            return;
        // Half the ground size is added on each side: width 2 and ground size 4 run i from -2 to
        // 3, six columns.
        var reach = view.isoGroundSize / 2;
        for (var i = -reach; i < view.isoWidth + reach; i++)
        for (var j = -reach; j < view.isoHeight + reach; j++)
        {
            // A stock can cover several cells, so one already in the list is passed over and gets
            // a single select signal.
            if (
                LocationViewController.locationModel?.GetRolledEntityAt(x + i, y + j)
                    is not ObjectModel { type: ObjectType.TYPE_STOCK } stock
                || _groundRolledModels.Contains(stock)
            )
                continue;
            stock.stockDestroyerGroundSelectSignal.Invoke();
            _groundRolledModels.Add(stock);
        }
    }

    public void ClearGroundRolledModels()
    {
        foreach (var stock in _groundRolledModels)
            stock.stockDestroyerGroundDeselectSignal.Invoke();
        _groundRolledModels.Clear();
    }

    void InitIsoCursors()
    {
        isoCursor = CreateIsoCursor(_worldModel.isoCursorModel);
        // The helper has a model of its own, so the arrows drive only the main cursor.
        helperIsoCursor = CreateIsoCursor(new());
        _worldModel.isoCursorModel.onUpdatePositionByArrowsSignal.Add(OnMovedByArrows);
        // Unhooked when this view's lifetime ends, or the model would go on calling it.
        Lifetime.Register(() => _worldModel.isoCursorModel.onUpdatePositionByArrowsSignal.Remove(OnMovedByArrows));
    }

    /// <summary>
    /// The cursor starts hidden in aboveObjectsLayer, which is why Init creates the layers first.
    /// </summary>
    IsoCursorView CreateIsoCursor(IsoCursorModel model)
    {
        var cursor = new Node(nameof(IsoCursorView), aboveObjectsLayer) { Active = false }.Add<IsoCursorView>();
        cursor.SetModel(model);
        return cursor;
    }

    void OnMovedByArrows(float x, float y) => UpdateMovableEntityPosition(x, y, isMovedByArrows: true);

    void DrawGround(LocationEntityView view)
    {
        // Set before ShowPlacement, which sends the collision tiles only while this is true.
        isoCursor.groundTilesVisible = true;
        MoveIsoCursor(isoCursor, view.isoX, view.isoY, view.model);
        isoCursor.DrawGround();
        isoCursor.Node.Active = true;
        ShowPlacement(view);
    }

    /// <summary>
    /// The cursor's state and the returned answer come from the same check, so what the player sees
    /// matches the flag that the caller passes on.
    /// </summary>
    bool ShowPlacement(LocationEntityView view)
    {
        if (isoCursor.groundTilesVisible)
            isoCursor.SetTilesData(_worldModel.GetIsoGroundCollisionData(view));
        var canPlace = _worldModel.CanPlaceObject(view);
        SetIsoCursorState(canPlace);
        MoveIsoCursor(isoCursor, view.isoX, view.isoY, view.model);
        return canPlace;
    }

    /// <summary>
    /// Can be called with nothing being moved. The view may already be destroyed, as when a
    /// cancelled entity was never placed; its sorting group is then left alone, but the handlers
    /// are still removed.
    /// </summary>
    void ReleaseMovableEntity()
    {
        if (movableEntity is { Node.IsDestroyed: false } view)
            view.sortingGroup.IsRaised = false;
        movableEntity?.unsetMovableViewSignal.Remove(UnsetMovableEntity);
        movableEntity?.redrawGroundSignal.Remove(RedrawGround);
        movableEntity = null;
    }

    /// <summary>
    /// A target that is null or needs no cursor changes nothing: a cursor already on show stays
    /// where it is.
    /// </summary>
    static void ShowTheIsoCursor(IsoCursorView cursor, LocationEntityModel? target)
    {
        if (target is not { isoCursorViewRequired: true })
            return;
        cursor.Node.Active = true;
        MoveIsoCursor(cursor, target.selectionIsoX, target.selectionIsoY, target);
    }

    static void MoveIsoCursor(IsoCursorView cursor, float isoX, float isoY, IsoObjectModel footprint)
    {
        cursor.Move(isoX, isoY);
        cursor.UpdateCursor(footprint.isoWidth, footprint.isoHeight, footprint.isoGroundSize);
    }
}
