using System.Collections;

namespace Furrowdale.Engine.Scene;

/// <summary>A behaviour attached to a node. What a hook throws is logged and stops nothing else.</summary>
public abstract class Component
{
    bool isCreated;
    bool isDestroying;
    bool hadFirstFrame;
    List<Routine>? routines;
    CancellationTokenSource? lifetime;

    /// <summary>The owning node; set by <c>Node.Add</c>, so not yet in the constructor.</summary>
    public Node Node { get; private set; } = null!;

    /// <summary>The component's own switch. Turning it off stops its updates but not its routines.</summary>
    public bool Enabled
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Node?.OnComponentChanged(this);
            RefreshActivity();
        }
    } = true;

    /// <summary>True from <see cref="OnActivated"/> until <see cref="OnDeactivated"/>.</summary>
    public bool IsActive { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Cancelled when the component is destroyed.</summary>
    public CancellationToken Lifetime => IsDestroyed ? new(canceled: true) : (lifetime ??= new()).Token;

    internal bool IsUpdating => IsActive && hadFirstFrame;

    /// <summary>The update lists that hold this component now, one bit each.</summary>
    internal int ListedIn { get; set; }

    /// <summary>Runs the routine's first step at once. It dies when the node deactivates, and never starts on an inactive one.</summary>
    public Routine StartRoutine(IEnumerator steps)
    {
        var routine = new Routine(steps);
        if (IsDestroyed || !Node.IsActiveInScene)
        {
            routine.Stop();
            return routine;
        }
        // Most components run one routine at a time.
        (routines ??= new(1)).RemoveAll(static other => !other.IsRunning);
        routines.Add(routine);
        routine.Begin();
        return routine;
    }

    public void StopAllRoutines()
    {
        if (routines == null)
            return;
        foreach (var routine in routines)
            routine.Stop();
        routines.Clear();
    }

    /// <summary>Deactivates and destroys this component alone; <c>Node.Destroy</c> destroys the whole node.</summary>
    public void Destroy()
    {
        if (isDestroying)
            return;
        isDestroying = true;
        RefreshActivity();
        StopAllRoutines();
        IsDestroyed = true;
        if (isCreated)
            EngineLog.Guard(this, static self => self.OnDestroyed());
        if (lifetime != null)
            EngineLog.Guard(lifetime.Cancel);
        if (Node is { IsDestroyed: false })
            Node.Remove(this);
    }

    public override string ToString() => $"{Node?.Name} ({GetType().Name})";

    /// <summary>Once, when the wired tree enters the scene, on inactive nodes too, and before any of it is activated.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnActivated() { }

    /// <summary>Once, before the first update after the first activation.</summary>
    protected virtual void OnFirstFrame() { }

    protected internal virtual void OnFixedUpdate() { }

    protected internal virtual void OnUpdate() { }

    protected internal virtual void OnLateUpdate() { }

    protected virtual void OnDeactivated() { }

    protected virtual void OnDestroyed() { }

    /// <summary>The node, or one of its ancestors, got another parent.</summary>
    protected virtual void OnAncestryChanged() { }

    /// <summary>A child of the node was added, removed, reordered or switched on or off.</summary>
    protected virtual void OnChildrenChanged() { }

    internal void Attach(Node node)
    {
        if (Node != null)
            throw new InvalidOperationException($"{this} already has a node.");
        Node = node;
    }

    internal void Create()
    {
        if (isCreated || isDestroying)
            return;
        isCreated = true;
        EngineLog.Guard(this, static self => self.OnCreated());
    }

    internal void RefreshActivity()
    {
        if (!isCreated)
            return;
        if (!Node.IsActiveInScene)
            StopAllRoutines();
        var active = Enabled && !isDestroying && Node.IsActiveInScene;
        if (active == IsActive)
            return;
        IsActive = active;
        if (active)
        {
            ComponentHooks.Enlist(this, needsFirstFrame: !hadFirstFrame);
            EngineLog.Guard(this, static self => self.OnActivated());
        }
        else
            EngineLog.Guard(this, static self => self.OnDeactivated());
    }

    internal void RunFirstFrame()
    {
        if (hadFirstFrame || !IsActive)
            return;
        hadFirstFrame = true;
        EngineLog.Guard(this, static self => self.OnFirstFrame());
    }

    internal void NotifyAncestryChanged()
    {
        if (IsActive)
            EngineLog.Guard(this, static self => self.OnAncestryChanged());
    }

    internal void NotifyChildrenChanged()
    {
        if (IsActive)
            EngineLog.Guard(this, static self => self.OnChildrenChanged());
    }
}
