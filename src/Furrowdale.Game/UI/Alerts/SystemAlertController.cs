namespace Furrowdale.UI;

/// <summary>Makes the alerts that must be seen whatever else is on the screen, even before the game has loaded.</summary>
public class SystemAlertController
{
    /// <summary>The alert, and whether the screen is dimmed under it.</summary>
    public readonly Signal<UIComponent, bool> showAlertSignal = new();
    public readonly Signal hideAlertSignal = new();

    public void ShowSystemAlert(SystemNotificationData data) =>
        Show<SystemNotification>(view => view.SetData(data), overlay: false);

    public void ShowPolicyWindow(SystemNotificationData data) =>
        Show<AppPolicyConfirmWindow>(view => view.SetData(data));

    public void ShowMaintenanceWindow() => Show<MaintenanceWindow>();

    public void ShowMaintenancePersonalWindow(string? dataMaintenanceReason, int? dataMaintenanceFinishTime) =>
        Show<MaintenancePersonalWindow>(view => view.Init(dataMaintenanceReason, dataMaintenanceFinishTime));

    public void ShowNotConnectedWindow() => Show<NotConnectedWindow>();

    EscapeWindow? escapeWindow;

    /// <summary>
    /// Asks whether to leave the game, if it may; asked already, the back key answers no. True when it asks now.
    /// </summary>
    public bool ToggleEscapeWindow(bool mayAsk)
    {
        if (HideEscapeWindow() || !mayAsk)
            return false;
        Show<EscapeWindow>(view => (escapeWindow, view.systemAlertController) = (view, this));
        return true;
    }

    /// <summary>Takes back the question whether to leave; false if it was not asked.</summary>
    public bool HideEscapeWindow()
    {
        if (escapeWindow is not { Node.IsDestroyed: false })
            return false;
        HideAlert();
        return true;
    }

    public void HideAlert() => hideAlertSignal.Invoke();

    private void Show<T>(Action<T>? prepare = null, bool overlay = true)
        where T : UIComponent
    {
        var view = Templates.Create<T>();
        prepare?.Invoke(view);
        showAlertSignal.Invoke(view, overlay);
    }
}

/// <summary>Shows one alert at a time. Another that comes meanwhile is dropped.</summary>
public class SystemAlertViewController
{
    private const float OVERLAY_ALPHA = 0.7f;

    private readonly Node layer;

    public SystemAlertViewController(SystemAlertController alertController, UIContainer layer)
    {
        this.layer = layer.Node;
        alertController.showAlertSignal.Add(OnShowSystemAlert);
        alertController.hideAlertSignal.Add(OnHideSystemAlert);
    }

    private void OnShowSystemAlert(UIComponent view, bool showOverlay)
    {
        if (layer.ChildCount > 0)
        {
            view.Node.Destroy();
            return;
        }
        if (showOverlay)
            DrawOverlay(view);
        view.Node.SetParent(layer);
    }

    private void OnHideSystemAlert() => layer.DestroyChildren();

    /// <summary>The overlay goes with its alert, so that an alert that closes itself leaves the layer free.</summary>
    private void DrawOverlay(UIComponent view)
    {
        var overlay = Templates.Create<WindowOverlay>(layer);
        overlay.alpha = OVERLAY_ALPHA;
        overlay.Node.Get<UiCanvas>()?.Destroy();
        view.Lifetime.Register(overlay.Node.Destroy);
    }
}
