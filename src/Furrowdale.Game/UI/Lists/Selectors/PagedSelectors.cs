namespace Furrowdale.UI;

/// <summary>Keeps one view of a loader selected.</summary>
public class SimpleItemSelector(ItemLoaderBase<BaseRenderableItem, IRenderableItem> loader)
{
    public readonly Signal changeSignal = new();

    protected readonly ItemLoaderBase<BaseRenderableItem, IRenderableItem> loader = loader;

    public BaseRenderableItem? selectedItem { get; private set; }

    public void SelectItem(BaseRenderableItem item, bool dispatchSignal)
    {
        if (item == selectedItem)
            return;
        Clear();
        item.active = true;
        selectedItem = item;
        if (dispatchSignal)
            changeSignal.Invoke();
    }

    /// <summary>Selects the view of the data, or else the first.</summary>
    public void SelectConcreteItem(object? data, IReadOnlyList<BaseRenderableItem> items)
    {
        if ((items.Showing(data) ?? items.FirstOrDefault()) is { } item)
            SelectItem(item, dispatchSignal: true);
    }

    public virtual void RenderConcreteItem(IRenderableItem? data) => SelectConcreteItem(data, loader.GetItems());

    /// <summary>Lets the selection follow its data to a page that was drawn again.</summary>
    public void AfterShowPage(object? data, IReadOnlyList<BaseRenderableItem> items)
    {
        if (items.Showing(data) is { } item)
            SelectItem(item, dispatchSignal: false);
    }

    public void Clear()
    {
        if (selectedItem is { isDestroyed: false })
            selectedItem.active = false;
        selectedItem = null;
    }
}

/// <summary>A selector that also turns the loader to the page of what it selects.</summary>
public class ItemSelector(BaseItemLoader pagedLoader) : SimpleItemSelector(pagedLoader)
{
    /// <summary>Counted from 1; 0 for a model that is not in the list.</summary>
    public int GetRenderedDataPage(IRenderableItem? data) =>
        pagedLoader.IndexOf(data) is >= 0 and var index ? index / pagedLoader.itemCountPerPage + 1 : 0;

    public override void RenderConcreteItem(IRenderableItem? data)
    {
        pagedLoader.ShowPage(GetRenderedDataPage(data));
        base.RenderConcreteItem(data);
    }

    /// <summary>For a carousel, where each model is a page.</summary>
    public void ScrollToConcreteItem(IRenderableItem? data)
    {
        if (pagedLoader.IndexOf(data) is not (>= 0 and var index))
            return;
        pagedLoader.ShowPage(index + 1);
        base.RenderConcreteItem(data);
    }
}

static class ItemLookup
{
    public static T? Showing<T>(this IEnumerable<T> items, object? data)
        where T : BaseRenderableItem => items.FirstOrDefault(item => item.HasEqualData(data));
}
