namespace Furrowdale.UI;

/// <summary>Keeps one model of a scrolling list selected, whichever view shows it at the moment.</summary>
public class SimpleItemSelector<T, D, L>
    where T : BaseRenderableItem
    where D : class, IRenderableItem
    where L : ScrollableItemLoader<T, D>
{
    public readonly Signal changeSignal = new();

    protected readonly L loader;

    public SimpleItemSelector(L loader)
    {
        this.loader = loader;
        loader.onAddedToLoaderSignal.Add(AfterShowItem);
    }

    public D? selectedItem { get; private set; }

    public virtual void RenderConcreteItem(D? data) => SelectConcreteItem(data, loader.GetItems());

    /// <summary>Selects the view of the data, or else the first.</summary>
    public void SelectConcreteItem(D? data, IReadOnlyList<T> items)
    {
        if ((items.Showing(data) ?? items.FirstOrDefault()) is { } item)
            SelectItem(item, dispatchSignal: true);
    }

    /// <summary>Selects the model, or the first one if it is not in the list.</summary>
    public void SelectConcreteItem(D? data) =>
        SelectItem(loader.IndexOf(data) >= 0 ? data : loader.data.FirstOrDefault(), dispatchSignal: true);

    public void SelectItem(T item, bool dispatchSignal) =>
        Select(loader.data[item.dataIndex], view => view == item, dispatchSignal);

    public void SelectItem(D? model, bool dispatchSignal) =>
        Select(model, view => model is not null && view.HasEqualData(model), dispatchSignal);

    /// <summary>Gives the selected look back to a view that has come into sight.</summary>
    public void AfterShowItem(T item)
    {
        if (selectedItem is not null && item.HasEqualData(selectedItem))
            SelectItem(item, dispatchSignal: false);
    }

    public void DeactivateItems() => Mark(_ => false);

    public void Clear()
    {
        if (selectedItem is not null)
            SelectItem(model: null, dispatchSignal: false);
    }

    void Select(D? model, Predicate<T> isSelected, bool dispatchSignal)
    {
        Mark(isSelected);
        selectedItem = model;
        if (dispatchSignal)
            changeSignal.Invoke();
    }

    void Mark(Predicate<T> isSelected)
    {
        foreach (var view in loader.GetItems())
            if (view.active != isSelected(view))
                view.active = !view.active;
    }
}

/// <summary>A selector that also scrolls the list to what it selects.</summary>
public class ItemSelector<T, D>(ScrollableItemLoader<T, D> loader)
    : SimpleItemSelector<T, D, ScrollableItemLoader<T, D>>(loader)
    where T : BaseRenderableItem
    where D : class, IRenderableItem
{
    public override void RenderConcreteItem(D? data)
    {
        SelectConcreteItem(data);
        if (!loader.ShowConcreteItem(data, attractAttention: false))
            loader.DrawLoader();
    }

    public void ScrollToConcreteItem(D data) =>
        loader.ScrollToItemAt(loader.IndexOf(data), () => SelectConcreteItem(data, loader.GetItems()));
}
