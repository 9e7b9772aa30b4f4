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
            systemLayer,
            model.notificationService
        );
        model.windowObjectService.windowService.openWindowSignal.Add(notificationController.OnWindowShown);
        model.windowObjectService.dialogService.openWindowSignal.Add(notificationController.OnWindowShown);
    }

    private static T AddLayer<T>(UIContainer parent)
        where T : Component, new() => parent.Node.AddChild(Ui.Box(typeof(T).Name).Stretch()).Add<T>();
}
