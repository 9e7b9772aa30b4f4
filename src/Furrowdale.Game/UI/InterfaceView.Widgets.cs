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
        notificationController.Init(
            AddLayer<TextNotificationLayer>(notificationLayer),
            AddCounterTextLayer(),
            systemLayer,
            model.notificationService
        );
        model.windowObjectService.windowService.openWindowSignal.Add(notificationController.OnWindowShown);
        model.windowObjectService.dialogService.openWindowSignal.Add(notificationController.OnWindowShown);
    }

    /// <summary>
    /// Drawn with the map, under a window's shade, as the arrow is, in the units of the other texts: the counters that
    /// these texts speak of go away under a window.
    /// </summary>
    private TextNotificationLayer AddCounterTextLayer()
    {
        var layer = Ui.Box("Counter texts")
            .Stretch()
            .With(new UiCanvas { SortingOrder = WindowOverlay.SORTING_ORDER - 1 })
            .With(new UiScaler { PortraitSize = UiScaler.PortraitDesignSize });
        uiLayer.Node.AddChild(layer).SiblingIndex = 1;
        return layer.Add<TextNotificationLayer>();
    }

    private static T AddLayer<T>(UIContainer parent)
        where T : Component, new() => parent.Node.AddChild(Ui.Box(typeof(T).Name).Stretch()).Add<T>();
}
