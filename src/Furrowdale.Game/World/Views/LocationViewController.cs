/*
 * Ties the location view to the user's data, runs its frames and takes it down. SetDependencies
 * must come first: it stores the data, subscribes to the location, window and drag signals, and
 * makes the camera before the input. The shared flag _enable goes on when a drawing is complete;
 * while it is set, OnUpdate moves the world and its characters on and OnLateUpdate sorts the views
 * on some frames. OnLocationClear and OnDestroyed switch it off before RemoveLocationView destroys
 * the world.
 */
namespace Furrowdale.World;

/// <summary>Turns the active location model into a drawn world, runs its frames, and takes it down again.</summary>
public partial class LocationViewController : Component
{
    /// <summary>
    /// The frame methods take this as a promise that worldView and locationModel are not null, so
    /// it must be off before either goes.
    /// </summary>
    static bool _enable;

    readonly AreaHighlightController areaHighlightController = new();
    readonly OpenLandEdge openLandEdge = new();
    UserData userData = null!;
    LocationInputDependenceLinks dependencies = null!;
    int frameCounter;

    /// <summary>
    /// Static members outlive the component, and RemoveLocationView leaves locationModel set, so
    /// all three are reset together when the stage unloads.
    /// </summary>
    static LocationViewController() => Stage.OnUnload(() => (worldView, locationModel, _enable) = (null, null, false));

    /// <summary>Null before the first location, and between two.</summary>
    public static WorldView? worldView { get; private set; }

    public static BaseLocationModel? locationModel { get; private set; }

    public LocationCameraController cameraController { get; private set; } = null!;
    public LocationInputController inputController { get; private set; } = null!;
    public LocationInputStateHandler inputStateHandler { get; private set; } = null!;
    public PointerArrowController? pointerArrowController { get; set; }

    LocationsHandler locationHandler => userData.locationHandler;

    public void SetDependencies(UserData data)
    {
        userData = data;
        locationHandler.locationChangedSignal.Add(OnLocationChanged);
        data.uiModel.onOpenWindowSignal.Add(OnOpenWindow);
        data.cursorModesController.activateDragModeSignal.Add(OnActivateDragMode);
        InitCameraController();
        InitInputController();
    }

    public void Init() => AssetsBase.InitIsoCursorTextures();

    /// <summary>Ends the frame cycle, and completes once the running frame is over.</summary>
    public async Task StopUpdate()
    {
        _enable = false;
        await Wait.EndOfFrame;
    }

    protected override void OnUpdate()
    {
        if (!_enable)
            return;
        // Counts from 0 to VIEW_FPS and wraps, a cycle of VIEW_FPS + 1 frames: a value of 30 would
        // make it 31 frames long.
        frameCounter = (frameCounter + 1) % (WorldViewConfig.VIEW_FPS + 1);
        cameraController.KeepInsideWorld();
        worldView!.OnEnterFrameUpdate();
        // Scaled by the time since the last frame, so that the characters' pace does not hang on
        // the frame rate.
        locationModel!.UpdateCharacterPositions(Clock.RealDelta * WorldViewConfig.HALF_VIEW_FPS);
        // The count is 1 once in each cycle, which keeps the random walks rare.
        if (frameCounter == 1 && userData.userPreferences.isHighGraphicQuality)
            locationModel.MoveCharactersToRandomPosition();
    }

    protected override void OnLateUpdate()
    {
        // Runs after the frame's updates, when the new positions are known. A denominator of 3
        // would sort at counts 0, 3, 6 and so on.
        if (_enable && frameCounter % WorldViewConfig.ENTER_FRAME_DENOMINATOR == 0)
            worldView!.Sort();
    }

    protected override void OnDestroyed()
    {
        _enable = false;
        // userData is still null if the controller is destroyed before SetDependencies has run.
        userData?.OnDestroyLocation();
        RemoveLocationView();
    }

    void InitCameraController()
    {
        CameraController.camera.Background = Color.FromRgb(0x8fca52);
        var config = Library.Instance.config;
        cameraController = new(CameraController.camera, config.mobileZoomMin, config.mobileZoomMax);
        cameraController.onCameraMove.Add(delta => userData.uiModel.MoveHint(delta));
        cameraController.onCameraZoom.Add(SoundManager.SetLocationSoundParams);
    }

    void InitInputController()
    {
        // The camera controller must exist by now: it goes into the dependencies and supplies the
        // wheel step.
        dependencies = new(userData, areaHighlightController, this, cameraController);
        inputController = Node.Add(new LocationInputController { wheelStep = cameraController.wheelStep });
        inputStateHandler = new(dependencies, inputController);
    }

    void OnOpenWindow()
    {
        if (locationModel == null)
            return;
        locationModel.OnStageClick();
        inputStateHandler.RollOutHandler(isOnInterface: true);
    }

    /// <summary>An item has been dragged out of a menu: the camera holds still, and the drag's first action runs.</summary>
    void OnActivateDragMode(IEntityAction? action)
    {
        locationModel?.OnStageClick();
        cameraController.StopCameraMoveAnimation();
        inputController.StopLongPressTimeout();
        // A seed is sown where it is dragged, not on the free plot that its action was prepared for.
        if (action is not CropPlantAction)
            inputStateHandler.state.ExecuteEntityAction(action);
    }

    /// <summary>
    /// Input and frames stop first; the pointer and the signals are let go while the world still
    /// stands, and the world is destroyed last. When one location directly replaces another,
    /// clearTextures is false and the cached textures stay.
    /// </summary>
    void OnLocationClear(bool clearTextures)
    {
        inputController.enabled = _enable = false;
        inputStateHandler.RollOutHandler(isOnInterface: false);
        StopListenModelEvents();
        if (clearTextures)
            AssetsBase.ClearCachedTextures();
        RemoveLocationView();
    }

    void RemoveLocationView()
    {
        // Makes a second call harmless, as when the controller is destroyed after a clearing.
        if (worldView == null)
            return;
        hideIsoTween?.Kill();
        openLandEdge.Hide();
        // The world's node is a child of this one, so it may already be gone when the controller
        // itself is being destroyed.
        if (!worldView.IsDestroyed)
            worldView.Clean();
        worldView.Node.Destroy();
        worldView = null;
        Logger.Log("[location] view clear complete");
    }
}
