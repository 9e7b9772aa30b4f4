namespace Furrowdale.UI;

public partial class UserInterfaceModel
{
    public SystemAlertController systemAlertController { get; } = new();

    public void ShowSystemAlert(string message, Action? callback = null) =>
        ShowSystemAlert(new SystemNotificationData(message, callback), hidePreloader: false);

    public void ShowSystemAlert(SystemNotificationData data, bool hidePreloader)
    {
        if (hidePreloader)
            preloadScreenModel.HideProgress();
        systemAlertController.ShowSystemAlert(data);
    }

    public void ShowPolicyWindow(SystemNotificationData data) => systemAlertController.ShowPolicyWindow(data);

    public void ShowMaintenanceWindow()
    {
        preloadScreenModel.HideProgress();
        systemAlertController.ShowMaintenanceWindow();
    }

    public void ShowMaintenancePersonalWindow(string? reasonAlias, int? timeLeft)
    {
        preloadScreenModel.HideProgress();
        systemAlertController.ShowMaintenancePersonalWindow(reasonAlias, timeLeft);
    }

    public void ShowNotConnectedWindow()
    {
        preloadScreenModel.HideProgress();
        systemAlertController.ShowNotConnectedWindow();
    }

    /// <summary>With a window open, the back key closes that instead.</summary>
    public void ShowEscapeWindow()
    {
        // The question stands over the HUD, which the game's windows hide: the rows it unrolled roll up under it, and
        // unroll again once the player has stayed.
        if (systemAlertController.ToggleEscapeWindow(!windowObjectService.isAnythingOnScreen))
            systemAlertController.hideAlertSignal.AddOnce(panelModel.RollUpDropdowns());
    }
}
