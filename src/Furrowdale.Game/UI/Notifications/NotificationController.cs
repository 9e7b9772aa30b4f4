namespace Furrowdale.UI;

/// <summary>
/// The column of cards at the right edge. Cards wait in a queue until there is room, and those of a burst leave one
/// after another. There is no room until the HUD has called <see cref="Resize"/>.
/// </summary>
public class NotificationController : UIComponent
{
    public const int MAX_COUNT = 5;
    public const int NOTIFICATION_WIDTH = 430;
    public const int NOTIFICATION_HEIGHT = 112;
    public const uint NOTIFICATION_LIFETIME = 2700;
    private const int OFFSET_Y = 50;
    private const int OFFSET_CONTAINER_TO_LEFT = 20;
    private const int EDGE_GAP = 28;
    private const int HIDDEN_OFFSET = 900;

    private readonly System.Collections.Generic.Queue<GameNotificationModel> notificationQueue = new();
    private readonly List<GameNotificationView> notifications = [];
    private readonly List<GameNotificationView> pooledNotifications = [];

    private UiNode notificationContainer = null!;
    private SystemNotificationLayer systemLayer = null!;
    private TextNotificationViewController textNotificationController = null!;
    private int notificationCount;

    /// <summary>Where the column is sliding to: 0 on the screen, or off it while the HUD is away.</summary>
    private float slideEnd;
    private int indexCount;
    private bool initialized;

    public static int CalculateNotificationCount(float freeHeight) =>
        Math.Clamp((int)(freeHeight / (NOTIFICATION_HEIGHT + OFFSET_Y)), 0, MAX_COUNT);

    public void Init(
        TextNotificationLayer textLayer,
        TextNotificationLayer counterTextLayer,
        SystemNotificationLayer systemLayer,
        NotificationService service
    )
    {
        textNotificationController = new(textLayer.UiNode, counterTextLayer.UiNode);
        ListenForLife(service.initializeSignal, Initialize);
        ListenForLife(service.showGameNotificationSignal, ShowGameNotification);
        ListenForLife(service.showTextNotificationSignal, ShowTextNotification);
        ListenForLife(service.showCounterNotificationSignal, textNotificationController.ShowCounterNotification);
        ListenForLife(service.showNotificationWithIconSignal, textNotificationController.ShowTextNotification);
        ListenForLife(service.showClipboardNotificationSignal, textNotificationController.ShowLastingText);
        ListenForLife(service.hideAllNotificationsSignal, HideAllNotifications);
        ListenForLife(service.makeWaySignal, textNotificationController.MakeWayFor);
        this.systemLayer = systemLayer;
        ListenForLife(service.timeLeftNotificationSignal, systemLayer.OnTimeLeftNotification);
        ListenForLife(service.removeTimeLeftNotificationSignal, systemLayer.OnTimeLeftNotificationRemove);
        ListenForLife(service.addDeleteAccountNotificationSignal, systemLayer.OnAddAccountDeleteNotification);
        ListenForLife(service.removeDeleteAccountNotificationSignal, systemLayer.OnRemoveAccountDeleteNotification);
    }

    /// <summary>A window that comes up sends the drifting texts already on the screen away.</summary>
    public void OnWindowShown(WindowBaseModel window) => textNotificationController.FadeOutShown();

    /// <inheritdoc cref="TextNotificationViewController.FadeOutCounterTexts"/>
    public void OnCountersPutAway(Func<Rect, bool> putAway) => textNotificationController.FadeOutCounterTexts(putAway);

    /// <inheritdoc cref="TextNotificationViewController.KeepCounterTextsBeside"/>
    public void KeepCounterTextsBeside(Func<OpenWindowPlace?> window) =>
        textNotificationController.KeepCounterTextsBeside(window);

    /// <inheritdoc cref="TextNotificationViewController.KeepWithin"/>
    public void KeepTextsWithin(UiNode panel, Func<Rect?>? header = null) =>
        textNotificationController.KeepWithin(panel, header);

    /// <summary>The drifting texts go round this panel, as round the quest strip under the counters.</summary>
    /// <param name="place">Where it stands; by default its own rect.</param>
    public void KeepTextsClearOf(UiNode panel, Func<Rect>? place = null) =>
        textNotificationController.KeepClearOf(panel, place);

    /// <summary>The countdown cards at the top step down under this row of the HUD while it crosses them.</summary>
    public void KeepCountdownsClearOf(UiNode row) => systemLayer.KeepClearOf(row);

    /// <summary>Stands under the right panel's buttons, or beside the panel when they leave no room.</summary>
    /// <param name="freeHeight">What the panel's buttons leave of its height.</param>
    /// <param name="stageHeight">The panel's height.</param>
    /// <param name="offsetMax">The panel's upper right corner, from that of the screen.</param>
    /// <param name="offsetMin">The panel's lower left corner, from the screen's lower right.</param>
    public void Resize(float freeHeight, float stageHeight, Vector2 offsetMax, Vector2 offsetMin)
    {
        var corner =
            CalculateNotificationCount(freeHeight) > 0
                ? new Vector2(-EDGE_GAP, offsetMax.Y - (stageHeight - freeHeight))
                : new Vector2(offsetMin.X - OFFSET_CONTAINER_TO_LEFT, offsetMax.Y);
        notificationContainer.SetOffsets(new(corner.X - NOTIFICATION_WIDTH, offsetMin.Y), corner);
        UpdateNotificationCount(notificationContainer.Height);
    }

    public void UpdateNotificationCount(float freeHeight) => notificationCount = CalculateNotificationCount(freeHeight);

    public void Show(float toggleDuration) => Slide(0, toggleDuration, Ease.OutSine);

    public void Hide(float toggleDuration) => Slide(HIDDEN_OFFSET, toggleDuration, Ease.InSine);

    private static float SlotOf(GameNotificationView card, int index) => -(card.baseHeight + OFFSET_Y) * index;

    private void Slide(float end, float duration, Ease ease)
    {
        slideEnd = end;
        Node.KillTweens();
        UiNode.TweenAnchoredX(end, duration).WithEase(ease);
        // The column comes back with its cards, as when the HUD returns after a placing: what is told meanwhile at a
        // counter over it steps aside, as for a card that slides in.
        if (end == 0)
            foreach (var card in notifications)
                textNotificationController.MakeWayFor(RestingPlace(card.UiNode));
    }

    private void Initialize()
    {
        if (initialized)
            return;
        initialized = true;
        for (var i = 0; i < notificationCount; i++)
            ShowNextNotification();
    }

    private void ShowTextNotification(string message, Color color, Point? interfacePoint, bool directUp) =>
        textNotificationController.ShowTextNotification(message, color, null, interfacePoint, directUp);

    private void ShowGameNotification(GameNotificationModel? model)
    {
        // One card at a time tells of a model: the show whose two orders came within reach together said so twice.
        if (model != null && !notificationQueue.Contains(model) && !notifications.Exists(card => card.Tells(model)))
            notificationQueue.Enqueue(model);
        ShowNextNotification();
    }

    private void ShowNextNotification()
    {
        if (notifications.Count >= notificationCount)
            return;
        if (!notificationQueue.TryDequeue(out var model))
        {
            indexCount = 0;
            return;
        }

        indexCount = Math.Min(indexCount, notificationCount - 1);
        var card = GetNotificationRender(model);
        // A card is never destroyed: put away, it tells nothing until it is shown again.
        ListenForLife(card.closeSignal, HideGameNotification);
        card.Render(NOTIFICATION_LIFETIME * (indexCount + 1));
        // What is told at a counter over the column already, as a cost at the coins, steps aside for the card.
        var slot = SlotOf(card, notifications.Count);
        textNotificationController.MakeWayFor(card.UiNode.At(0, slot).WorldRect);
        card.UiNode.At(NOTIFICATION_WIDTH + EDGE_GAP, slot).MoveToFirst();
        card.UiNode.TweenAnchoredX(0, 0.4f).WithEase(Ease.OutBack);
        notifications.Add(card);
        indexCount = Math.Min(indexCount + 1, notificationCount - 1);
    }

    private GameNotificationView GetNotificationRender(GameNotificationModel model)
    {
        var card = pooledNotifications.Find(view => view.GetType() == model.GetNotificationType()) ?? MakeCard(model);
        pooledNotifications.Remove(card);
        card.UiNode.Pin(Place.TopRight).SetParent(notificationContainer);
        card.Init(model);
        card.visible = true;
        card.SetAlpha(1);
        return card;
    }

    // Where a counter of the HUD stands over the column, as on a smaller screen, what it tells goes by the cards
    // rather than under them. A card is never destroyed, and counts only while it is on the screen.
    private GameNotificationView MakeCard(GameNotificationModel model)
    {
        var card = model.CreateView();
        textNotificationController.KeepClearOf(card.UiNode, () => RestingPlace(card.UiNode));
        return card;
    }

    /// <summary>
    /// Where a card stands once it, and the column, have slid where they are going, as a text told meanwhile must know.
    /// </summary>
    private Rect RestingPlace(UiNode card)
    {
        var place = card.WorldRect;
        var away = card.AnchoredPosition.X + UiNode.AnchoredPosition.X - slideEnd;
        return place with { X = place.X - away * place.Width / card.Width };
    }

    private void HideGameNotification(GameNotificationView card) =>
        card.canvasGroup.TweenAlpha(0, 0.2f).OnComplete(() => OnHideNotificationComplete(card));

    private void OnHideNotificationComplete(GameNotificationView card)
    {
        PutAway(card);
        ShowNextNotification();
        RedrawNotifications();
    }

    /// <summary>Closes the gaps that leaving cards left.</summary>
    private void RedrawNotifications()
    {
        foreach (var (index, shown) in notifications.Index())
            shown.UiNode.TweenAnchoredY(SlotOf(shown, index), 0.15f);
    }

    private void HideAllNotifications()
    {
        textNotificationController.ClearAllNotification();
        notificationQueue.Clear();
        while (notifications is [.., var last])
            PutAway(last);
    }

    private void PutAway(GameNotificationView card)
    {
        card.canvasGroup.KillTweens();
        card.Node.KillTweens();
        card.visible = false;
        card.Clear();
        notifications.Remove(card);
        pooledNotifications.Add(card);
    }

    [Template("Prefabs/View/Notification/NotificationController")]
    private Node Build() =>
        Ui.Box("Cards", Ui.Box().Dock(Place.Right, NOTIFICATION_WIDTH).Ref(out notificationContainer)).Stretch();
}
