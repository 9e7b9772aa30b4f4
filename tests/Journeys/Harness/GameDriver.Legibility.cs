namespace Furrowdale.Journeys;

// What spoils a window whatever it shows: a text drawn over another, an edge that cuts a text where nothing scrolls,
// and a row or column given less room than it lays out, whose last parts then stand over its neighbours or its frame.
public sealed partial class GameDriver
{
    /// <summary>A text as it is drawn on the screen, and what of it the clips above it leave in sight.</summary>
    public readonly record struct DrawnText(UiLabel Label, Rect Bounds, Rect Shown, bool Scrolls)
    {
        public override string ToString() => $"\"{Label.PlainText}\" at {Show(Bounds)}";
    }

    /// <summary>The texts in sight under a view.</summary>
    public List<DrawnText> DrawnTexts(Component? within = null) =>
        [
            .. Labels(within)
                .Where(label => label.Text.Length > 0 && Opacity(label) > 0.5f)
                .Select(label =>
                {
                    var bounds = label.TextBounds.Transform(label.UiNode.WorldMatrix);
                    var (shown, scrolls) = (bounds, false);
                    for (var node = label.Node.Parent; node != null; node = node.Parent)
                        if (node is UiNode clip && node.Get<UiClip>() is { Enabled: true })
                        {
                            shown = shown.Intersect(clip.WorldRect);
                            scrolls |= node.GetInParents<ScrollView>() is not null;
                        }
                    return new DrawnText(label, bounds, shown, scrolls);
                })
                .Where(text => !text.Shown.IsEmpty),
        ];

    /// <summary>
    /// Texts drawn over each other by more than a sliver (the letters' side bearings and the gaps between lines may
    /// touch), and texts that an edge cuts where no scrolling brings the rest into sight.
    /// </summary>
    public List<string> IllegibleTexts(Component? within = null, float slack = 2)
    {
        var texts = DrawnTexts(within);
        var found = new List<string>();
        for (var i = 0; i < texts.Count; i++)
        for (var j = i + 1; j < texts.Count; j++)
            if (!texts[i].Shown.Inflate(-slack).Intersect(texts[j].Shown.Inflate(-slack)).IsEmpty)
                found.Add($"{texts[i]} over {texts[j]}");
        foreach (var text in texts.Where(text => !text.Scrolls))
            if (text.Shown.Width < text.Bounds.Width - slack || text.Shown.Height < text.Bounds.Height - slack)
                found.Add($"{text} cut to {Show(text.Shown)}");
        return found;
    }

    /// <summary>
    /// Parts that a row, column or grid places beyond its own edges, having less room than they take. A part that
    /// pulses (scaled for the moment) and the content of a scrolling list are left alone.
    /// </summary>
    public List<string> OverflowingParts(Component? within = null) =>
        [
            .. Visible(within?.Node)
                .OfType<UiNode>()
                .Where(part => part.ParentGroup is { Enabled: true } && part.Scale == Vector2.One)
                // What a list scrolls stands beyond its viewport by design.
                .Where(part => part.GetInParents<ScrollView>() is null)
                .Where(part => part.WorldRect is { IsEmpty: false } rect && !Inside(rect, part.UiParent!.WorldRect))
                .Select(part => $"{NodePath(part)} at {Show(part.WorldRect)} beyond {Show(part.UiParent!.WorldRect)}"),
        ];

    /// <summary>
    /// Pictures, shapes and texts of a window that the screen's edges cut, such as a picture over its ribbon: the
    /// window is fitted to the screen with all that it draws. What a clip holds is cut by it; a glow fades out before
    /// its edges, sparks fly freely, and a cover or blocker spreads over the whole screen.
    /// </summary>
    public List<string> PartsOffTheScreen(Component window) =>
        [
            .. Visible(window.Node)
                .Where(node => node.GetInParents<UiClip>() is null && node.GetInParents<ShineEffectView>() is null)
                .SelectMany(node => node.GetAll<UiGraphic>())
                .Where(graphic => graphic is { Enabled: true, Alpha: > 0 } and not (UiParticles or UiHitArea))
                .Where(graphic => graphic is not UiImage { Sprite: null } and not UiLabel { Text: "" })
                .Select(graphic =>
                    graphic is UiLabel label
                        ? (graphic, rect: label.TextBounds.Transform(label.UiNode.WorldMatrix))
                        : (graphic, rect: graphic.UiNode.WorldRect)
                )
                .Where(part => !part.rect.IsEmpty && !Inside(part.rect, Screen.Bounds))
                .Where(part => !Inside(Screen.Bounds, part.rect))
                .Select(part => $"{NodePath(part.graphic.Node)} at {Show(part.rect)} leaves the screen"),
        ];

    /// <summary>
    /// Cards and buttons that a clip cuts across the way its list does not scroll, such as a card of a strip whose
    /// lip and lower rim the strip's foot takes off: a list shows its items whole in the other way.
    /// </summary>
    public List<string> CutFaces(Component within) =>
        [
            .. Visible(within.Node)
                .Select(node => node.Get<UiShape>())
                .Where(face => face is { Enabled: true, Alpha: > 0, Style.Lip: > 0 })
                .SelectMany(face =>
                    Clips(face!.UiNode)
                        .Where(clip => !clip.rect.Intersect(face.UiNode.WorldRect).IsEmpty)
                        .Where(clip => Cuts(face.UiNode.WorldRect, clip.rect, clip.scrolls))
                        .Select(clip =>
                            $"{NodePath(face.Node)} at {Show(face.UiNode.WorldRect)} cut by {Show(clip.rect)}"
                        )
                ),
        ];

    static IEnumerable<(Rect rect, ScrollView? scrolls)> Clips(UiNode part)
    {
        for (var node = part.Parent; node != null; node = node.Parent)
            if (node is UiNode clip && node.Get<UiClip>() is { Enabled: true })
                yield return (clip.WorldRect, node.GetInParents<ScrollView>());
    }

    static bool Cuts(Rect part, Rect room, ScrollView? scrolls, float slack = 1) =>
        scrolls is not { Vertical: true } && (part.Y < room.Y - slack || part.YMax > room.YMax + slack)
        || scrolls is not { Horizontal: true } && (part.X < room.X - slack || part.XMax > room.XMax + slack);

    static bool Inside(Rect part, Rect room, float slack = 2) =>
        part.X >= room.X - slack
        && part.XMax <= room.XMax + slack
        && part.Y >= room.Y - slack
        && part.YMax <= room.YMax + slack;

    static string Show(Rect rect) => $"({rect.X:F0}, {rect.Y:F0}, {rect.Width:F0}x{rect.Height:F0})";

    static string NodePath(Node node)
    {
        var names = new List<string>();
        for (Node? at = node; at != null && names.Count < 5; at = at.Parent)
            names.Insert(0, at.Name);
        return string.Join("/", names);
    }

    static float Opacity(UiLabel label)
    {
        var opacity = label.Alpha;
        for (Node? node = label.Node; node != null; node = node.Parent)
            if (node.Get<UiGroup>() is { Enabled: true } group)
                opacity *= group.Opacity;
        return opacity;
    }

    /// <summary>The most that a text changes a pixel of the screen: how much of it is seen.</summary>
    public int HowMuchItShows(TextNotification note)
    {
        var rect = note.UiNode.WorldRect;
        using var with = Host.Capture();
        var opacity = note.canvasGroup.Opacity;
        Host.Run(() => note.canvasGroup.Opacity = 0);
        using var without = Host.Capture();
        Host.Run(() => note.canvasGroup.Opacity = opacity);
        using var shown = with.Image.PeekPixels();
        using var bare = without.Image.PeekPixels();
        var most = 0;
        for (var x = Math.Max(0, (int)rect.X); x < Math.Min(Screen.Width, (int)rect.XMax); x++)
        for (var y = Math.Max(0, (int)rect.Y); y < Math.Min(Screen.Height, (int)rect.YMax); y++)
        {
            var (one, other) = (
                shown.GetPixelColor(x, Screen.Height - 1 - y),
                bare.GetPixelColor(x, Screen.Height - 1 - y)
            );
            most = Math.Max(
                most,
                Math.Abs(one.Red - other.Red) + Math.Abs(one.Green - other.Green) + Math.Abs(one.Blue - other.Blue)
            );
        }
        return most;
    }

    /// <summary>
    /// The lowest and highest rows of the screen, within an area, that a text's letters, rim and shadow change: the
    /// text is drawn once as it is and once scaled to nothing, which leaves the layout as it was.
    /// </summary>
    public (float Low, float High) InkRows(UiLabel label, Rect area)
    {
        using var with = Host.Capture();
        var scale = label.Node.Scale;
        Host.Run(() => label.Node.Scale = Vector2.Zero);
        using var without = Host.Capture();
        Host.Run(() => label.Node.Scale = scale);
        using var shown = with.Image.PeekPixels();
        using var bare = without.Image.PeekPixels();
        var (low, high) = (float.MaxValue, float.MinValue);
        for (var y = Math.Max(0, (int)area.Y); y < Math.Min(Screen.Height, (int)MathF.Ceiling(area.YMax)); y++)
        for (var x = Math.Max(0, (int)area.X); x < Math.Min(Screen.Width, (int)area.XMax); x++)
        {
            var (one, other) = (
                shown.GetPixelColor(x, Screen.Height - 1 - y),
                bare.GetPixelColor(x, Screen.Height - 1 - y)
            );
            if (
                Math.Abs(one.Red - other.Red) + Math.Abs(one.Green - other.Green) + Math.Abs(one.Blue - other.Blue)
                > 48
            )
                (low, high) = (Math.Min(low, y), Math.Max(high, y + 1));
        }
        return (low, high);
    }
}
