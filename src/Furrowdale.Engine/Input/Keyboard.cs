namespace Furrowdale.Engine.Input;

/// <summary>The keys that the game reacts to. Typed characters arrive as text instead.</summary>
public enum Key
{
    None,
    Escape,
    Enter,
    Tab,
    Space,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    Shift,

    /// <summary>Control, or Command on a Mac.</summary>
    Control,
    Alt,
    A,
    C,
    V,
    X,
}

/// <summary>A key press (repeats included) or, when <c>Text</c> is set, typed text.</summary>
public readonly record struct Keystroke(Key Key, string? Text, bool Shift, bool Control);

/// <summary>The keyboard in this frame.</summary>
public static class Keyboard
{
    static readonly HashSet<Key> held = [];
    static readonly HashSet<Key> pressed = [];
    static readonly HashSet<Key> released = [];
    static readonly List<Keystroke> strokes = [];

    static Keyboard() => Statics.OnReset(Reset);

    /// <summary>What was pressed and typed in this frame, in order, for text fields.</summary>
    public static IReadOnlyList<Keystroke> Strokes => strokes;

    /// <summary>The screen rectangle of the field being edited, or null. Windows deliver text only while it is set.</summary>
    public static Rect? TextEntryArea { get; set; }

    /// <summary>Whether the player asked to go back in this frame.</summary>
    public static bool BackPressed => WasPressed(Key.Escape);

    /// <summary>Uses up this frame's press of a key, so that nothing after the taker acts on it too.</summary>
    public static void Take(Key key) => pressed.Remove(key);

    public static bool IsDown(Key key) => held.Contains(key);

    public static bool WasPressed(Key key) => pressed.Contains(key);

    public static bool WasReleased(Key key) => released.Contains(key);

    internal static void BeginFrame()
    {
        pressed.Clear();
        released.Clear();
        strokes.Clear();
    }

    internal static void SetKey(Key key, bool down)
    {
        if (down ? held.Add(key) : held.Remove(key))
            (down ? pressed : released).Add(key);
        if (down)
            AddStroke(key, null);
    }

    internal static void AddStroke(Key key, string? text) =>
        strokes.Add(new(key, text, IsDown(Key.Shift), IsDown(Key.Control)));

    internal static void ReleaseAll()
    {
        released.UnionWith(held);
        held.Clear();
    }

    static void Reset()
    {
        ReleaseAll();
        BeginFrame();
        TextEntryArea = null;
    }
}
