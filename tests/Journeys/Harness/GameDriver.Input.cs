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
    public void Drag(Target from, float dx, float dy) => Drag(from, Reach(from) + new Vector2(dx, dy));

    public void Press(Target target)
    {
        Host.Press(Reach(target));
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

    /// <summary>Scrolls the target into view if it is in a list, and waits until a press would hit it.</summary>
    Vector2 Reach(Target target)
    {
        TryWaitUntil(IsStill(target), seconds: 1);
        ScrollIntoView(target);
        if (TryWaitUntil(() => target.IsReachedAt(target.Point()), PatienceSeconds))
            return target.Point();
        var hit = UiSystem.HitTest(target.Point())?.Path ?? "nothing";
        throw Failure($"{target.Name} cannot be reached at {target.Point()}, where a press hits {hit}.");
    }

    static Func<bool> IsStill(Target target)
    {
        Vector2? last = null;
        return () => last == (last = target.Point());
    }

    void ScrollIntoView(Target target)
    {
        if (target.Node?.Parent?.GetInParents<ScrollView>()?.Viewport is not { } viewport)
            return;
        for (var i = 0; i < MaxScrollNotches && !viewport.WorldRect.Contains(target.Point()); i++)
        {
            var (view, point) = (viewport.WorldRect, target.Point());
            Host.Scroll(view.Center, point.Y < view.Min.Y || point.X > view.Max.X ? -1 : 1);
            TryWaitUntil(IsStill(target), seconds: 1);
        }
    }
}
