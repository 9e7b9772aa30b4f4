namespace Furrowdale.Engine.Rendering;

/// <summary>The bands of the world, from back to front.</summary>
public enum SortingLayer
{
    Background = -2,
    BelowObjects = -1,
    Default = 0,
    AboveObjects = 1,
    Loot = 2,
    Overlay = 3,
}

/// <summary>
/// Something with a place in the drawing order of its nearest sorting group, or of the world: by layer, then by
/// order, then by age.
/// </summary>
public abstract class Sortable : Component
{
    static long made;

    readonly long age = made++;

    public SortingLayer SortingLayer
    {
        get;
        set => Reorder(ref field, value);
    }

    public int SortingOrder
    {
        get;
        set => Reorder(ref field, value);
    }

    /// <summary>Takes it out of the drawing order, so that what its owner knows to be off screen costs nothing.</summary>
    public bool IsCulled
    {
        get;
        set
        {
            field = value;
            JoinGroup();
        }
    }

    internal DrawList? List { get; private set; }
    internal int IndexInList { get; set; }

    /// <summary>The place in its list as of the last sort; -1 if it joined since.</summary>
    internal int Rank { get; set; } = -1;

    private protected virtual Node? GroupSearchStart => Node;

    protected override void OnActivated() => JoinGroup();

    protected override void OnDeactivated() => JoinGroup();

    protected override void OnAncestryChanged() => JoinGroup();

    internal static int Compare(Sortable a, Sortable b) =>
        a.SortingLayer != b.SortingLayer ? a.SortingLayer - b.SortingLayer
        : a.SortingOrder != b.SortingOrder ? a.SortingOrder.CompareTo(b.SortingOrder)
        : a.age.CompareTo(b.age);

    internal abstract void Render(WorldCanvas canvas);

    /// <summary>Starts the copies at half the texels of the pictures that it draws far and would wait for.</summary>
    internal virtual void StartHalvings(WorldCanvas canvas) { }

    /// <summary>It has left its list: what was noted of it for the world's kept picture no longer holds.</summary>
    internal virtual void Forget() { }

    /// <summary>Moves to the list where it belongs now, which is none while inactive.</summary>
    internal void JoinGroup()
    {
        var list = IsActive && !IsCulled ? FindList() : null;
        if (list == List)
            return;
        List?.Remove(this);
        List = list;
        list?.Add(this);
    }

    DrawList FindList()
    {
        for (var node = GroupSearchStart; node != null; node = node.Parent)
            if (node.Get<SortingGroup>() is { IsActive: true } group)
                return group.Members;
        return WorldDrawing.Root;
    }

    void Reorder<T>(ref T key, T value)
    {
        if (EqualityComparer<T>.Default.Equals(key, value))
            return;
        key = value;
        List?.Invalidate();
    }
}
