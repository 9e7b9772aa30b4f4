namespace Furrowdale.World;

/// <summary>The base of all that is drawn at a cell: it follows its model and takes one place in the depth order.</summary>
public class IsoObjectView : Component, IPlaceable
{
    /// <summary>Room around the layers for what else hangs on a view, such as bubbles and smoke.</summary>
    const float CULLING_MARGIN = 140;

    static readonly List<Component> parts = [];

    Rect extent = new Rect().Inflate(CULLING_MARGIN);
    Listening listening;

    public IsoObjectModel model { get; protected set; } = null!;
    public SortingGroup sortingGroup => field ??= Node.GetOrAdd<SortingGroup>();

    /// <summary>Whether the state now shown may be highlighted.</summary>
    public bool canUseFilter { get; set; }

    public float isoX => model.isoX;
    public float isoY => model.isoY;
    public float isoWidth => model.isoWidth;
    public float isoHeight => model.isoHeight;
    public int isoGroundSize => model.isoGroundSize;
    public bool waterObject => model.waterObject;
    public bool flatten => model.flatten;
    public bool canPlaceOverEntities => model.canPlaceOverEntities;
    public float depth => model.GetDepth();
    public int sortingOrder => sortingGroup.SortingOrder;

    /// <summary>Far from the screen a view is not drawn or sorted, and its loops and emitters rest.</summary>
    public bool isOffScreen
    {
        get;
        internal set
        {
            if (field == value)
                return;
            sortingGroup.IsCulled = field = value;
            RestOrWake(Node);
        }
    }

    internal SortableObject? sortable { get; set; }

    /// <summary>A box on the scene plane that holds all that the view shows.</summary>
    internal Rect cullingBounds => new(model.screenPosition + extent.Min, extent.Size);

    public virtual void SetModel(IsoObjectModel model)
    {
        ReleaseListeners();
        this.model = model;
        Listen(model.switchHiddenStateSignal, SwitchHiddenStateHandler);
        UpdateScreenPosition();
    }

    public virtual void SetHitPolygon(Vector2[]? data) { }

    public virtual void Init() => _ = sortingGroup;

    public virtual void UpdateScreenPosition() => Node.Position = model.screenPosition;

    public void Move(float isoX, float isoY) => model.Move(isoX, isoY);

    public Rect GetIsoBounds() => model.GetBounds();

    public void SetFilter() => sortingGroup.IsHighlighted |= canUseFilter;

    public void ClearFilter()
    {
        if (!Node.IsDestroyed)
            sortingGroup.IsHighlighted = false;
    }

    public void FlipHorizontal() => Node.Scale *= new Vector2(-1, 1);

    /// <summary>Tells the view of a child that has been put in its place, so that culling allows for it.</summary>
    public void OnGraphicAdded(Node graphic)
    {
        if (graphic.Get<SpriteRenderer>() is { } sprite)
        {
            var box = sprite.LocalBounds.Transform(graphic.LocalMatrix).Inflate(CULLING_MARGIN);
            extent = extent.Union(box).Union(box with { X = -box.XMax });
            sortable?.OnMoved();
        }
        if (isOffScreen)
            RestOrWake(graphic);
    }

    protected virtual void SwitchHiddenStateHandler() { }

    /// <summary>
    /// Listens to a signal until the view leaves the map (it is destroyed, or its renderer takes it off) or takes
    /// another model. Pass a method: a lambda made anew at each call is another listener each time. A null signal is
    /// passed over, and one that has the listener already keeps it.
    /// </summary>
    protected void Listen<TListener>(SignalBase<TListener>? signal, TListener listener)
        where TListener : Delegate => listening.Add(signal, listener);

    /// <summary>Takes back every listener that <see cref="Listen"/> added.</summary>
    protected void ReleaseListeners() => listening.Release();

    protected override void OnDestroyed()
    {
        sortable?.Destroy();
        ReleaseListeners();
    }

    void RestOrWake(Node tree)
    {
        tree.CollectInChildren(parts, includeInactive: true);
        foreach (var part in parts)
        {
            if (part is SpriteAnimator animator)
                animator.isOffScreen = isOffScreen;
            else if (part is ParticleEmitter { Cloud.Settings.Loop: true })
                part.Enabled = !isOffScreen;
        }
        parts.Clear();
    }
}
