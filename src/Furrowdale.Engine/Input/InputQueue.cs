namespace Furrowdale.Engine.Input;

/// <summary>
/// Where hosts put input. A frame takes events up to and including one press or release, so that code which polls
/// sees each of them, at its own position, however fast they came.
/// </summary>
public static class InputQueue
{
    static readonly Queue<(Action Apply, bool EndsFrame)> events = [];

    static InputQueue() => Statics.OnReset(events.Clear);

    public static bool IsEmpty => events.Count == 0;

    public static void Move(Vector2 position) => Add(() => Pointer.MoveTo(position));

    public static void Button(PointerButton button, bool down) =>
        Add(() => Pointer.SetButton(button, down), endsFrame: true);

    /// <summary>The pointer has left the window, from the position of the last move.</summary>
    public static void Leave() => Add(Pointer.Leave);

    public static void Wheel(Vector2 notches) => Add(() => Pointer.Scroll(notches));

    public static void Touch(int id, TouchPhase phase, Vector2 position) =>
        Add(() => Pointer.SetTouch(id, phase, position), endsFrame: phase != TouchPhase.Moved);

    public static void Key(Key key, bool down) => Add(() => Keyboard.SetKey(key, down));

    public static void Text(string text) => Add(() => Keyboard.AddStroke(Input.Key.None, text));

    public static void Focus(bool focused) => Add(() => Input.Focus.Set(focused));

    public static void Pause(bool paused) => Add(() => Input.Focus.SetPaused(paused));

    internal static void BeginFrame()
    {
        Pointer.BeginFrame();
        Keyboard.BeginFrame();
        while (events.TryDequeue(out var next))
        {
            EngineLog.Guard(next.Apply);
            if (next.EndsFrame)
                break;
        }
    }

    static void Add(Action apply, bool endsFrame = false) => events.Enqueue((apply, endsFrame));
}
