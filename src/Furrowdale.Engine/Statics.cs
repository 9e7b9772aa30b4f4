namespace Furrowdale.Engine;

/// <summary>Puts process-wide state back as it was at launch, so that one process can run the game many times.</summary>
public static class Statics
{
    static readonly List<Action> resets = [];

    /// <summary>Registers a reset for good. Call it from a static constructor.</summary>
    public static void OnReset(Action reset)
    {
        lock (resets)
            resets.Add(reset);
    }

    /// <summary>Destroys the scene, runs every registered reset and drops all work in flight.</summary>
    public static void Reset()
    {
        Stage.Reset();
        for (var i = 0; i < resets.Count; i++)
            resets[i]();
        Routine.StopAll();
        MainThread.Reset();
        EngineLog.Reset();
    }
}
