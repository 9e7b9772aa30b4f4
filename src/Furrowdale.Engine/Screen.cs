namespace Furrowdale.Engine;

/// <summary>The drawable area in pixels. Screen positions count from its bottom left corner.</summary>
public static class Screen
{
    static Screen() => Statics.OnReset(() => Resized = null);

    /// <summary>Raised at the start of a frame. Listeners are dropped by a reset.</summary>
    public static event Action? Resized;

    public static int Width { get; private set; } = 1920;
    public static int Height { get; private set; } = 1080;
    public static float Dpi { get; private set; } = 96;
    public static Vector2 Size => new(Width, Height);
    public static Rect Bounds => new(0, 0, Width, Height);

    /// <summary>The part that no notch or rounded corner covers. A desktop window has none of those.</summary>
    public static Rect SafeArea => Bounds;

    /// <summary>For hosts: reports the size of the drawable area.</summary>
    public static void Resize(int width, int height, float dpi = 96)
    {
        Dpi = dpi;
        if (width <= 0 || height <= 0 || (width, height) == (Width, Height))
            return;
        (Width, Height) = (width, height);
        using var scope = MainThread.Enter();
        if (Resized is { } listeners)
            EngineLog.Guard(listeners);
    }
}
