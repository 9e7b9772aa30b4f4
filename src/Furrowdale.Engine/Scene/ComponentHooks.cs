namespace Furrowdale.Engine.Scene;

/// <summary>The components that a frame must visit: only those that override an update hook.</summary>
static class ComponentHooks
{
    public static readonly UpdateList FixedUpdates = new(1, c => c.OnFixedUpdate, c => c.OnFixedUpdate());
    public static readonly UpdateList Updates = new(2, c => c.OnUpdate, c => c.OnUpdate());
    public static readonly UpdateList LateUpdates = new(4, c => c.OnLateUpdate, c => c.OnLateUpdate());

    static readonly UpdateList[] lists = [FixedUpdates, Updates, LateUpdates];
    static readonly Dictionary<Type, UpdateList[]> listsByType = [];
    static readonly Queue<Component> awaitingFirstFrame = [];

    public static void Enlist(Component component, bool needsFirstFrame)
    {
        if (needsFirstFrame)
            awaitingFirstFrame.Enqueue(component);
        var type = component.GetType();
        if (!listsByType.TryGetValue(type, out var wanted))
            listsByType[type] = wanted = ListsWantedBy(component);
        foreach (var list in wanted)
            list.Add(component);
    }

    // Apart, so that only the first component of a type captures it.
    static UpdateList[] ListsWantedBy(Component component) => Array.FindAll(lists, list => list.IsWantedBy(component));

    public static void RunFirstFrames()
    {
        while (awaitingFirstFrame.TryDequeue(out var component))
            component.RunFirstFrame();
    }

    /// <summary>The subscribers of one hook, in order of activation. Inactive ones drop out as it runs.</summary>
    /// <param name="bound">The hook bound to a component, which reaches the override that the component's type has.</param>
    public sealed class UpdateList(int bit, Func<Component, Action> bound, Action<Component> hook)
    {
        readonly List<Component> components = [];

        // Told by the method that a bound hook calls: looking the hook up by its name read every method of the type
        // and its bases, a tenth of a millisecond for each new kind of component, which a first window met dozens of.
        public bool IsWantedBy(Component component) => bound(component).Method.DeclaringType != typeof(Component);

        public void Add(Component component)
        {
            if ((component.ListedIn & bit) != 0)
                return;
            component.ListedIn |= bit;
            components.Add(component);
        }

        public void Run()
        {
            var count = components.Count;
            var kept = 0;
            for (var i = 0; i < count; i++)
            {
                var component = components[i];
                if (component.IsUpdating)
                    EngineLog.Guard(component, hook);
                if (component.IsActive)
                    components[kept++] = component;
                else
                    component.ListedIn &= ~bit;
            }
            components.RemoveRange(kept, count - kept);
        }
    }
}
