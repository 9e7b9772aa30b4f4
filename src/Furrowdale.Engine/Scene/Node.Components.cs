namespace Furrowdale.Engine.Scene;

public partial class Node
{
    // Hooks may add and remove components while a loop walks them. So the slots below the count are never written
    // again: an added component goes into a spare slot past them (a loop's span ends before it), and a removal, or an
    // addition to a full array, puts a new array in place, leaving the old one to the loops that still walk it.
    Component[] componentSlots = [];
    int componentCount;

    public ReadOnlySpan<Component> Components => new(componentSlots, 0, componentCount);

    public T Add<T>()
        where T : Component, new() => Add(new T());

    /// <summary>Attaches a component. On a node in the scene, its hooks run before this returns.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        component.Attach(this);
        if (componentCount == componentSlots.Length)
            Array.Resize(ref componentSlots, Math.Max(4, componentCount * 2));
        componentSlots[componentCount++] = component;
        OnComponentChanged(component);
        if (IsDestroyed)
            component.Destroy();
        else if (IsInScene)
        {
            component.Create();
            component.RefreshActivity();
        }
        return component;
    }

    public T GetOrAdd<T>()
        where T : Component, new() => Get<T>() ?? Add<T>();

    public T? Get<T>()
        where T : class
    {
        foreach (var component in Components)
            if (component is T found)
                return found;
        return null;
    }

    public List<T> GetAll<T>()
        where T : class
    {
        var found = new List<T>();
        foreach (var component in Components)
            if (component is T match)
                found.Add(match);
        return found;
    }

    /// <summary>Looks at this node, then up through its ancestors.</summary>
    public T? GetInParents<T>()
        where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>Looks at this node, then depth first through its descendants.</summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (Get<T>() is { } own)
            return own;
        foreach (var child in children)
            if ((includeInactive || child.Active) && child.GetInChildren<T>(includeInactive) is { } found)
                return found;
        return null;
    }

    /// <inheritdoc cref="GetInChildren"/>
    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found;
    }

    /// <summary>Like <see cref="GetAllInChildren"/>, appending to a list of the caller's.</summary>
    public void CollectInChildren<T>(List<T> found, bool includeInactive = false)
        where T : class
    {
        foreach (var component in Components)
            if (component is T match)
                found.Add(match);
        foreach (var child in children)
            if (includeInactive || child.Active)
                child.CollectInChildren(found, includeInactive);
    }

    internal void Remove(Component component)
    {
        var index = Array.IndexOf(componentSlots, component, 0, componentCount);
        if (index >= 0)
        {
            var kept = new Component[componentCount - 1];
            Array.Copy(componentSlots, kept, index);
            Array.Copy(componentSlots, index + 1, kept, index, kept.Length - index);
            componentSlots = kept;
            componentCount = kept.Length;
        }
        OnComponentChanged(component);
    }
}
