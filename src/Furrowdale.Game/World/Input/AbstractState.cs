namespace Furrowdale.World;

/// <summary>One meaning of input on the world. A state is made anew for each entry; its positions are world points.</summary>
public abstract partial class AbstractState(LocationInputDependenceLinks? links, IInteractiveEntity? rolledModel)
{
    /// <summary>A state made without them gets them when it is set.</summary>
    public LocationInputDependenceLinks dependenceLinks { get; set; } = links!;

    /// <summary>The highlighted entity under the pointer.</summary>
    public IInteractiveEntity? rolledModel { get; set; } = rolledModel;

    public bool ignoreCursoreModeChange { get; protected init; }

    /// <summary>
    /// Something is in the player's hand, a lifted or new object or a seed, the basket, compost or feed being dragged,
    /// which only its own end may take away: Apply, Cancel or letting go.
    /// </summary>
    public virtual bool isHolding => false;

    protected LocationCameraController cameraController => dependenceLinks.cameraController;
    protected CursorModeController cursorModeController => dependenceLinks.cursorModeController;
    protected BaseLocationModel locationModel => dependenceLinks.locationModel;
    protected UserData userData => dependenceLinks.userData;

    public virtual void OnMouseLeave() => dependenceLinks.areaHighlightController.ResetHighlightedArea();

    public virtual void PressStartHandler(Vector2 position, bool regularPress = true) =>
        cameraController.StartMoveCameraByInput(position);

    /// <summary>True asks for the default state.</summary>
    public virtual bool PressEndHandler(Vector2 position) => true;

    /// <summary>Comes in place of <see cref="PressEndHandler"/> when the pointer is let go over the interface.</summary>
    public virtual void PressEndOnInterfaceHandler() { }

    /// <summary>A tap.</summary>
    public virtual void PressHandler(Vector2 position) { }

    public virtual void PositionUpdateHandler(Vector2 position, bool isDrag) { }

    // A friend's things are not the visitor's to lift or take a hint's long press from, in either mode of a visit.
    public virtual void PressLongHandler(Vector2 position)
    {
        if (cursorModeController.mode?.name != AbstractCursorMode.SOCIAL_USE && !userData.visitHandler.isVisiting)
            (HitTestAtPoint(position) ?? GetEntityAt(isoPoint))?.GetLongPressAction()?.Execute();
    }

    public virtual void MoveHandler(Vector2 position, bool isDrag) => cameraController.MoveCameraByInput(position);

    public virtual void ZoomHandler(float delta) => cameraController.SetZoom(delta);

    public virtual void AfterStateSet() { }

    /// <summary>The state is being left.</summary>
    public virtual void Clear() => rolledModel?.OnRollOut();

    public virtual void Cancel() => OnModelRollOut(isOnInterface: false);

    /// <summary>An action with a goal is left to the avatar, who walks there first.</summary>
    public void ExecuteEntityAction(IEntityAction? action)
    {
        OnWayChanged();
        if (action is { hasWorkerGoal: true })
            AddAvatarGoal(action.workerGoal!);
        else
            action?.Execute();
    }

    protected virtual void MoveCameraByInputAndDispatch(Vector2 position, bool isDrag) =>
        cameraController.MoveCameraByInputAndDispatch(position);

    /// <summary>What the current cursor mode would do with the entity.</summary>
    protected IEntityAction? GetEntityAction(IInteractiveEntity entity)
    {
        try
        {
            return cursorModeController.GetEntityAction(entity);
        }
        catch (Exception e)
        {
            Logger.LogError($"{e} Entity: {entity}");
            return null;
        }
    }

    protected static IEntityAction? GetEntityAction<TMode>(IInteractiveEntity entity)
        where TMode : AbstractCursorMode, new()
    {
        var mode = new TMode();
        var action = entity.GetAction(mode);
        mode.ClearParams();
        return action;
    }

    protected bool CanMoveObject(LocationEntityModel? entity) =>
        entity is ObjectModel { movable: true } model
        && !userData.visitHandler.isVisiting
        && GetEntityAction<CursorModeMove>(model) != null;

    protected void AddAvatarGoal(IAvatarGoal goal) => locationModel.AddAvatarGoal(goal);

    protected void HideHintView() => userData.uiModel.HideHintView();

    protected void SetMainModeAndCloseAllWindows()
    {
        cursorModeController.SetModeMain();
        userData.uiModel.CloseAllWindowsAndPanels();
    }

    protected bool IsPositionInsideCenterRect(Vector2 position) =>
        cameraController.GetCameraCenterRect().Contains(position);

    protected void HoldPositionInsideCenterRect(Vector2 position) =>
        cameraController.HoldPositionInsideCenterRect(position);
}
