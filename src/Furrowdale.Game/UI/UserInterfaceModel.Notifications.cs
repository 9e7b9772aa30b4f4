/*
 * Passes the game's notices on to one NotificationService, which does the showing; nothing but
 * that service is held here. Colours given as hex strings become a Color first and then take the
 * same path as the rest. NotificationsPart calls the service's Initialize when a location is
 * ready.
 */
namespace Furrowdale.UI;

public partial class UserInterfaceModel
{
    public NotificationService notificationService { get; } = new();

    public void ShowGameNotification(GameNotificationModel? model) => notificationService.ShowGameNotification(model);

    /// <summary>
    /// A call with only a message binds here and is drawn in black, since the overload that takes a
    /// Color has no default for it. The converted colour makes the inner call pick that other
    /// overload rather than this one again.
    /// </summary>
    public void ShowTextNotification(
        string message,
        string color = "#000000",
        Point? interfacePoint = null,
        bool directUp = true
    ) => ShowTextNotification(message, ColorUtil.HexToColor(color), interfacePoint, directUp);

    public void ShowTextNotification(string message, Color color, Point? interfacePoint = null, bool directUp = true) =>
        notificationService.ShowTextNotification(message, color, interfacePoint, directUp);

    /// <inheritdoc cref="NotificationService.ShowCounterNotification"/>
    public void ShowCounterNotification(string message, Color color, Point point, bool directUp = true) =>
        notificationService.ShowCounterNotification(message, color, point, directUp);

    public void ShowInfoNotification(string message) => notificationService.ShowInfoNotification(message);

    /// <inheritdoc cref="NotificationService.ShowClipboardNotification"/>
    public void ShowClipboardNotification(string message) => notificationService.ShowClipboardNotification(message);

    public void ShowErrorNotification(string message, Point? interfacePoint = null, bool directUp = true) =>
        notificationService.ShowErrorNotification(message, interfacePoint, directUp);

    /// <summary>
    /// Converts the colour and leaves the rest to the overload below; unlike the text notices, the
    /// colour has no default here, so each caller names one.
    /// </summary>
    public void ShowNotificationWithIcon(
        string message,
        string? imageUrl,
        string color,
        Point? interfacePoint = null
    ) => ShowNotificationWithIcon(message, imageUrl, ColorUtil.HexToColor(color), interfacePoint);

    public void ShowNotificationWithIcon(string message, string? imageUrl, Color color, Point? interfacePoint = null) =>
        notificationService.ShowNotificationWithIcon(message, imageUrl, color, interfacePoint);

    public void HideAllNotifications() => notificationService.HideAllNotifications();
}
