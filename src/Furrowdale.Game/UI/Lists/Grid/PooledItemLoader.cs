/*
 * Measures one view before the first draw that has items, then lets the base class draw. Views
 * come from the pool when a model is rendered and go back to it when they are discarded. The pool
 * belongs to one item type, so a change of type empties the list, destroys the stored views and
 * forgets the measured size.
 */
namespace Furrowdale.UI;

/// <summary>A grid that reuses its views from one draw to the next. They are all taken to be the size of the first.</summary>
public class PooledItemLoader<T, D> : SimpleItemLoader<T, D>
    where T : BaseRenderableItem
    where D : class, IRenderableItem
{
    public readonly Signal<T> onAddedToLoaderSignal = new();
    public readonly Signal<T> onBeforeRemoveFromLoaderSignal = new();
    public readonly Signal completeDrawSignal = new();

    ItemLoaderPool<T, D>? pool;

    public Vector2 itemSize { get; private set; }
    public bool itemSizeSet { get; private set; }

    public override string itemTypeValue
    {
        set
        {
            if (itemType == value)
                return;
            // The list is emptied before the pool is cleared, so that views discarded here are
            // destroyed with the old type's others.
            RemoveItems();
            ReleaseParked();
            pool?.Clear();
            (itemType, pool, itemSizeSet) = (value, null, false);
        }
    }

    protected virtual bool hideItemsInPool => true;

    /// <summary>
    /// Created on first use, so that it gets the item type set by then.
    /// </summary>
    ItemLoaderPool<T, D> views => pool ??= new(itemType, hideItemsInPool);

    public override void DrawLoader()
    {
        CalcItemSize();
        base.DrawLoader();
    }

    protected virtual void CalcItemSize()
    {
        // An empty list leaves the size unset, and a later draw with items measures it.
        if (itemSizeSet || totalItemCount == 0)
            return;
        var item = GetView(0);
        item.Node.SetParent(itemContainer);
        // The layout must run now, in the container, because the size is read straight after.
        item.UiNode.LayoutNow();
        (itemSize, itemSizeSet) = (item.UiNode.Size, true);
        RemoveItem(item);
    }

    protected override T? RenderItem(D model) => views.GetItemInstance(model);

    protected override void AddedToLoader(T item, D? model) => onAddedToLoaderSignal.Invoke(item);

    protected override void BeforeRemoveFromLoader(T item) => onBeforeRemoveFromLoaderSignal.Invoke(item);

    protected override void RemoveItem(T item)
    {
        if (item.active)
            item.active = false;
        base.RemoveItem(item);
    }

    protected override void Discard(T item) => views.StoreItemInstance(item);

    protected override bool KeepsView(T item) => true;

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        Clear();
        pool?.Clear();
        // Disposed last, as removing the views may still raise them.
        onAddedToLoaderSignal.Dispose();
        onBeforeRemoveFromLoaderSignal.Dispose();
        completeDrawSignal.Dispose();
    }
}
