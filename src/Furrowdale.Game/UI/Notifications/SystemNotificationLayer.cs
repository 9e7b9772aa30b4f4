namespace Furrowdale.UI;

/// <summary>
/// The cards that stay: one countdown for each timer, and the notice of an account's deletion, which hides the
/// countdowns while it is there.
/// </summary>
public class SystemNotificationLayer : UIComponent
{
    private readonly Dictionary<BaseTimer, RestartNotificationView> timeLeftNotifications = [];
    private AccountDeleteNotificationView? deleteAccountNotification;

    public UiNode container => field ??= Node.AddChild(Ui.Column(12).Pin(Place.Top, 0, -130));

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
