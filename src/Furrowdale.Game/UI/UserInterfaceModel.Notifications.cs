namespace Furrowdale.UI;

// TODO(ui): forward to the notification service; so far this is inert.
public partial class UserInterfaceModel
{
    public NotificationService notificationService { get; } = new();

    public void ShowErrorNotification(string message, Point? interfacePoint = null, bool directUp = true) { }

    public void ShowInfoNotification(string message) { }

    public void ShowTextNotification(
        string message,
        Color color,
        Point? interfacePoint = null,
        bool directUp = true
    ) { }

    public void HideAllNotifications() { }
}
