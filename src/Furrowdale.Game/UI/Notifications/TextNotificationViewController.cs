namespace Furrowdale.UI;

/// <summary>Short texts that drift away from a point of the screen and fade as they go.</summary>
/// <param name="targetLayer">Above everything, as the words of a window's own buttons.</param>
/// <param name="counterLayer">
/// Under a window's shade: the texts told at the HUD's counters, which every window puts away, belong with the map.
/// </param>
public class TextNotificationViewController(UiNode targetLayer, UiNode counterLayer)
{
    private const float FINGER_Y_OFFSET = 50;
    private const float EDGE_GAP = 10;
    private const float DURATION = 5;
    private const float DRIFT = 0.15f;
    private const float HOLD = 0.4f;
    private const double REPEAT_PAUSE = 0.2;
    private const float LEAVING = 0.25f;
    private const float LINE_GAP = 6;
    private const float STEP_ASIDE = 0.25f;

    /// <summary>How much of the finger's offset a tall text keeps between its lower edge and the finger.</summary>
    private const float FINGER_CLEARANCE = 0.4f;

    /// <summary>The panels that texts go round, each with where it stands or, as a card sliding in, comes to rest.</summary>
    private readonly List<(UiNode panel, Func<Rect> place)> keptClear = [];

    /// <summary>The frame of the window open over the HUD, if one is, and what it covers: the frame and its close button.</summary>
    private Func<(Rect frame, Rect cover)?> openWindow = () => null;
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
    public void KeepCounterTextsBeside(Func<(Rect frame, Rect cover)?> window) => openWindow = window;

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
        var rises = directUp && room >= height && !(layer == counterLayer && point.Y > Screen.Size.Y / 2);
        var drift = Vector2.UnitY * (rises ? Math.Min(full, room) : -full);
        // One that sinks, by choice or for want of room, sets out just below its point, so as not to cover the counter
        // it speaks of.
        if (!rises)
            node.WorldPosition = point - Vector2.UnitY * (height + LINE_GAP);
        node.WorldPosition = ClearOfPanels(point, node.WorldPosition, node.WorldRect.Size, drift);
        if (layer == counterLayer && openWindow() is var (_, window))
            node.WorldPosition = BesideTheWindow(window, node.WorldPosition, node.WorldRect.Size, drift);
        else if (clearOfWindow && openWindow() is var (_, covered))
            (node.WorldPosition, drift) = OffTheWindow(covered, node.WorldPosition, node.WorldRect.Size, drift, full);
        else if (openWindow() is var (frame, _))
            node.WorldPosition = WithinTheFrame(frame, node.WorldPosition, node.WorldRect.Size);
        node.WorldPosition = BehindEarlierTexts(
            Rect.FromCenter(node.WorldPosition, node.WorldRect.Size),
            drift,
            origin
        );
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
        // It keeps its full strength while it rises clear of what it set out from, and fades once nearly there.
        view.canvasGroup.TweenAlpha(0, DURATION * (1 - HOLD))
            .WithDelay(DURATION * HOLD)
            .WithEase(Ease.InQuad)
            .OnComplete(() =>
            {
                notifications.Remove(view);
                starts.Remove(view);
                lasting.Remove(view);
                node.Destroy();
            });
        return view;
    }

    /// <summary>
    /// A text that sets out where another is still on its way goes in line behind it: all take the same path at the
    /// same pace, so one that starts a text's height behind stays a text's height behind, and none covers another.
    /// Where the line would reach off the screen, out of the open window's frame that the text sets out within (as the
    /// third line of an order's pay at a card of the board's lowest row), or back over the spot the text speaks of (the
    /// button pressed, the counter that counts), it goes ahead of where the others are by now instead: it sets out
    /// faster than they still go, so it only draws away from them.
    /// </summary>
    private Vector2 BehindEarlierTexts(Rect start, Vector2 drift, Vector2 origin)
    {
        var room = openWindow() is var (frame, _) && frame.Contains(start.Center) ? frame : Screen.Bounds;
        var way = Vector2.Normalize(drift);
        foreach (var view in starts.Keys.Where(view => view.UiNode.IsDestroyed).ToList())
            starts.Remove(view);
        var earlier = starts.Where(entry => entry.Value.way == way).ToList();
        var behind = start;
        foreach (var (_, (from, _)) in earlier)
            if (Gap(behind, from, way) is var (ahead, apart) && Math.Abs(ahead) < apart)
                behind = Rect.FromCenter(behind.Center - way * (apart - ahead), behind.Size);
        if (behind.Y >= room.Y && behind.YMax <= room.YMax && !behind.Inflate(start.Height / 2).Contains(origin))
            return behind.Center;
        var shown = earlier.Select(entry => entry.Key.UiNode.WorldRect).OrderBy(rect => Vector2.Dot(rect.Center, way));
        foreach (var now in shown)
            if (Gap(start, now, way) is var (ahead, apart) && ahead > -apart)
                start = Rect.FromCenter(start.Center + way * (ahead + apart), start.Size);
        return start.Center;
    }

    /// <summary>How far another text stands ahead along the way, and how far apart the two must keep; none if they
    /// lie side by side.</summary>
    private static (float ahead, float apart)? Gap(Rect text, Rect other, Vector2 way)
    {
        var across = text with { Y = other.Y, Height = other.Height };
        if (!across.Overlaps(other))
            return null;
        return (Vector2.Dot(other.Center - text.Center, way), (other.Height + text.Height) / 2 + LINE_GAP);
    }

    /// <summary>
    /// Moves a text sideways, away from the middle of the screen, off each panel that its way would cross, or that it
    /// would set out from.
    /// </summary>
    private Vector2 ClearOfPanels(Vector2 point, Vector2 center, Vector2 size, Vector2 drift)
    {
        keptClear.RemoveAll(kept => kept.panel.IsDestroyed);
        foreach (var (panel, place) in keptClear)
        {
            var way = Rect.FromCenter(center, size)
                .Union(Rect.FromCenter(center + drift, size))
                .Union(Rect.FromCenter(point with { X = center.X }, size));
            var bounds = place();
            if (!panel.IsActiveInScene || bounds.IsEmpty || !way.Overlaps(bounds))
                continue;
            center.X = Aside(bounds, size.X);
        }
        return center;
    }

    private static Vector2 BesideTheWindow(Rect window, Vector2 center, Vector2 size, Vector2 drift)
    {
        var way = Rect.FromCenter(center, size).Union(Rect.FromCenter(center + drift, size));
        if (!way.Overlaps(window))
            return center;
        var (least, most) = (size.X / 2 + EDGE_GAP, Screen.Size.X - size.X / 2 - EDGE_GAP);
        float[] sides = [window.XMin - EDGE_GAP - size.X / 2, window.XMax + EDGE_GAP + size.X / 2];
        var room = sides.Where(x => x >= least && x <= most).OrderBy(x => Math.Abs(x - center.X)).ToList();
        return room is [var x, ..] ? center with { X = x } : center;
    }

    /// <summary>
    /// A word that would stand across a side of the open window's frame, as one told at the arrow on its edge that finds
    /// no further page: it moves along to stand within the frame, where it belongs, unless it is wider than the frame.
    /// </summary>
    private static Vector2 WithinTheFrame(Rect frame, Vector2 center, Vector2 size)
    {
        var text = Rect.FromCenter(center, size);
        var (least, most) = (frame.XMin + EDGE_GAP + size.X / 2, frame.XMax - EDGE_GAP - size.X / 2);
        var across = text.Overlaps(frame) && (text.XMin < frame.XMin || text.XMax > frame.XMax);
        return !across || least > most ? center : center with { X = Math.Clamp(center.X, least, most) };
    }

    /// <summary>
    /// A word about what a window's button did, such as a link put on the clipboard, which would rise from the pointer
    /// across the window's text: it sinks from under the window instead, or rises from over it where there is no room.
    /// Where neither leaves it room, as under a window that fills a small screen, it stands still and whole on the
    /// screen over the window's foot, which holds no title or close button.
    /// </summary>
    private static (Vector2 center, Vector2 drift) OffTheWindow(
        Rect window,
        Vector2 center,
        Vector2 size,
        Vector2 drift,
        float full
    )
    {
        var way = Rect.FromCenter(center, size).Union(Rect.FromCenter(center + drift, size));
        if (!way.Overlaps(window))
            return (center, drift);
        var below = window.YMin - EDGE_GAP - size.Y / 2;
        if (below - size.Y / 2 - full >= EDGE_GAP)
            return (center with { Y = below }, -Vector2.UnitY * full);
        var above = window.YMax + EDGE_GAP + size.Y / 2;
        var room = Screen.Size.Y - EDGE_GAP - above - size.Y / 2;
        return room >= 0
            ? (center with { Y = above }, Vector2.UnitY * Math.Min(full, room))
            : (center with { Y = Math.Max(below, EDGE_GAP + size.Y / 2) }, Vector2.Zero);
    }

    /// <summary>Where a text of that width stands beside a panel, on the side away from the middle of the screen.</summary>
    private static float Aside(Rect panel, float width) =>
        panel.Center.X < Screen.Size.X / 2 ? panel.XMax + EDGE_GAP + width / 2 : panel.XMin - EDGE_GAP - width / 2;
}

/// <summary>The layer of the drifting texts.</summary>
public class TextNotificationLayer : UIComponent;
