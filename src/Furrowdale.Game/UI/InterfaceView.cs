namespace Furrowdale.UI;

/// <summary>The root of everything drawn over the map: its layers, and the controllers that fill them.</summary>
public partial class InterfaceView : UiElement
{
    private const float WINDOW_OVERLAY_ALPHA = 0.7f;
    private const float DIALOG_OVERLAY_ALPHA = 0.8f;

    // Its dots and its bar move a few times a second.
    private const int LOADING_SCREEN_DRAW_EVERY = 4;

    private UIContainer uiLayer = null!;
    private UIContainer rootLayer = null!;
    private UIContainer notificationLayer = null!;
    private UIContainer preloaderLayer = null!;
    private UIContainer systemAlertLayer = null!;
    private PanelController panelController = null!;
    private UserData userData = null!;
    private readonly QuietCollection quietCollection = new();
    private readonly ClosedWindowPictures closedWindowPictures = new();

    public WindowController? windowController { get; private set; }
    public DialogController? dialogController { get; private set; }
    public bool initialized { get; private set; }

    /// <summary>The window or dialog in front.</summary>
    public BaseWindow? activeWindow => dialogController?.activeWindow ?? windowController?.activeWindow;

    private UserInterfaceModel model => userData.uiModel;

    /// <summary>From here on the loading screen and the system alerts work.</summary>
    public void SetModel(UserData userData)
    {
        this.userData = userData;
        model.visibleLayerChangeSignal.Add(ChangeVisible);
        _ = new PreloaderViewController(preloaderLayer.Node, model.preloadScreenModel);
        model.ShowPreloader(0);
        InitSystemAlerts();
    }

    public void Init()
    {
        InitWidgets();
        panelController.Init(userData, notificationController);
        _ = new CursorViewController(model.cursorModel, panelController);
        windowController = new(uiLayer, model, WINDOW_OVERLAY_ALPHA, panelController);
        dialogController = new(uiLayer, model.windowObjectService.dialogService, DIALOG_OVERLAY_ALPHA, panelController);
        AddLayer<LocationPopupController>(rootLayer)
            .Init(model.changeLocationPopupService, userData.cursorModesController.inputStateHandler);
        initialized = true;
    }

    protected override void OnUpdate()
    {
        if (!initialized)
            return;
        if (Pointer.Wheel.Y != 0 && activeWindow != null)
            model.HandleMouseWheel(Math.Sign(Pointer.Wheel.Y));
        if (!Keyboard.BackPressed || UiSystem.Focused?.Get<UiInputField>() != null)
            return;
        // The question whether to leave stands above every window, so it goes first, and alone.
        if (model.systemAlertController.HideEscapeWindow())
            Keyboard.Take(Key.Escape);
        // One that may not simply go, as a waiting recruit's offer, asks what its close button asks.
        else if (activeWindow is { canClose: false, closeButton.visible: true } asking)
            asking.model.CloseWindow();
        else if (activeWindow != null)
            model.HideActiveWindow();
    }

    // After the frame's work, so that the frame that takes the loading screen away already draws the village.
    protected override void OnLateUpdate()
    {
        FrameLoop.DrawEvery =
            userData?.uiModel.preloadScreenModel.visible == true && systemAlertLayer.Node.ChildCount == 0
                ? LOADING_SCREEN_DRAW_EVERY
                : 1;
        if (!initialized)
            return;
        // Modal windows too, which the queues' business leaves out: a reward's or a building's put the counters away.
        OrderCounterTexts(model.windowObjectService.isAnythingOnScreen);
        var busy =
            activeWindow != null
            || model.windowObjectService.HasAnyWindow()
            || model.windowObjectService.isAnythingOnScreen
            || model.panelModel.hasActivePanel();
        var handled = Pointer.IsDown || !InputQueue.IsEmpty;
        quietCollection.AfterFrame(busy, handled);
        closedWindowPictures.AfterFrame(busy, Clock.RealDelta);
        ClosedWindowPictures.windowsMemory.AfterFrame(busy, handled);
    }

    private void ChangeVisible() => panelController.Node.Active = model.visibleLayer;

    private static UiNode Layer(string name, out UIContainer layer) => Ui.Box(name).Stretch().With(out layer);

    [Template("Prefabs/InterfaceView")]
    private Node Build() =>
        Ui.Canvas(
            0,
            Layer("Windows", out uiLayer).Holding(Kit.Nested(out panelController)),
            Layer("Hints", out rootLayer).With(new UiCanvas { SortingOrder = 100 }),
            // In the HUD's units, since its cards stand in the room that the HUD's right column leaves them.
            Layer("Notifications", out notificationLayer)
                .With(new UiCanvas { SortingOrder = 200 })
                .With(new UiScaler { PortraitSize = UiScaler.PortraitDesignSize }),
            Layer("Loading screen", out preloaderLayer).With(new UiCanvas { SortingOrder = 400 }),
            Layer("Alerts", out systemAlertLayer).With(new UiCanvas { SortingOrder = 500 })
        );
}
