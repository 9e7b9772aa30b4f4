namespace Furrowdale.Engine.Scene;

/// <summary>The running scene. A node is live once it hangs under one of the two roots.</summary>
public static class Stage
{
    static readonly List<Action> unloadSystems = [];

    /// <summary>The parent of everything that ends with the scene.</summary>
    public static Node Root { get; private set; } = Node.CreateRoot("Scene");

    /// <summary>The parent of everything that survives a reload.</summary>
    public static Node Persistent { get; private set; } = Node.CreateRoot("Persistent");

    /// <summary>Registers, for good, what a system must drop when a scene ends. Call it from a static constructor.</summary>
    public static void OnUnload(Action unload) => unloadSystems.Add(unload);

    /// <summary>Destroys the scene with its routines and tweens, leaving an empty one. Statics are kept.</summary>
    public static void Unload()
    {
        Root.Destroy();
        Root = Node.CreateRoot("Scene");
        for (var i = 0; i < unloadSystems.Count; i++)
            EngineLog.Guard(unloadSystems[i]);
    }

    /// <summary>The first live component of a type. Walks the whole scene.</summary>
    public static T? Find<T>(bool includeInactive = false)
        where T : class => Root.GetInChildren<T>(includeInactive) ?? Persistent.GetInChildren<T>(includeInactive);

    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class =>
        [.. Root.GetAllInChildren<T>(includeInactive), .. Persistent.GetAllInChildren<T>(includeInactive)];

    internal static void Reset()
    {
        Unload();
        Persistent.Destroy();
        Persistent = Node.CreateRoot("Persistent");
        Unload();
    }
}
