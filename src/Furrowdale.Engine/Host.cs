namespace Furrowdale.Engine;

/// <summary>What runs the frames: a window, or a test that steps them by hand.</summary>
public interface IHost
{
    string Clipboard { get; set; }

    /// <summary>Opens a link in the player's browser or mail program; false if that failed.</summary>
    bool OpenUrl(string url);

    /// <summary>Ends the program after this frame.</summary>
    void Quit();

    /// <summary>
    /// Hands back to the system the memory that a load has used and let go of, once its village's pictures are in. A
    /// host that shares its process with other games, as tests do, leaves that to the runtime.
    /// </summary>
    void ReturnMemory() { }
}

/// <summary>The host in charge.</summary>
public static class Host
{
    static IHost? current;

    static Host() => Statics.OnReset(() => (current, Quitting) = (null, null));

    /// <summary>Raised once before the program ends, while the scene still stands.</summary>
    public static event Action? Quitting;

    public static IHost Current => current ?? throw new InvalidOperationException("No host is running.");

    /// <summary>For hosts: takes charge and starts the clocks.</summary>
    public static void Start(IHost host, TimeProvider time)
    {
        current = host;
        Clock.Start(time);
    }

    /// <summary>For hosts: tells the game that it ends, then resets everything.</summary>
    public static void Stop()
    {
        using var scope = MainThread.Enter();
        if (Quitting is { } listeners)
            EngineLog.Guard(listeners);
        Statics.Reset();
    }
}
