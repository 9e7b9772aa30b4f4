namespace Furrowdale.UI;

/// <summary>Where any code asks for a notification. A text without a point appears above the pointer.</summary>
public class NotificationService
{
    public static readonly Color NOTIFICATION_RED_COLOR = Color.FromBytes(255, 0, 0);
    public static readonly Color NOTIFICATION_GREEN_COLOR = Color.FromBytes(0, 140, 0);

    public readonly Signal initializeSignal = new();
    public readonly Signal<GameNotificationModel?> showGameNotificationSignal = new();
    public readonly Signal<string, Color, Point?, bool> showTextNotificationSignal = new();
    public readonly Signal<string, Color, string?, Point?, bool> showNotificationWithIconSignal = new();
    public readonly Signal<string, Color, Point, bool> showCounterNotificationSignal = new();
    public readonly Signal<string> showClipboardNotificationSignal = new();
    public readonly Signal hideAllNotificationsSignal = new();
    public readonly Signal<Rect> makeWaySignal = new();
    public readonly Signal<BaseTimer, string> timeLeftNotificationSignal = new();
    public readonly Signal<BaseTimer> removeTimeLeftNotificationSignal = new();
    public readonly Signal<Action, string> addDeleteAccountNotificationSignal = new();
    public readonly Signal removeDeleteAccountNotificationSignal = new();

    public void Initialize() => initializeSignal.Invoke();

    public void ShowGameNotification(GameNotificationModel? model) => showGameNotificationSignal.Invoke(model);

    public void ShowTextNotification(string message, Color color, Point? interfacePoint = null, bool directUp = true) =>
        showTextNotificationSignal.Invoke(message, color, interfacePoint, directUp);

    /// <summary>
    /// A text at a counter of the HUD, which every window puts away: it is drawn with the map, under a window's shade,
    /// so that an amount told as a window comes up does not cross the window.
    /// </summary>
    public void ShowCounterNotification(string message, Color color, Point point, bool directUp) =>
        showCounterNotificationSignal.Invoke(message, color, point, directUp);

    public void ShowInfoNotification(string message) => ShowTextNotification(message, NOTIFICATION_GREEN_COLOR);

    /// <summary>
    /// Says that something is on the clipboard, which shows nothing by itself: in green, like other news, but it stays
    /// its time even when a window comes up, as the next word of the story does after a shared reward.
    /// </summary>
    public void ShowClipboardNotification(string message) => showClipboardNotificationSignal.Invoke(message);

    public void ShowErrorNotification(string message, Point? interfacePoint = null, bool directUp = true) =>
        ShowTextNotification(message, NOTIFICATION_RED_COLOR, interfacePoint, directUp);

    public void ShowNotificationWithIcon(string message, string? iconUrl, Color color, Point? interfacePoint = null) =>
        showNotificationWithIconSignal.Invoke(message, color, iconUrl, interfacePoint, true);

    public void HideAllNotifications() => hideAllNotificationsSignal.Invoke();

    /// <summary>Texts on their way step aside from a place that something has just come to cover, as a hint.</summary>
    public void MakeWayFor(Rect place) => makeWaySignal.Invoke(place);

    public void ShowTimeLeftNotification(BaseTimer timer, string notificationMessage) =>
        timeLeftNotificationSignal.Invoke(timer, notificationMessage);

    public void RemoveTimeLeftNotification(BaseTimer timer) => removeTimeLeftNotificationSignal.Invoke(timer);

    public void ShowAccountDeleteNotification(Action interactionCallback, string notificationMessage) =>
        addDeleteAccountNotificationSignal.Invoke(interactionCallback, notificationMessage);

    public void RemoveAccountDeleteNotification() => removeDeleteAccountNotificationSignal.Invoke();
}
