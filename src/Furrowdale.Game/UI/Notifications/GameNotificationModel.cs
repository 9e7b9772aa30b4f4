namespace Furrowdale.UI;

/// <summary>What a notification card says and does. Each feature derives its own kinds.</summary>
public class GameNotificationModel
{
    public string? notificationText;
    public string? iconUrl;
    public string? fallbackIconUrl;
    public bool actionButtonVisible = true;

    public bool hasIconUrl => !string.IsNullOrEmpty(iconUrl);

    /// <summary>The class of the view that <see cref="CreateView"/> makes; cards are reused by it.</summary>
    public virtual Type GetNotificationType() => typeof(GameNotificationView);

    public virtual GameNotificationView CreateView() => Templates.Create<GameNotificationView>();

    public virtual void ExecuteButtonAction() { }

    public void SetButtonVisible(bool value) => actionButtonVisible = value;
}
