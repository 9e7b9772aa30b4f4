using System.Diagnostics.CodeAnalysis;

namespace Furrowdale.UI;

/// <summary>What all loaders share: models, the views made of them, and the forwarding of those views' requests.</summary>
public abstract class ItemLoaderBase<T, D> : UIComponent
    where T : BaseRenderableItem
    where D : class, IRenderableItem
{
    public readonly Signal closeSignal = new();
    public readonly Signal refreshSignal = new();

    protected readonly List<T> itemArray = [];
#pragma warning disable IDE1006 // as the game's design names it
    protected IReadOnlyList<D> _data = [];
#pragma warning restore IDE1006
    protected string itemType = "";

    /// <summary>Writing draws nothing; null means no models.</summary>
    [AllowNull]
    public virtual IReadOnlyList<D> data
    {
        get => _data;
        set
        {
            BeforeDataSet();
            _data = value ?? [];
            AfterDataSet();
        }
    }

    public virtual int totalItemCount => _data.Count;

    /// <summary>Changes the look of the views that are made from now on.</summary>
    public virtual string itemTypeValue
    {
        set
        {
            if (itemType != value)
                ReleaseParked();
            itemType = value;
        }
    }

    /// <summary>
    /// On, the views that a drawing takes away are kept out of sight and shown again with the models of the next, so
    /// that a list drawn anew each time its window opens builds its views only once.
    /// </summary>
    public bool keepsViews { get; set; }

    ItemLoaderPool<T, D>? keptViews;

    // The views that a draw took out of the list, by the index of their models: the draw that shows a model at that
    // index takes the view standing there back, without hiding it, showing it or looking it up among the kept ones.
    // Only a list that reuses its views parks them.
    Dictionary<int, T>? parked;
    bool parking;

    /// <summary>
    /// While a draw takes back views that stand as they were left: each shows the very model that comes to its place,
    /// so that it is neither looked up nor moved.
    /// </summary>
    protected bool takingBack { get; set; }

    /// <summary>Reaches only the views that are placed at that moment.</summary>
    public bool useItemButtonCursor
    {
        get;
        set
        {
            field = value;
            itemArray.ForEach(item => item.useButtonCursor = value);
        }
    }

    public abstract void Init(string itemType);

    public abstract void DrawLoader();

    /// <summary>Writes the models and draws them.</summary>
    public void Show(IReadOnlyList<D>? models)
    {
        data = models;
        DrawLoader();
    }

    public virtual List<T> GetItems() => itemArray;

    public virtual T GetItem(int itemIndex) => GetItems()[itemIndex];

    /// <summary>The index of the first model that equals the given one, or -1.</summary>
    public int IndexOf(D? model)
    {
        for (int i = 0; i < _data.Count; i++)
            if (Equals(_data[i], model))
                return i;
        return -1;
    }

    public void RefreshItems() => itemArray.ForEach(item => item.Refresh());

    /// <summary>Empties the list, of the views that wait for a draw too.</summary>
    public virtual void Clear()
    {
        RemoveItems();
        ReleaseParked();
    }

    public virtual void RemoveItems()
    {
        foreach (var item in itemArray.ToArray())
            RemoveItem(item);
        itemArray.Clear();
    }

    public void DispatchRefreshSignal() => refreshSignal.Invoke();

    public void DispatchCloseSignal() => closeSignal.Invoke();

    protected virtual T? GetRenderableItem(IReadOnlyList<D> data, int index)
    {
        var model = data[index]
            ?? throw new InvalidOperationException(
                $"{GetType().Name}. Render item error. Data must implement IRenderableItem"
            );
        if (parked is not null && parked.Remove(index, out var kept))
        {
            if (takingBack || ShowsInPlace(kept, model))
            {
                kept.visible = true;
                var shown = ReRender(model, itemType, kept, out var taken);
                if (!taken)
                    Unpark(kept);
                return shown;
            }
            Unpark(kept);
        }
        return RenderItem(model);
    }

    /// <summary>
    /// Shows a model in a view that showed another. A model shows itself in the view it is given, in a view of its own,
    /// or in none, when it takes no view of that class: it then makes a new one. Whether the given view was taken is
    /// told apart, so that one it passed over can be put away.
    /// </summary>
    internal static T? ReRender(D model, string itemType, T view, out bool taken)
    {
        var shown = model.ReRender(itemType, view) ?? model.Render(itemType);
        taken = ReferenceEquals(shown, view);
        // A view of another class than the list's shows nothing in it.
        return shown as T;
    }

    protected int parkedCount => parked?.Count ?? 0;

    protected bool hasParkedViews => parkedCount > 0;

    /// <summary>
    /// Whether the list keeps its views in place as it leaves the stage, when its window closes, for the draw that
    /// shows it again to take them back; otherwise it empties itself.
    /// </summary>
    protected virtual bool parksOnLeaving => false;

    /// <summary>Whether a draw has begun that takes the parked views back later.</summary>
    protected virtual bool drawPending => false;

    /// <summary>
    /// Whether the parked views are those of the places from <paramref name="start"/> on, each showing the very model
    /// that comes to its place again: a draw of those places then takes them back as they stand.
    /// </summary>
    protected bool StandAsBefore(int start)
    {
        if (parked is not { Count: > 0 } || start + parked.Count > _data.Count)
            return false;
        for (var i = start; i < start + parked.Count; i++)
            if (!parked.TryGetValue(i, out var view) || view.IsDestroyed || !ReferenceEquals(view.baseModel, _data[i]))
                return false;
        return true;
    }

    /// <summary>Whether a parked view is taken back for the model drawn at its index: by default, its own model.</summary>
    protected virtual bool ShowsInPlace(T view, D model) => ReferenceEquals(view.baseModel, model);

    /// <summary>Empties the list for a draw, leaving the views that it reuses where they stand for it to take back.</summary>
    protected void ParkItems()
    {
        parking = true;
        try
        {
            RemoveItems();
        }
        finally
        {
            parking = false;
        }
    }

    /// <summary>
    /// Disposes of the parked views that no draw took back; given the models of the coming draw, only of those that
    /// will not be shown where they stand.
    /// </summary>
    protected void ReleaseParked(IReadOnlyList<D>? models = null)
    {
        if (parked is null)
            return;
        foreach (var (index, view) in parked)
            if (models is null || index >= models.Count || !ShowsInPlace(view, models[index]))
            {
                parked.Remove(index);
                if (!view.IsDestroyed)
                    Unpark(view);
            }
    }

    /// <summary>A view kept from an earlier drawing when there is one, or else a new one.</summary>
    protected virtual T? RenderItem(D model) => keptViews?.GetItemInstance(model) ?? model.Render(itemType) as T;

    /// <summary>Passes the view's requests on as the list's own. A view that is there already is passed on once.</summary>
    protected virtual void ForwardSignals(T item)
    {
        item.refreshSignal.Add(forwardRefresh);
        item.closeSignal.Add(forwardClose);
    }

    protected virtual void StopForwarding(T item)
    {
        item.refreshSignal.Remove(forwardRefresh);
        item.closeSignal.Remove(forwardClose);
    }

    // Made once: a draw hands them to each of its views.
    Action forwardRefresh => field ??= DispatchRefreshSignal;
    Action forwardClose => field ??= DispatchCloseSignal;

    /// <summary>A view that is parked stays forwarded, for the draw that takes it back.</summary>
    protected virtual void RemoveItem(T item)
    {
        BeforeRemoveFromLoader(item);
        var parks = Parks(item);
        if (!parks)
            StopForwarding(item);
        item.Clear();
        RemoveListeners(item);
        itemArray.Remove(item);
        if (!parks)
            Discard(item);
        else
        {
            parked!.Add(item.dataIndex, item);
            item.CallOnRemovedFromStageHandler();
        }
    }

    bool Parks(T item) =>
        parking && !item.Node.IsDestroyed && KeepsView(item) && !(parked ??= []).ContainsKey(item.dataIndex);

    void Unpark(T view)
    {
        StopForwarding(view);
        Discard(view);
    }

    /// <summary>Keeps or disposes of a view that has left the list.</summary>
    protected virtual void Discard(T item)
    {
        if (KeepsView(item))
            (keptViews ??= new(itemType, hideItemsInPool: true)).StoreItemInstance(item);
        else
            item.Node.Destroy();
    }

    /// <summary>Whether a view that has left the list waits for the next drawing.</summary>
    protected virtual bool KeepsView(T item) => keepsViews;

    protected virtual void AddListeners(T item) { }

    protected virtual void RemoveListeners(T item) { }

    protected virtual void BeforeRemoveFromLoader(T item) { }

    protected virtual void BeforeDataSet() { }

    protected virtual void AfterDataSet() { }

    protected virtual void AlignItemsContainer() { }

    /// <summary>A list shown again without being drawn lets go of the views it kept as it comes on the stage, a frame on.</summary>
    protected override void OnAddedToStage()
    {
        base.OnAddedToStage();
        if (hasParkedViews && !drawPending)
            ReleaseParked();
    }

    protected override void AfterRemovedFromStage()
    {
        if (parksOnLeaving)
            ParkItems();
        else
            Clear();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        keptViews?.Clear();
    }
}
