namespace Furrowdale.UI;

/// <summary>Short texts that drift away from a point of the screen and fade as they go.</summary>
/// <param name="targetLayer">Above everything, as the words of a window's own buttons.</param>
/// <param name="counterLayer">
/// Under a window's shade: the texts told at the HUD's counters, which every window puts away, belong with the map.
/// </param>
public partial class TextNotificationViewController(UiNode targetLayer, UiNode counterLayer)
{
    private const float FINGER_Y_OFFSET = 50;
    private const float EDGE_GAP = 10;
    private const float DURATION = 5;
    private const float DRIFT = 0.15f;
    private const double REPEAT_PAUSE = 0.2;
    private const float LEAVING = 0.25f;
    private const float LINE_GAP = 6;
    private const float STEP_ASIDE = 0.25f;

    /// <summary>How much of the finger's offset a tall text keeps between its lower edge and the finger.</summary>
    private const float FINGER_CLEARANCE = 0.4f;

    /// <summary>The panels that texts go round, each with where it stands or, as a card sliding in, comes to rest.</summary>
    private readonly List<(UiNode panel, Func<Rect> place)> keptClear = [];

    /// <summary>
    /// The panels whose texts stay within their sides and under their headers, as a window's do within its frame and
    /// under its title.
    /// </summary>
    private readonly List<(UiNode panel, Func<Rect?> header)> keptWithin = [];

    /// <summary>The window open over the HUD, if one is: its frame, what it covers and its title ribbon.</summary>
    private Func<OpenWindowPlace?> openWindow = () => null;
    private readonly List<TextNotification> notifications = [];

    /// <summary>Texts that a window coming up leaves to go their way.</summary>
    private readonly HashSet<TextNotification> lasting = [];

    /// <summary>Where each text on its way set out, and which way it goes.</summary>
    private readonly Dictionary<TextNotification, (Rect start, Vector2 way)> starts = [];
    private string? lastMessage;
    private double lastTime;

    public void ShowTextNotification(
        string message,
        Color color,
        string? imageUrl,
        Point? interfacePoint,
        bool directUp
    ) => Show(message, color, imageUrl, interfacePoint, directUp);

    /// <summary>A text at a counter of the HUD: a window that stands over the HUD stands over its text too.</summary>
    public void ShowCounterNotification(string message, Color color, Point point, bool directUp) =>
        Show(message, color, null, point, directUp, counterLayer);

    /// <summary>A green text above the pointer that goes its way even when a window comes up.</summary>
    public void ShowLastingText(string message)
    {
        if (
            Show(message, NotificationService.NOTIFICATION_GREEN_COLOR, null, null, true, clearOfWindow: true) is
            { } view
        )
            lasting.Add(view);
    }

    private TextNotification? Show(
        string message,
        Color color,
        string? imageUrl,
        Point? interfacePoint,
        bool directUp,
        UiNode? layer = null,
        bool clearOfWindow = false
    )
    {
        layer ??= targetLayer;
        if (layer.IsDestroyed || message == lastMessage && Clock.RealTime - lastTime <= REPEAT_PAUSE)
            return null;
        (lastMessage, lastTime) = (message, Clock.RealTime);
        var touchYOffset = FINGER_Y_OFFSET * targetLayer.WorldRect.Height / targetLayer.Height;
        // At the finger, the text stands over it; a text of two lines rises higher, so that its lower edge keeps as
        // clear of the pressed button as a single line's does.
        var origin = interfacePoint?.ToVector2() ?? Pointer.Position;
        return ShowText(
            layer,
            message,
            color,
            imageUrl,
            origin,
            interfacePoint == null ? touchYOffset : 0,
            directUp,
            clearOfWindow
        );
    }

    public void ClearAllNotification()
    {
        notifications.Clear();
        lasting.Clear();
        starts.Clear();
        targetLayer.DestroyChildren();
        counterLayer.DestroyChildren();
    }

    /// <summary>
    /// Texts already on their way when a window comes up leave quickly under its shade, with what they were told over,
    /// rather than drift or fade across it, as an order's pay at a card where the prize's buttons come; lasting ones
    /// stay.
    /// </summary>
    public void FadeOutShown() => FadeOut(view => !lasting.Contains(view), under: counterLayer);

    /// <summary>
    /// Texts told at the HUD's counters leave quickly once a mode puts those counters away, rather than stand bare where
    /// a counter stood.
    /// </summary>
    /// <param name="putAway">Whether the counter by the place where a text set out has gone.</param>
    public void FadeOutCounterTexts(Func<Rect, bool> putAway) =>
        FadeOut(view =>
            view.UiNode.Parent == counterLayer && starts.TryGetValue(view, out var start) && putAway(start.start)
        );

    private void FadeOut(Predicate<TextNotification> leaves, UiNode? under = null)
    {
        var leaving = notifications.FindAll(leaves);
        foreach (var view in leaving)
        {
            notifications.Remove(view);
            starts.Remove(view);
            if (view.UiNode.IsDestroyed)
                continue;
            if (under is { IsDestroyed: false })
                view.Node.SetParent(under, keepWorld: true);
            view.canvasGroup.KillTweens();
            view.canvasGroup.TweenAlpha(0, LEAVING).OnComplete(view.UiNode.Destroy);
        }
    }

    /// <summary>
    /// Texts already on their way step sideways, away from the middle of the screen, off the place where a panel is
    /// coming to stand, as a card that slides in at the right while a cost is still told at the coins' counter.
    /// </summary>
    public void MakeWayFor(Rect place)
    {
        foreach (var (view, (start, way)) in starts.ToList())
        {
            var node = view.UiNode;
            if (node.IsDestroyed)
                continue;
            var size = node.WorldRect.Size;
            var now = Rect.FromCenter(node.WorldPosition, size);
            var ahead = now.Union(Rect.FromCenter(node.WorldPosition + way * Screen.Size.Y * DRIFT, size));
            if (!ahead.Overlaps(place))
                continue;
            var x = Aside(place, size.X);
            Tween
                .To(
                    () => node.WorldPosition.X,
                    value => node.WorldPosition = node.WorldPosition with { X = value },
                    x,
                    STEP_ASIDE
                )
                .WithTarget(node);
            starts[view] = (start with { X = x - size.X / 2 }, way);
        }
    }

    /// <summary>
    /// A text told at a counter while a window is open sinks under the window's shade, with the counter: it goes beside
    /// the window, on the nearer side that has room, rather than half behind its frame. One told at the pointer over
    /// the window's edge stays within its frame, rather than stand across the edge.
    /// </summary>
    public void KeepCounterTextsBeside(Func<OpenWindowPlace?> window) => openWindow = window;

    /// <summary>
    /// A text told at a point of this panel, while it is on the screen and no window is open, stays within the panel's
    /// sides and off its header, as one told over a window stays within its frame and off its title: a refusal or a
    /// thank-you at a row of the chat beside the map, under the chat's tabs.
    /// </summary>
    /// <param name="header">The top of the panel that texts keep off, if it has one.</param>
    public void KeepWithin(UiNode panel, Func<Rect?>? header = null)
    {
        if (!keptWithin.Exists(kept => kept.panel == panel))
            keptWithin.Add((panel, header ?? (() => null)));
    }

    /// <summary>Texts go round this panel rather than across it, while it is on the screen.</summary>
    /// <param name="place">Where it stands, or comes to rest; by default where it is.</param>
    public void KeepClearOf(UiNode panel, Func<Rect>? place = null)
    {
        if (!keptClear.Exists(kept => kept.panel == panel))
            keptClear.Add((panel, place ?? (() => panel.WorldRect)));
    }

    private TextNotification ShowText(
        UiNode layer,
        string message,
        Color color,
        string? imageUrl,
        Vector2 origin,
        float lift,
        bool directUp,
        bool clearOfWindow
    )
    {
        var view = string.IsNullOrEmpty(imageUrl)
            ? Templates.Create<TextNotification>(layer)
            : Templates.Create<TextNotificationWithIcon>(layer);
        view.Init(message, color);
        (view as TextNotificationWithIcon)?.SetImage(imageUrl);

        var node = view.UiNode;
        node.LayoutNow();
        // It sets out whole on the screen, even from a point at its edge, such as the level's star over the portrait.
        var (full, height) = (Screen.Size.Y * DRIFT, node.WorldRect.Height);
        var point = origin + Vector2.UnitY * (lift > 0 ? MathF.Max(lift, height / 2 + lift * FINGER_CLEARANCE) : 0);
        var margin = node.WorldRect.Size / 2 + new Vector2(EDGE_GAP);
        point = Vector2.Clamp(point, margin, Vector2.Max(margin, Screen.Size - margin));
        node.WorldPosition = point;
        // Near the top of the screen, as over a window's upper cards, it rises as far as the screen lets it, which
        // still takes it clear of where it set out. One with no room for that, as at the counters of the HUD, sinks.
        // A counter of the top strip is not crossed by its own amount: the text sinks from it, room or not, as from
        // the experience's star low on the portrait.
        var room = Screen.Size.Y - EDGE_GAP - point.Y - height / 2;
        // Over an open window, the title's ribbon is the top of its room, as a panel's header is over the panel: a text
        // told under it rises only as far as just under it, and one with no room for that sinks, as at the top of the
        // screen.
        var within = layer == targetLayer && openWindow() == null ? PanelAt(origin) : null;
        var ribbon = layer == targetLayer ? openWindow()?.ribbon ?? within?.header : null;
        if (ribbon is { } title && Rect.FromCenter(point, node.WorldRect.Size) is var there && Beneath(title, there))
            room = Math.Min(room, title.YMin - EDGE_GAP - there.YMax);
        var rises = directUp && room >= height && !(layer == counterLayer && point.Y > Screen.Size.Y / 2);
        var drift = Vector2.UnitY * (rises ? Math.Min(full, room) : -full);
        // One that sinks, by choice or for want of room, sets out just below its point, so as not to cover the counter
        // it speaks of.
        if (!rises)
            node.WorldPosition = point - Vector2.UnitY * (height + LINE_GAP);
        node.WorldPosition = ClearOfPanels(point, node.WorldPosition, node.WorldRect.Size, drift);
        if (layer == counterLayer && openWindow() is { cover: var window })
            (node.WorldPosition, drift) = BesideTheWindow(window, node.WorldPosition, node.WorldRect.Size, drift);
        else if (clearOfWindow && openWindow() is { cover: var covered })
            (node.WorldPosition, drift) = OffTheWindow(covered, node.WorldPosition, node.WorldRect.Size, drift, full);
        else if (openWindow() is { frame: var frame })
            node.WorldPosition = WithinTheFrame(frame, node.WorldPosition, node.WorldRect.Size);
        else if (within is var (panel, _))
            node.WorldPosition = WithinTheFrame(panel, node.WorldPosition, node.WorldRect.Size);
        node.WorldPosition = BehindEarlierTexts(
            Rect.FromCenter(node.WorldPosition, node.WorldRect.Size),
            drift,
            origin,
            ribbon
        );
        if (ribbon is { } kept)
            (node.WorldPosition, drift) = OffTheRibbon(kept, node.WorldPosition, node.WorldRect.Size, drift);
        starts[view] = (Rect.FromCenter(node.WorldPosition, node.WorldRect.Size), Vector2.Normalize(drift));
        // Its way is straight up or down, so that a panel coming to stand over it can send it aside without a jump.
        Tween
            .To(
                () => node.WorldPosition.Y,
                y => node.WorldPosition = node.WorldPosition with { Y = y },
                node.WorldPosition.Y + drift.Y,
                DURATION
            )
            .WithTarget(node)
            .WithEase(Ease.OutQuart);
        notifications.Add(view);
        // It fades as it goes, quickly at first, as it moves.
        view.canvasGroup.TweenAlpha(0, DURATION)
            .WithEase(Ease.OutQuart)
            .OnComplete(() =>
            {
                notifications.Remove(view);
                starts.Remove(view);
                lasting.Remove(view);
                node.Destroy();
            });
        return view;
    }
}

/// <summary>
/// The window open over the HUD: its frame, what it covers (the frame, its close button and its title) and its title
/// ribbon with what stands out of it, if it shows one.
/// </summary>
public readonly record struct OpenWindowPlace(Rect frame, Rect cover, Rect? ribbon);

/// <summary>The layer of the drifting texts.</summary>
public class TextNotificationLayer : UIComponent;
