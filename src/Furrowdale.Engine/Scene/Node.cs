namespace Furrowdale.Engine.Scene;

/// <summary>
/// An element of the scene tree. A new node is detached and runs no hooks, so that a whole tree can be wired up
/// first; it comes alive when it gets a parent in the scene.
/// </summary>
public partial class Node(string name = "")
{
    readonly List<Node> children = [];
    bool isRoot;
    bool isDestroying;

    /// <summary>Makes a node and puts it under a parent, or under the scene's root for null.</summary>
    public Node(string name, Node? parent)
        : this(name) => SetParent(parent);

    public string Name { get; set; } = name;
    public Node? Parent { get; private set; }

    /// <summary>The live list: copy it before destroying or moving children in a loop.</summary>
    public IReadOnlyList<Node> Children => children;

    public int ChildCount => children.Count;
    public bool IsDestroyed { get; private set; }
    public bool IsInScene { get; private set; }

    /// <summary>The node's own switch, whatever its ancestors'.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value || isDestroying)
                return;
            field = value;
            RefreshActivity();
            Parent?.NotifyChildrenChanged();
        }
    } = true;

    /// <summary>Whether the node is in the scene, and it and all its ancestors are active.</summary>
    public bool IsActiveInScene { get; private set; }

    /// <summary>The place among the parent's children. Values out of range mean first or last.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is not { } parent)
                return;
            value = Math.Clamp(value, 0, parent.children.Count - 1);
            if (parent.children[value] == this)
                return;
            parent.children.Remove(this);
            parent.children.Insert(value, this);
            parent.NotifyChildrenChanged();
        }
    }

    /// <summary>The names from the top down, for messages.</summary>
    public string Path => Parent is { isRoot: false } ? $"{Parent.Path}/{Name}" : Name;

    public void MoveToFirst() => SiblingIndex = 0;

    public void MoveToLast() => SiblingIndex = int.MaxValue;

    /// <summary>Appends a child, keeping its local position, and returns the child.</summary>
    public T AddChild<T>(T child)
        where T : Node
    {
        child.SetParent(this);
        return child;
    }

    /// <summary>Appends children and returns this node, for building trees in one expression.</summary>
    public Node With(params ReadOnlySpan<Node> nodes)
    {
        foreach (var node in nodes)
            node.SetParent(this);
        return this;
    }

    /// <summary>Makes the node the last child of a parent, or of the scene's root for null.</summary>
    public void SetParent(Node? parent, bool keepWorld = false)
    {
        parent ??= Stage.Root;
        if (parent == Parent || isDestroying)
            return;
        if (parent.IsInside(this))
            throw new InvalidOperationException($"'{Path}' cannot become a child of its own descendant.");
        if (parent.IsDestroyed)
        {
            // A late arrival shares the fate it would have had a moment earlier.
            Destroy();
            return;
        }

        var (worldPosition, worldRotation, worldScale) = keepWorld
            ? (WorldPosition, WorldRotation, WorldScale)
            : default;
        var previous = Parent;
        previous?.children.Remove(this);
        Parent = parent;
        parent.children.Add(this);
        InvalidateTransform();
        OnParentChanged(keepWorld);
        if (keepWorld)
            (WorldPosition, WorldRotation, WorldScale) = (worldPosition, worldRotation, worldScale);

        var enters = parent.IsInScene && !IsInScene;
        if (parent.IsInScene != IsInScene)
            MarkInScene(parent.IsInScene);
        NotifyAncestryChanged();
        previous?.NotifyChildrenChanged();
        parent.NotifyChildrenChanged();
        RefreshActivity(enters);
    }

    /// <summary>Whether this is the given node or one of its descendants.</summary>
    public bool IsInside(Node ancestor)
    {
        for (var node = this; node != null; node = node.Parent)
            if (node == ancestor)
                return true;
        return false;
    }

    /// <summary>The first node of a name, depth first, this one and inactive ones included.</summary>
    public Node? Find(string name)
    {
        if (Name == name)
            return this;
        foreach (var child in children)
            if (child.Find(name) is { } found)
                return found;
        return null;
    }

    /// <summary>Deactivates the tree, takes it from its parent and destroys it, all at once. Harmless when repeated.</summary>
    public void Destroy()
    {
        if (isDestroying)
            return;
        isDestroying = true;
        RefreshActivity();
        var parent = Parent;
        parent?.children.Remove(this);
        IsDestroyed = true;
        IsInScene = false;
        foreach (var component in Components)
            component.Destroy();
        DestroyChildren();
        Parent = null;
        if (parent is { isDestroying: false })
            parent.NotifyChildrenChanged();
    }

    public void DestroyChildren()
    {
        foreach (var child in children.ToArray())
            child.Destroy();
    }

    public override string ToString() => Path;

    /// <summary>Runs right after the node got another parent, before any component hears of it.</summary>
    protected virtual void OnParentChanged(bool keepWorld) { }

    /// <summary>Runs when a child was added, removed, reordered or switched on or off.</summary>
    protected virtual void OnChildrenChanged() { }

    /// <summary>Runs when a component was added, removed or switched on or off.</summary>
    protected internal virtual void OnComponentChanged(Component component) { }

    internal static Node CreateRoot(string name) =>
        new(name)
        {
            isRoot = true,
            IsInScene = true,
            IsActiveInScene = true,
        };

    void MarkInScene(bool inScene)
    {
        IsInScene = inScene;
        foreach (var child in children)
            child.MarkInScene(inScene);
    }

    /// <summary>All flags are set before the first hook runs, so that hooks see the tree's final state.</summary>
    void RefreshActivity(bool entersScene = false)
    {
        if (!MarkActivity() && !entersScene)
            return;
        var affected = spareLists is { Count: > 0 } spare ? spare.Pop() : [];
        try
        {
            CollectInChildren(affected, includeInactive: true);
            if (entersScene)
                foreach (var component in affected)
                    component.Create();
            foreach (var component in affected)
                component.RefreshActivity();
        }
        finally
        {
            affected.Clear();
            (spareLists ??= new()).Push(affected);
        }
    }

    // The lists that walks of a tree's components borrow: nodes come and go all the time, and a hook may change the
    // activity of another tree while one is walked.
    [ThreadStatic]
    static Stack<List<Component>>? spareLists;

    bool MarkActivity()
    {
        var active = Active && !isDestroying && (Parent?.IsActiveInScene ?? isRoot);
        if (active == IsActiveInScene)
            return false;
        IsActiveInScene = active;
        foreach (var child in children)
            child.MarkActivity();
        return true;
    }

    void NotifyChildrenChanged()
    {
        OnChildrenChanged();
        foreach (var component in Components)
            component.NotifyChildrenChanged();
    }

    void NotifyAncestryChanged()
    {
        foreach (var component in Components)
            component.NotifyAncestryChanged();
        for (var i = 0; i < children.Count; i++)
            children[i].NotifyAncestryChanged();
    }
}
