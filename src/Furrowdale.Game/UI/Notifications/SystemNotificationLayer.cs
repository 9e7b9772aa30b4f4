namespace Furrowdale.UI;

/// <summary>
/// The cards that stay: one countdown for each timer, and the notice of an account's deletion, which hides the
/// countdowns while it is there.
/// </summary>
public class SystemNotificationLayer : UIComponent
{
    private readonly Dictionary<BaseTimer, RestartNotificationView> timeLeftNotifications = [];
    private AccountDeleteNotificationView? deleteAccountNotification;

    public UiNode container => field ??= Node.AddChild(Ui.Column(12).Pin(Place.Top, 0, TOP_Y));

    /// <summary>Whether a window is open: the cards then stand under it, clear of its header.</summary>
    public Func<bool>? windowOpen { get; set; }

    public bool standsLow { get; private set; }

    private const float TOP_Y = -130;
    private const float BOTTOM_Y = 24;

    protected override void OnUpdate()
    {
        base.OnUpdate();
        var low = windowOpen?.Invoke() == true;
        if (low == standsLow)
            return;
        standsLow = low;
        container.Pin(low ? Place.Bottom : Place.Top, 0, low ? BOTTOM_Y : TOP_Y);
    }

    public void OnTimeLeftNotification(BaseTimer timer, string message)
    {
        if (timeLeftNotifications.ContainsKey(timer))
            return;
        var card = timeLeftNotifications[timer] = Templates.Create<RestartNotificationView>(container);
        card.visible = deleteAccountNotification == null;
        card.triggerSignal.Add(OnTimeLeftNotificationRemove);
        card.Init(timer, message);
    }

    public void OnTimeLeftNotificationRemove(BaseTimer timer)
    {
        if (timeLeftNotifications.Remove(timer, out var card))
            card.Node.Destroy();
    }

    public void OnAddAccountDeleteNotification(Action callback, string message)
    {
        deleteAccountNotification ??= Templates.Create<AccountDeleteNotificationView>(container);
        deleteAccountNotification.Init(callback, message);
        ShowCountdowns(false);
    }

    public void OnRemoveAccountDeleteNotification()
    {
        deleteAccountNotification?.Node.Destroy();
        deleteAccountNotification = null;
        ShowCountdowns(true);
    }

    private void ShowCountdowns(bool shown)
    {
        foreach (var card in timeLeftNotifications.Values)
            card.visible = shown;
    }
}
