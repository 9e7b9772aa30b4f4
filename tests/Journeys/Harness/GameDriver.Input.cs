namespace Furrowdale.Journeys;

// Input goes in as a mouse and a keyboard would give it, and meets whatever is on top.
public sealed partial class GameDriver
{
    internal const int DragFrames = 10;
    const int MaxScrollNotches = 200;

    public void Click(Target target) => Hold(target, seconds: 0);

    public void Hold(Target target, double seconds = 1)
    {
        Press(target);
        Wait(seconds);
        Release();
    }

    public void Drag(Target from, Target to)
    {
        Press(from);
        MoveTo(to);
        Release();
    }

    /// <summary>Drags by a distance in screen pixels, with y up.</summary>
    public void Drag(Target from, float dx, float dy) => Drag(from, Reach(from, pressing: true) + new Vector2(dx, dy));

    public void Press(Target target)
    {
        Host.Press(Reach(target, pressing: true));
        Settle();
    }

    /// <summary>
    /// Glides there in so many frames and comes to rest, whether the button is down or not. A fast hand gets there in
    /// one, a single move event far from the last.
    /// </summary>
    public void MoveTo(Target target, int frames = DragFrames)
    {
        var start = Pointer.Position;
        for (var i = 1; i <= frames; i++)
        {
            Host.MoveTo(Vector2.Lerp(start, target.Point(), (float)i / frames));
            Settle();
        }
        Step();
    }

    /// <summary>The pointer leaves the window where it is, as a mouse with no button held; a move brings it in.</summary>
    public void LeaveWindow()
    {
        Host.Leave();
        Settle();
    }

    public void Release()
    {
        Host.Release();
        Wait(ReactionSeconds);
    }

    /// <summary>Turns the wheel; positive notches are away from the player.</summary>
    public void Wheel(Target target, float notches)
    {
        Host.Scroll(Reach(target), notches);
        Wait(ReactionSeconds);
    }

    /// <summary>Scrolls the list that holds the target until the target is in view, as a wheel does, and presses nothing.</summary>
    public void ScrollTo(Target target)
    {
        ScrollIntoView(target);
        Wait(ReactionSeconds);
    }

    /// <summary>Types into the field that was clicked last.</summary>
    public void Type(string text)
    {
        Host.Type(text);
        Wait(ReactionSeconds);
    }

    /// <summary>Presses the keys together.</summary>
    public void PressKey(params ReadOnlySpan<Key> keys)
    {
        Host.PressKey(keys);
        Wait(ReactionSeconds);
    }

    public void Back() => PressKey(Key.Escape);

    /// <summary>
    /// Scrolls the target into view if it is in a list, and waits until a press would hit it, or for a wheel, until
    /// the point is on it or on what holds it.
    /// </summary>
    Vector2 Reach(Target target, bool pressing = false)
    {
        TryWaitUntil(IsStill(target), seconds: 1);
        ScrollIntoView(target);
        if (
            TryWaitUntil(
                () => pressing ? target.IsPressedAt(target.Point()) : target.IsReachedAt(target.Point()),
                PatienceSeconds
            )
        )
            return target.Point();
        var hit = UiSystem.HitTest(target.Point())?.Path ?? "nothing";
        throw Failure($"{target.Name} cannot be reached at {target.Point()}, where a press hits {hit}.");
    }

    static Func<bool> IsStill(Target target)
    {
        Vector2? last = null;
        return () => last == (last = target.Point());
    }

    /// <summary>
    /// The target's point is in view, and in a column all of its row too (the part of the column's layout that holds it,
    /// with what hangs under it), where that is shorter than the view.
    /// </summary>
    static bool InView(Target target, Rect view, UiNode? row)
    {
        if (!view.Contains(target.Point()))
            return false;
        if (row is not { WorldRect: var rect } || rect.Height > view.Height)
            return true;
        return rect.YMin >= view.YMin - 1 && rect.YMax <= view.YMax + 1;
    }

    /// <summary>The node that holds the target among the children of a layout, inside the scroll view.</summary>
    static UiNode? RowOf(Node? node, ScrollView scroll)
    {
        for (; node is UiNode ui && ui != scroll.Content; node = node.Parent)
            if (node.Parent?.Get<LayoutGroup>() != null)
                return ui;
        return node as UiNode;
    }

    void ScrollIntoView(Target target)
    {
        if (target.Node?.Parent?.GetInParents<ScrollView>() is not { Viewport: { } viewport } scroll)
            return;
        var row = scroll is { Vertical: true, Horizontal: false } ? RowOf(target.Node, scroll) : null;
        // As a player scrolls on until what they look for shows whole, where it can.
        for (var i = 0; i < MaxScrollNotches && !InView(target, viewport.WorldRect, row); i++)
        {
            var (view, point) = (viewport.WorldRect, target.Point());
            // A view holds its left and bottom edges but not its right and top ones: a point on its right edge is still
            // ahead, where a card of a row came to rest, and scrolling back from it only brought it there again.
            var onwards = view.Contains(point)
                ? row!.WorldRect.YMin < view.YMin
                : point.Y < view.Min.Y || point.X >= view.Max.X;
            Host.Scroll(view.Center, onwards ? -1 : 1);
            TryWaitUntil(IsStill(target), seconds: 1);
        }
    }
}
