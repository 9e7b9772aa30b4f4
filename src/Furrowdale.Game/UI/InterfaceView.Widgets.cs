namespace Furrowdale.UI;

public partial class InterfaceView
{
    public WorldHintController hintController { get; private set; } = null!;
    public PointerArrowController pointerArrowController { get; private set; } = null!;
    public NotificationController notificationController { get; private set; } = null!;

    private void InitSystemAlerts() => _ = new SystemAlertViewController(model.systemAlertController, systemAlertLayer);

    private void InitWidgets()
    {
        hintController = new(model.hintService);
        model.hintViewProxy = AddLayer<HintViewProxy>(rootLayer);
        // It points at the map, so the HUD and the windows stand over it.
        pointerArrowController = new(uiLayer.Node);
        notificationController = Templates.Create<NotificationController>(notificationLayer.Node);
        var systemLayer = AddLayer<SystemNotificationLayer>(notificationLayer);
        systemLayer.windowCover = () => OpenWindowCover()?.cover;
        notificationController.Init(
            AddLayer<TextNotificationLayer>(notificationLayer),
            AddCounterTextLayer(),
            systemLayer,
            model.notificationService
        );
        notificationController.KeepCounterTextsBeside(OpenWindowCover);
        model.windowObjectService.windowService.openWindowSignal.Add(notificationController.OnWindowShown);
        model.windowObjectService.dialogService.openWindowSignal.Add(notificationController.OnWindowShown);
    }

    /// <summary>
    /// The frame of the window on top, what it covers (the frame with its close button and title ribbon) and the ribbon
    /// with all that stands out of it, such as its tails or a picture over it, while one is open.
    /// </summary>
    private OpenWindowPlace? OpenWindowCover()
    {
        if (activeWindow is not { } window || !window.Node.IsActiveInScene)
            return null;
        var frame = window.GetChild().WorldRect;
        var cover =
            window.closeButton is { } close && close.Node.IsActiveInScene ? frame.Union(close.UiNode.WorldRect) : frame;
        if (
            window.header is not { } header
            || !header.Node.IsActiveInScene
            || WholeBounds(header.UiNode) is not { IsEmpty: false } ribbon
        )
            return new(frame, cover, null);
        return new(frame, cover.Union(ribbon), ribbon);
    }

    /// <summary>A node's rectangle with what its shown parts reach out of it.</summary>
    private static Rect WholeBounds(UiNode node)
    {
        var bounds = node.WorldRect;
        foreach (var part in node.GetAllInChildren<UiElement>())
            if (part.Node is UiNode { WorldRect: { IsEmpty: false } rect })
                bounds = bounds.Union(rect);
        return bounds;
    }

    /// <summary>
    /// Over the HUD's panels, where the counters that these texts speak of stand; while a window is open, with the map
    /// under its shade, as the arrow is, since every window puts those counters away. In the units of the other texts.
    /// </summary>
    private TextNotificationLayer AddCounterTextLayer()
    {
        counterTextsCanvas = new UiCanvas { SortingOrder = COUNTER_TEXTS_OVER_THE_HUD };
        var layer = Ui.Box("Counter texts")
            .Stretch()
            .With(counterTextsCanvas)
            .With(new UiScaler { PortraitSize = UiScaler.PortraitDesignSize });
        uiLayer.Node.AddChild(layer).SiblingIndex = 1;
        return layer.Add<TextNotificationLayer>();
    }

    /// <summary>Just over the HUD, which is drawn with the interface's own order, and under the hints.</summary>
    private const int COUNTER_TEXTS_OVER_THE_HUD = 1;

    private UiCanvas? counterTextsCanvas;

    private void OrderCounterTexts(bool anyWindow) =>
        counterTextsCanvas?.SortingOrder = anyWindow ? WindowOverlay.SORTING_ORDER - 1 : COUNTER_TEXTS_OVER_THE_HUD;

    private static T AddLayer<T>(UIContainer parent)
        where T : Component, new() => parent.Node.AddChild(Ui.Box(typeof(T).Name).Stretch()).Add<T>();
}
