namespace Furrowdale.Core;

/// <summary>The bridge from other threads to the main thread.</summary>
public static class MainThreadExecutor
{
    public static bool isMainThread => MainThread.IsCurrent;

    /// <summary>Runs an action in the next frame, in the order of the calls. One that throws stops no other.</summary>
    public static void Execute(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        MainThread.Post(action);
    }
}
