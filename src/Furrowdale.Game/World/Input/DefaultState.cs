namespace Furrowdale.World;

/// <summary>Everyday input: dragging scrolls, hovering highlights, and a tap acts on an entity or sends the avatar.</summary>
public class DefaultState(LocationInputDependenceLinks? links, IInteractiveEntity? rolledModel = null)
    : AbstractState(links, rolledModel)
{
    protected bool isPressed { get; set; }
    protected bool isDragged { get; set; }

    public override void PressStartHandler(Vector2 position, bool regularPress = true)
    {
        (isPressed, isDragged) = (true, false);
        base.PressStartHandler(position, regularPress);
        HandleRollCalls(position);
        if (locationModel.isometricLayout.isWaterAtCords(isoPoint.X, isoPoint.Y))
            locationModel.OnWaterClick(position);
    }

    public override void MoveHandler(Vector2 position, bool isDrag)
    {
        isDragged = isDrag && isPressed;
        if (isDragged)
            MoveCameraByInputAndDispatch(position, isDrag);
        // What lies under a button is not lit by the press on it; a press on the world may slip over the interface.
        else if (isPressed || !Pointer.IsOverUI)
            HandleRollCalls(position);
        else
        {
            OnMouseLeave();
            OnModelRollOut(isOnInterface: true);
        }
    }

    public override void PressHandler(Vector2 position)
    {
        if (HandleAnyPressedView(position))
            return;
        if (rolledModel != null)
        {
            HandleEntityClick(rolledModel);
            return;
        }

        var point = GetIsometricPoint(position);
        SetMainModeAndCloseAllWindows();
        HideHintView();
        if (!IsOutGrid(point) && IsLockedArea(point))
            HandleShowAreaUnlocker(GetAreaId(point));
        else
        {
            locationModel.MoveActiveCharacter(point.X, point.Y);
            cursorModeController.OnMapClicked();
        }
    }

    public override bool PressEndHandler(Vector2 position)
    {
        EndPress();
        return false;
    }

    // Or the press would stay open, and the next drag of a list would scroll the world as well.
    public override void PressEndOnInterfaceHandler() => EndPress();

    public override void ZoomHandler(float delta)
    {
        base.ZoomHandler(delta);
        HideHintView();
    }

    /// <summary>
    /// What a drag that has begun to use something does as it moves: each thing that it newly passes, on the whole way
    /// from the last move, gets its own action, if that is of the same kind as the one begun.
    /// </summary>
    protected void UseAlongTheDrag(Vector2 position, bool isDrag, Func<IEntityAction?> begun)
    {
        isDragged = isDrag && isPressed;
        foreach (var point in PathTo(position))
        {
            var before = rolledModel;
            if (HandleRollCalls(point) is not { } entity || entity == before || begun() is not { } action)
                continue;
            if (GetEntityAction(entity) is { } passed && passed.mouseDragGroup == action.mouseDragGroup)
                ExecuteEntityAction(passed);
        }
    }

    protected void HandleEntityClick(IInteractiveEntity? entity)
    {
        if (entity == null)
            return;
        if (cursorModeController.mode?.AllowSelectCharacter(entity) == true)
            locationModel.SetActiveCharacter(entity);
        else if (GetEntityAction(entity) is { } action)
        {
            userData.uiModel.HideRadialMenu();
            if (entity is not IHint { isShowHint: true })
                HideHintView();
            ExecuteEntityAction(action);
        }
    }

    void EndPress()
    {
        if (isDragged)
            cameraController.InertiaMoveCamera();
        if (isPressed)
            AnimationArrow.Instance.StopAnimation();
        isPressed = isDragged = false;
    }

    void HandleShowAreaUnlocker(int areaId)
    {
        if (userData.visitHandler.isVisiting)
            return;
        if (Library.Instance.IsEventArea(areaId))
        {
            userData.eventsHandler.HandleEventAreaClick(areaId);
            return;
        }
        // The red line tells why the tap went elsewhere. A tap that opens the area's own window, as the quest's arrow
        // asks, is answered by that window: the line over it would read as if the player had done something wrong.
        if (areaId == 0 || !ShowAreaUnlocker(areaId))
            userData.uiModel.ShowErrorNotification(Library.Translate("ui_notification_area_locked"));
    }

    /// <summary>
    /// Leads to what opens the area: its unlocker, the area that must come first, or its window. True when it is the
    /// area's window that opens.
    /// </summary>
    bool ShowAreaUnlocker(int areaId)
    {
        var locationHandler = dependenceLinks.locationHandler;
        if (locationHandler.GetOptimalAreaUnlocker(areaId) is { } unlocker)
        {
            dependenceLinks.locationViewController.MoveCameraToEntity(unlocker, showPointer: true);
            return false;
        }
        if (Library.Instance.GetAreaData(areaId)?.unlockData is not { } unlockData)
            return false;
        var areas = locationHandler.areasHandler;
        if (unlockData.parentAreaIds is [var first, ..] parents && !parents.Any(areas.IsAreaUnlocked))
        {
            if (Library.Instance.GetAreaData(first)?.GetHelperArrowPoint(locationHandler) is { } point)
                locationHandler.ShowPointOnMap(point, showPointer: true);
            return false;
        }
        if (areas.GetArea(areaId) is not { } area)
        {
            area = areas.InitArea(new() { id = areaId });
            area.Update(new());
        }
        var action = new ShowAreaUnlockWindowAction(userData);
        action.SetAreaModel(area);
        action.Execute();
        return true;
    }
}
