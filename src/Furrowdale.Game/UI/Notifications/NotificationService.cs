namespace Furrowdale.UI;

// TODO(ui): build this; so far it holds only what its callers need, and is inert.
public class NotificationService
{
    public void Initialize() { }

    public void ShowTimeLeftNotification(BaseTimer timer, string message) { }

    public void ShowGameNotification(GameNotificationModel? model) { }
}
