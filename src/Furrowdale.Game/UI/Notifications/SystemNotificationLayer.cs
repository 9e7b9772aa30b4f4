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

    /// <summary>
    /// What the open window covers, while one is open: the cards then stand at the foot of the screen, clear of its
    /// header, and wait out of sight while a window reaches down over that place.
    /// </summary>
    public Func<Rect?>? windowCover { get; set; }

    public bool standsLow { get; private set; }

    /// <summary>The HUD's rows that unroll across the top: the cards step down under them while they do.</summary>
    private readonly List<UiNode> keptClearOf = [];

    /// <summary>How far under their place the cards stand, to leave an unrolled row above them.</summary>
    private float lowered;

    private const float TOP_Y = -130;
    private const float BOTTOM_Y = 24;
    private const float ROW_GAP = 10;

    public void KeepClearOf(UiNode row) => keptClearOf.Add(row);

    protected override void OnUpdate()
    {
        base.OnUpdate();
        var cover = windowCover?.Invoke();
        var low = cover is not null;
        var under = low ? 0 : RoomUnderRows();
        if (low != standsLow || under != lowered)
        {
            (standsLow, lowered) = (low, under);
            container.Pin(low ? Place.Bottom : Place.Top, 0, low ? BOTTOM_Y : TOP_Y - under);
        }
        container.Active = cover is not { } window || !window.Overlaps(container.WorldRect);
    }

    /// <summary>How far the cards must step down from their place to stand under every row that crosses them.</summary>
    private float RoomUnderRows()
    {
        var cards = container.WorldRect;
        if (cards.IsEmpty || container.Height <= 0)
            return 0;
        var scale = cards.Height / container.Height;
        // Where the cards' top would be at their own place; world rects grow upwards.
        var top = cards.YMax + lowered * scale;
        var under = 0f;
        foreach (var row in keptClearOf)
            if (
                row.IsActiveInScene
                && row.WorldRect is { IsEmpty: false } rect
                && rect.X < cards.XMax
                && rect.XMax > cards.X
                && rect.Y - ROW_GAP * scale < top
            )
                under = Math.Max(under, (top - rect.Y) / scale + ROW_GAP);
        return MathF.Round(under);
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
