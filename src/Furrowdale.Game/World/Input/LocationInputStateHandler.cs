namespace Furrowdale.World;

/// <summary>Holds the one state that says what input on the world means now, and feeds it.</summary>
public partial class LocationInputStateHandler
{
    const string LOG_PREFIX = "<color=#426d1b><b>Input State</b></color> ";

    readonly LocationInputDependenceLinks dependenceLinks;

    public LocationInputStateHandler(LocationInputDependenceLinks links, LocationInputController controller)
    {
        dependenceLinks = links;
        state = new DefaultState(links);
        links.cursorModeController.inputStateHandler = this;
        links.cursorModeController.changeModeSignal.Add(OnCursorModeChange);
        controller.OnClick.Add(_ => onPressStart.Invoke());
        controller.OnPressStart.Add(PressStartHandler);
        controller.OnPress.Add(PressHandler);
        controller.OnLongPress.Add(position => state.PressLongHandler(position));
        controller.OnMove.Add((position, isDrag) => state.MoveHandler(position, isDrag));
        controller.OnPositionUpdate.Add((position, isDrag) => state.PositionUpdateHandler(position, isDrag));
        controller.OnZoom.Add(ZoomHandler);
        controller.OnPressEnd.Add(PressEndHandler);
        controller.OnEscape.Add(OnEscape);
    }

    public AbstractState state { get; private set; }

    public LocationCameraController cameraController => dependenceLinks.cameraController;

    /// <summary>Any press began, on the interface too.</summary>
    public Signal onPressStart { get; } = new();
    public Signal onZoom { get; } = new();
    public bool isInterfaceHovered => Pointer.IsOverUI;

    public void SetState(AbstractState? newState)
    {
        if (newState == null || newState == state)
            return;
        Logger.Log($"{LOG_PREFIX}Set state {newState.GetType().Name}");
        newState.dependenceLinks ??= dependenceLinks;
        newState.rolledModel = state.rolledModel;
        state.Clear();
        state = newState;
        newState.AfterStateSet();
    }

    public void SetDefaultState() => SetState(new DefaultState(dependenceLinks, state.rolledModel));

    /// <summary>
    /// Puts back the everyday input as a menu, panel or hint that had replaced it closes or moves on, unless something
    /// has come into the player's hand meanwhile: a lifted object would stay in the hand with no Apply or Cancel, its
    /// arrows nudging it where the server never hears of it, and a drag would stop using what it passes.
    /// </summary>
    public void SetDefaultStateUnlessHolding()
    {
        if (!state.isHolding)
            SetDefaultState();
    }

    public void SetMoveState(ObjectModel target) =>
        SetState(new ObjectMoveState(target, dependenceLinks, state.rolledModel));

    public void SetBuildState(ObjectModel target) =>
        SetState(new ObjectBuildState(target, dependenceLinks, state.rolledModel));

    /// <summary>
    /// Something is in the player's hand, which only its own Apply, Cancel or letting go may end: a hint that comes
    /// meanwhile, such as one that waits for the camera to arrive at its object, does not take the input from it.
    /// </summary>
    public bool isHolding => state.isHolding;

    public void SetHintState(ObjectModel target) =>
        SetHintStateUnlessHolding(() => new HintState(target, dependenceLinks, state.rolledModel));

    public void SetSocialHintState(ObjectModel target) =>
        SetHintStateUnlessHolding(() => new SocialHintState(target, dependenceLinks, state.rolledModel));

    public void SetStockHintState(StockModel target) =>
        SetHintStateUnlessHolding(() => new StockHintState(target, dependenceLinks, state.rolledModel));

    public void SetCollectState(ObjectModel target) =>
        SetState(new CollectState(target, dependenceLinks, state.rolledModel));

    public void SetFertilizerState(ObjectModel target) =>
        SetState(new FertilizerState(target, dependenceLinks, state.rolledModel));

    public void SetFarmFeedState(ObjectModel target) =>
        SetState(new FarmFeedState(target, dependenceLinks, state.rolledModel));

    public void SetGeneratorRecycleState(GeneratorModel target) =>
        SetState(new GeneratorRecycleState(target, dependenceLinks, state.rolledModel));

    public void SetCropState(CropWareModel crop) =>
        SetState(new CropWarePanelState(crop, dependenceLinks, state.rolledModel));

    public void SetPlotPlantState(PlotModel plot) => SetState(new PlotPlantState(plot, dependenceLinks));

    public void ClearState() => SetDefaultState();

    // Made only once it is to be set: a social hint state adds its counter to the scene as it is made.
    void SetHintStateUnlessHolding(Func<HintState> hint)
    {
        if (!isHolding)
            SetState(hint());
    }

    /// <summary>
    /// Escape takes back what is open on the map first, as it closes a window: a mode, an object's menu and its hint go
    /// with one press, as does the hint of a counter of the HUD. Only with nothing open does it ask to leave.
    /// </summary>
    void OnEscape()
    {
        var ui = dependenceLinks.userData.uiModel;
        // While a window stands, even one on its way out as a stored object's Place closes the storage, the press is
        // the window's, which the interface closes; what is in the hand stays there.
        if (ui.windowObjectService.isAnythingOnScreen)
            return;
        var cursor = dependenceLinks.cursorModeController;
        var hud = HintController.Instance;
        var closed =
            !cursor.isFallbackMode || ui.panelModel.hasActivePanel() || state is HintState || hud.hintView != null;
        if (hud.hintView != null)
            hud.RemoveHint(removeTarget: true);
        // Back to the main mode, not the HUD's cancel: that one is for the avatar's work, and with none it would
        // say that there is nothing to cancel.
        if (!cursor.isFallbackMode)
            cursor.SetModeMain();
        if (ui.panelModel.hasActivePanel())
            ui.CloseAllPanels();
        if (state is HintState)
        {
            ui.HideHintView();
            SetDefaultState();
        }
        if (!closed)
            ui.ShowEscapeWindow();
    }

    /// <summary>The state stays the current one.</summary>
    public void Cancel() => state.Cancel();

    public void RollOutHandler(bool isOnInterface) => state.OnModelRollOut(isOnInterface);

    public void Update(BaseLocationModel locationModel) => dependenceLinks.locationModel = locationModel;

    void PressStartHandler(Vector2 position)
    {
        if (isInterfaceHovered)
            return;
        dependenceLinks.locationModel.OnStageClick();
        state.PressStartHandler(position);
    }

    void PressHandler(Vector2 position)
    {
        if (!isInterfaceHovered)
            state.PressHandler(position);
    }

    void PressEndHandler(Vector2 position)
    {
        dependenceLinks.cameraController.ResetCameraStartDragPosition();
        if (isInterfaceHovered)
            state.PressEndOnInterfaceHandler();
        else if (state.PressEndHandler(position))
            SetDefaultState();
    }

    void ZoomHandler(float delta)
    {
        state.ZoomHandler(delta);
        onZoom.Invoke();
    }

    void OnCursorModeChange()
    {
        if (state.ignoreCursoreModeChange)
            return;
        state.Cancel();
        SetDefaultState();
    }
}
