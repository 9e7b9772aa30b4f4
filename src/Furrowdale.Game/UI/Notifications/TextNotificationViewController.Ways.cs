namespace Furrowdale.UI;

// The ways the texts take: in line behind each other, round the panels and beside or within the open window.
public partial class TextNotificationViewController
{
    /// <summary>
    /// A text that sets out where another is still on its way goes in line behind it: all take the same path at the
    /// same pace, so one that starts a text's height behind stays a text's height behind, and none covers another.
    /// Where the line would reach off the screen, out of the open window's frame that the text sets out within (as the
    /// third line of an order's pay at a card of the board's lowest row), or back over the spot the text speaks of (the
    /// button pressed, the counter that counts), it goes ahead of where the others are by now instead: it sets out
    /// faster than they still go, so it only draws away from them. Where going ahead would take it across the open
    /// window's title, as a second refusal told at a row under the title, it sets out where it was to, and those it
    /// would run into leave quickly, as a newer word takes their place.
    /// </summary>
    private Vector2 BehindEarlierTexts(Rect start, Vector2 drift, Vector2 origin, Rect? ribbon)
    {
        var room = openWindow() is { frame: var frame } && frame.Contains(start.Center) ? frame : Screen.Bounds;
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
        var first = start;
        foreach (var now in shown)
            if (Gap(start, now, way) is var (ahead, apart) && ahead > -apart)
                start = Rect.FromCenter(start.Center + way * (ahead + apart), start.Size);
        if (ribbon is not { } title || !Way(start, drift).Overlaps(title))
            return start.Center;
        var path = Way(first, drift);
        FadeOut(view =>
            earlier.Exists(entry => entry.Key == view) && view.UiNode.WorldRect.Union(starts[view].start).Overlaps(path)
        );
        return first.Center;
    }

    /// <summary>
    /// Where the panel stands whose texts stay within it, and its header, if the point is on one that is on the screen.
    /// </summary>
    private (Rect place, Rect? header)? PanelAt(Vector2 point)
    {
        keptWithin.RemoveAll(kept => kept.panel.IsDestroyed);
        foreach (var (panel, header) in keptWithin)
            if (panel.IsActiveInScene && panel.WorldRect is var place && place.Contains(point))
                return (place, header());
        return null;
    }

    /// <summary>Where a text passes on its way.</summary>
    private static Rect Way(Rect start, Vector2 drift) =>
        start.Union(Rect.FromCenter(start.Center + drift, start.Size));

    /// <summary>Whether a text stands under the ribbon, in a column of it, rather than above it or beside it.</summary>
    private static bool Beneath(Rect ribbon, Rect text) =>
        text.XMax > ribbon.XMin && text.XMin < ribbon.XMax && text.YMin < ribbon.YMin;

    /// <summary>
    /// A text over an open window never lies over its title: one whose way would reach the ribbon rises only to just
    /// under it, one that would set out on it (told at the ribbon, or sent there by a panel that it goes round) sets out
    /// just under it instead, and one that would sink onto it from above stops short of it.
    /// </summary>
    private static (Vector2 center, Vector2 drift) OffTheRibbon(
        Rect ribbon,
        Vector2 center,
        Vector2 size,
        Vector2 drift
    )
    {
        var start = Rect.FromCenter(center, size);
        if (!Way(start, drift).Overlaps(ribbon))
            return (center, drift);
        if (start.YMin >= ribbon.YMax)
            return (center, drift with { Y = Math.Max(drift.Y, ribbon.YMax + EDGE_GAP - start.YMin) });
        var ceiling = ribbon.YMin - EDGE_GAP;
        if (start.YMax > ceiling)
            center.Y = ceiling - size.Y / 2;
        return (center, drift with { Y = Math.Min(drift.Y, ceiling - (center.Y + size.Y / 2)) });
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
            center.X = AsideOnTheScreen(bounds, size.X);
        }
        return center;
    }

    /// <summary>
    /// Beside the panel, away from the middle of the screen where there is room for the whole text; else on its other
    /// side; else as near to the first as the screen lets it, as for a long line beside the wide caption at the top.
    /// </summary>
    private static float AsideOnTheScreen(Rect panel, float width)
    {
        var (least, most) = (width / 2 + EDGE_GAP, Screen.Size.X - width / 2 - EDGE_GAP);
        var away = Aside(panel, width);
        var other = away < panel.Center.X ? panel.XMax + EDGE_GAP + width / 2 : panel.XMin - EDGE_GAP - width / 2;
        return away >= least && away <= most ? away
            : other >= least && other <= most ? other
            : Math.Clamp(away, least, Math.Max(least, most));
    }

    /// <summary>
    /// A text that would sink from a counter into the window goes beside it. Where neither side has room for it, as for
    /// a long word beside a wide window, it rises from just over the window's frame and close button instead, across
    /// the strip of counters that the window has put away; it stays where it is only where there is no room for that.
    /// </summary>
    private static (Vector2 center, Vector2 drift) BesideTheWindow(
        Rect window,
        Vector2 center,
        Vector2 size,
        Vector2 drift
    )
    {
        var way = Rect.FromCenter(center, size).Union(Rect.FromCenter(center + drift, size));
        if (!way.Overlaps(window))
            return (center, drift);
        var (least, most) = (size.X / 2 + EDGE_GAP, Screen.Size.X - size.X / 2 - EDGE_GAP);
        float[] sides = [window.XMin - EDGE_GAP - size.X / 2, window.XMax + EDGE_GAP + size.X / 2];
        var room = sides.Where(x => x >= least && x <= most).OrderBy(x => Math.Abs(x - center.X)).ToList();
        if (room is [var x, ..])
            return (center with { X = x }, drift);
        var above = window.YMax + EDGE_GAP + size.Y / 2;
        var rise = Screen.Size.Y - EDGE_GAP - size.Y / 2 - above;
        return rise >= 0
            ? (center with { Y = above }, Vector2.UnitY * Math.Min(drift.Length(), rise))
            : (center, drift);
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
