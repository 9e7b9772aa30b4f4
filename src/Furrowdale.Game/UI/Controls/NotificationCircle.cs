namespace Furrowdale.UI;

/// <summary>The red count on the corner of a button; hidden at 0.</summary>
public class NotificationCircle : UIComponent
{
    public TextBox titleTF = null!;

    public override void Init() => SetNotificationNumber(0);

    public void SetNotificationNumber(int num) => (titleTF.text, visible) = ($"{num}", num != 0);

    public void SetNotification(string? text) => (titleTF.text, visible) = (text, true);
}

/// <summary>A button that the kit gives a badge.</summary>
public interface IBadgeOwner
{
    NotificationCircle? notificationView { get; set; }
}
