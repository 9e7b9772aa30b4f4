namespace Furrowdale.Engine.Input;

public enum PointerButton
{
    Primary,
    Secondary,
    Middle,
}

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

/// <summary>One finger in this frame. <c>Delta</c> is its movement since the previous frame.</summary>
public readonly record struct Touch(int Id, TouchPhase Phase, Vector2 Position, Vector2 Delta)
{
    public bool IsOver => Phase is TouchPhase.Ended or TouchPhase.Canceled;
}

/// <summary>
/// The mouse and the fingers in this frame, in screen pixels from the bottom left. The first finger also acts as
/// the primary button. A press and its release never share a frame.
/// </summary>
public static class Pointer
{
    static readonly List<Touch> touches = [];
    static int held;
    static int pressed;
    static int released;
    static int cancelled;
    static int? leadingTouch;

    static Pointer() => Statics.OnReset(Reset);

    public static Vector2 Position { get; private set; }

    /// <summary>The movement since the previous frame.</summary>
    public static Vector2 Delta { get; private set; }

    /// <summary>The last movement of the current or latest press that was not zero: the speed of a swipe.</summary>
    public static Vector2 LastMovement { get; private set; }

    /// <summary>
    /// How many times the pointer has left the window. Without a button held, a mouse is not followed outside: its
    /// next position may be anywhere along the window's edges, however near its last.
    /// </summary>
    public static int Exits { get; private set; }

    /// <summary>The position at which the pointer last left the window.</summary>
    public static Vector2 ExitPosition { get; private set; }

    /// <summary>Wheel notches in this frame; positive y is away from the player.</summary>
    public static Vector2 Wheel { get; private set; }

    public static bool IsDown => IsButtonDown(PointerButton.Primary);
    public static bool WasPressed => WasButtonPressed(PointerButton.Primary);
    public static bool WasReleased => WasButtonReleased(PointerButton.Primary);

    /// <summary>The fingers on the screen in order of arrival, and those lifted in this frame.</summary>
    public static IReadOnlyList<Touch> Touches => touches;

    /// <summary>Whether something now keeps the world from the pointer. The UI layer supplies the test.</summary>
    public static Func<Vector2, bool> UIHitTest { get; set; } = _ => false;

    public static bool IsOverUI => UIHitTest(Position);

    public static bool IsButtonDown(PointerButton button) => (held & Bit(button)) != 0;

    public static bool WasButtonPressed(PointerButton button) => (pressed & Bit(button)) != 0;

    public static bool WasButtonReleased(PointerButton button) => (released & Bit(button)) != 0;

    /// <summary>Whether a release of this frame came from the window losing the focus, not from the player.</summary>
    public static bool WasButtonCancelled(PointerButton button) => (cancelled & Bit(button)) != 0;

    internal static void BeginFrame()
    {
        pressed = released = cancelled = 0;
        Delta = Wheel = default;
        touches.RemoveAll(static touch => touch.IsOver);
        for (var i = 0; i < touches.Count; i++)
            touches[i] = touches[i] with { Phase = TouchPhase.Stationary, Delta = default };
    }

    internal static void MoveTo(Vector2 position)
    {
        Delta += position - Position;
        Position = position;
        if (IsDown && Delta != default)
            LastMovement = Delta;
    }

    internal static void Scroll(Vector2 notches) => Wheel += notches;

    internal static void Leave() => (Exits, ExitPosition) = (Exits + 1, Position);

    internal static void SetButton(PointerButton button, bool down)
    {
        if (down == IsButtonDown(button))
            return;
        held ^= Bit(button);
        (down ? ref pressed : ref released) |= Bit(button);
        if (down && button == PointerButton.Primary)
            Delta = LastMovement = default;
    }

    internal static void SetTouch(int id, TouchPhase phase, Vector2 position)
    {
        var index = touches.FindIndex(touch => touch.Id == id);
        if (index >= 0)
            touches[index] = new(id, phase, position, touches[index].Delta + position - touches[index].Position);
        else if (phase == TouchPhase.Began)
        {
            if (touches.Count == 0)
                leadingTouch = id;
            touches.Add(new(id, phase, position, default));
        }

        if (id != leadingTouch)
            return;
        MoveTo(position);
        SetButton(PointerButton.Primary, phase is not (TouchPhase.Ended or TouchPhase.Canceled));
        if (!IsDown)
            leadingTouch = null;
    }

    /// <summary>Lets go of everything: the real releases go to another window once the focus is lost.</summary>
    internal static void ReleaseAll()
    {
        released |= held;
        cancelled |= held;
        held = 0;
        leadingTouch = null;
        for (var i = 0; i < touches.Count; i++)
            touches[i] = touches[i] with { Phase = TouchPhase.Canceled };
    }

    static int Bit(PointerButton button) => 1 << (int)button;

    static void Reset()
    {
        ReleaseAll();
        BeginFrame();
        Position = LastMovement = ExitPosition = default;
        Exits = 0;
    }
}
