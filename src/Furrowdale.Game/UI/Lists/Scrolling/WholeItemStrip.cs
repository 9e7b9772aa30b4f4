namespace Furrowdale.UI;

/// <summary>
/// A horizontal strip that shows no item cut in two at its ends: while its items are wider than its room, the window
/// on them ends where the first item that does not fit begins. With items of one width and gap it then ends on a whole
/// item when scrolled to the end too. The room left over stays beside the window, or on both sides of it when
/// <see cref="centred"/>; a horizontal bar shrinks with the window.
/// </summary>
public sealed class WholeItemStrip : ScrollView
{
    const float TOLERANCE = 0.5f;

    /// <summary>The node whose children are the items; none while there are no items.</summary>
    public Func<UiNode?> itemRow = () => null;
    public bool centred;

    (float Room, float Content) fittedTo = (-1, -1);

    /// <summary>The width of the room that the window leaves out.</summary>
    public float cut { get; private set; }

    /// <summary>
    /// Scrolls by as many items as the window shows, forwards or back, to where the first of them begins; so a page
    /// cuts no item in two either, and the last page ends on the last item.
    /// </summary>
    public void Page(int direction)
    {
        UiNode.LayoutNow();
        Fit();
        var scale = Math.Abs(Content.Scale.X);
        var range = Content.Width * scale - Viewport.Width;
        if (range < TOLERANCE || itemRow() is not { } row)
            return;
        // Where each column of items begins, from the first, in the viewport's units.
        var starts = row
            .Children.OfType<UiNode>()
            .Where(item => item.Active)
            .Select(item => item.BoundsIn(Content))
            .Select(bounds => (Start: bounds.X, End: bounds.X + bounds.Width))
            .DistinctBy(column => MathF.Round(column.Start))
            .OrderBy(column => column.Start)
            .ToList();
        if (starts.Count == 0)
            return;
        var first = starts[0].Start;
        var at = HorizontalPosition * range;
        var shown = starts.FindIndex(column => (column.Start - first) * scale > at - TOLERANCE);
        shown = shown < 0 ? starts.Count - 1 : shown;
        var perPage = Math.Max(
            1,
            starts.Count(column => (column.End - first) * scale - at <= Viewport.Width + TOLERANCE) - shown
        );
        var next = Math.Clamp(shown + direction * perPage, 0, starts.Count - 1);
        HorizontalPosition = Math.Clamp((starts[next].Start - first) * scale / range, 0, 1);
    }

    protected override void OnScrolled(Vector2 normalizedPosition)
    {
        Fit();
        base.OnScrolled(normalizedPosition);
    }

    void Fit()
    {
        var (room, content) = (UiNode.Width, Content.Width * Math.Abs(Content.Scale.X));
        if (Math.Abs(room - fittedTo.Room) < TOLERANCE && Math.Abs(content - fittedTo.Content) < TOLERANCE)
            return;
        fittedTo = (room, content);
        var next = content > room + TOLERANCE && itemRow() is { } row ? Math.Max(0, room - FirstBeyond(row, room)) : 0;
        if (Math.Abs(next - cut) < TOLERANCE)
            return;
        // The content stays where its position says in the window as it is now: a strip shown again with fewer items,
        // whose window grew back to the room, kept it where the narrower window had it, past its left edge.
        var position = HorizontalPosition;
        Shrink(Viewport, next - cut);
        if (HorizontalBar?.Node is UiNode bar)
            Shrink(bar, next - cut);
        cut = next;
        HorizontalPosition = position;
    }

    /// <summary>
    /// Where, from the content's left edge, the room ends before the first item that ends past it: halfway across the
    /// gap in front of that item, so that no edge of its frame shows in the room.
    /// </summary>
    float FirstBeyond(UiNode row, float room)
    {
        var left = Content.Rect.X;
        float? lastEnd = null;
        foreach (var child in row.Children)
        {
            if (child is not UiNode { Active: true } item)
                continue;
            var bounds = item.BoundsIn(Content);
            if (bounds.X + bounds.Width - left > room + TOLERANCE)
                return lastEnd is { } end ? (end + bounds.X) / 2 - left : bounds.X - left;
            lastEnd = bounds.X + bounds.Width;
        }
        return room;
    }

    void Shrink(UiNode node, float by)
    {
        var left = centred ? by / 2 : 0;
        (node.OffsetMin, node.OffsetMax) = (
            node.OffsetMin + new Vector2(left, 0),
            node.OffsetMax - new Vector2(by - left, 0)
        );
    }
}
