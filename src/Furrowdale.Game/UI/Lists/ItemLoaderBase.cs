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
    protected IReadOnlyList<D> _data = [];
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

    public virtual void Clear() => RemoveItems();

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
            if (ShowsInPlace(kept, model))
            {
                kept.visible = true;
                return model.ReRender(itemType, kept) as T;
            }
            Discard(kept);
        }
        return RenderItem(model);
    }

    protected bool hasParkedViews => parked is { Count: > 0 };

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
                Discard(view);
            }
    }

    /// <summary>A view kept from an earlier drawing when there is one, or else a new one.</summary>
    protected virtual T? RenderItem(D model) => keptViews?.GetItemInstance(model) ?? model.Render(itemType) as T;

    protected void ForwardSignals(T item)
    {
        item.refreshSignal.Add(DispatchRefreshSignal);
        item.closeSignal.Add(DispatchCloseSignal);
    }

    protected virtual void RemoveItem(T item)
    {
        BeforeRemoveFromLoader(item);
        item.refreshSignal.Remove(DispatchRefreshSignal);
        item.closeSignal.Remove(DispatchCloseSignal);
        item.Clear();
        RemoveListeners(item);
        itemArray.Remove(item);
        if (!Park(item))
            Discard(item);
    }

    bool Park(T item)
    {
        if (!parking || item.Node.IsDestroyed || !KeepsView(item) || !(parked ??= []).TryAdd(item.dataIndex, item))
            return false;
        item.CallOnRemovedFromStageHandler();
        return true;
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

    protected override void AfterRemovedFromStage() => Clear();

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        keptViews?.Clear();
    }
}
