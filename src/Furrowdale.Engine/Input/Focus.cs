namespace Furrowdale.Engine.Input;

/// <summary>Whether the player is at the game's window. Listeners are dropped by a reset.</summary>
public static class Focus
{
    static Focus() => Statics.OnReset(() => (HasFocus, IsPaused, Changed, PauseChanged) = (true, false, null, null));

    public static event Action<bool>? Changed;

    /// <summary>Raised with true when the window is minimised, and with false when it is back.</summary>
    public static event Action<bool>? PauseChanged;

    public static bool HasFocus { get; private set; } = true;
    public static bool IsPaused { get; private set; }

    internal static void Set(bool focused)
    {
        if (focused == HasFocus)
            return;
        HasFocus = focused;
        if (!focused)
        {
            Pointer.ReleaseAll();
            Keyboard.ReleaseAll();
        }
        Changed?.Invoke(focused);
    }

    internal static void SetPaused(bool paused)
    {
        if (paused == IsPaused)
            return;
        IsPaused = paused;
        PauseChanged?.Invoke(paused);
    }
}
