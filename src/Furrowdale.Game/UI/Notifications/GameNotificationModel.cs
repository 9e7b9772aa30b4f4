namespace Furrowdale.UI;

// TODO(ui): build this; so far it holds only what its callers need, and is inert.
public class GameNotificationModel
{
    public bool actionButtonVisible { get; set; }
    public virtual string notificationText => "";
    public virtual string? iconUrl => null;

    public virtual void OnActionButtonClick() { }
}
