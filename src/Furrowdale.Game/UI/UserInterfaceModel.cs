namespace Furrowdale.UI;

// TODO(ui): build this; so far it holds only what its callers need, and is inert.
public partial class UserInterfaceModel
{
    public UserInterfaceModel(
        IDataAccessLayer dataAccessLayer,
        PreferencesController preferencesController,
        HelpshiftHandler helpshiftHandler
    ) => preloadScreenModel = new PreloaderModel(preferencesController.GetLanguage());

    public PanelModelController panelModel { get; } = new();
    public NotificationService notificationService { get; } = new();

    public void ShowWindow(WindowBaseModel windowModel, bool isModal = false, bool ignoreIfQueued = false) { }

    public bool IsCurrentWindow(WindowBaseModel windowModel) => false;

    public void CloseAllWindows(Action? callback = null) { }

    public void ShowErrorNotification(string message, Point? interfacePoint = null, bool directUp = true) { }

    public void ShowInfoNotification(string message) { }

    public void ShowTextNotification(
        string message,
        Color color,
        Point? interfacePoint = null,
        bool directUp = true
    ) { }

    public void ShowSystemAlert(string message, Action? callback) { }

    public void ShowMaintenanceWindow() { }

    public void ShowMaintenancePersonalWindow(string? reasonAlias, int? timeLeft) { }

    public void ShowNotConnectedWindow() { }

    public void OnSocketDisconnect() { }

    public void InitDeveloperMode() { }
}
