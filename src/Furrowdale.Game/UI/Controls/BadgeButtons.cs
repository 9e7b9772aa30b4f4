/*
 * Passes counts and texts to a badge that may be absent, in which case the notification methods do
 * nothing. A count of 0 hides the badge, while a text shows it whatever it says.
 */
namespace Furrowdale.UI;

/// <summary>A button with a count on its corner.</summary>
public class NotificationBaseButton : LabelButton, IBadgeOwner
{
    public NotificationCircle? notificationView { get; set; }

    public override void Init(string label)
    {
        base.Init(label);
        SetNotificationNumber(0);
    }

    public void SetNotificationNumber(int num) => notificationView?.SetNotificationNumber(num);

    public void SetNotificationText(string text) => notificationView?.SetNotification(text);

    public void DisplayNotification(bool value) => notificationView?.visible = value;
}

public class NotificationButtonSmall : NotificationBaseButton;

public class LittleCircleButton : NotificationBaseButton;

public class MediumCircleButton : LittleCircleButton;

public class CircleButton : LittleCircleButton;

public class FlagButton : NotificationBaseButton
{
    public void Init(string name, Sprite? icon)
    {
        // Starting with the label also sets the count to 0, so a badge must be filled after this
        // call.
        Init(name);
        SetIcon(icon);
    }
}
