namespace Furrowdale.Engine.Scene;

public partial class Node
{
    // Replaced on every change, so that hooks can add and remove components during a loop.
    Component[] components = [];

    public ReadOnlySpan<Component> Components => components;

    public T Add<T>()
        where T : Component, new() => Add(new T());

    /// <summary>Attaches a component. On a node in the scene, its hooks run before this returns.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        component.Attach(this);
        components = [.. components, component];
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
        foreach (var component in components)
            if (component is T found)
                return found;
        return null;
    }

    public List<T> GetAll<T>()
        where T : class => [.. components.OfType<T>()];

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
        foreach (var component in components)
            if (component is T match)
                found.Add(match);
        foreach (var child in children)
            if (includeInactive || child.Active)
                child.CollectInChildren(found, includeInactive);
    }

    internal void Remove(Component component)
    {
        components = Array.FindAll(components, other => other != component);
        OnComponentChanged(component);
    }
}
