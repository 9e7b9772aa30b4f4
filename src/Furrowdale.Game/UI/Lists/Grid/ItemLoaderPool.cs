/*
 * Stores views under their runtime class and looks them up by the class that a model names for the
 * item type. A hit is rendered again for the new model; a miss makes the model render a new view.
 * The owner returns views through the store method and clears the pool at the end.
 */
namespace Furrowdale.UI;

/// <summary>Keeps the views that a loader no longer shows, in one queue for each class, and hands them out again.</summary>
public sealed class ItemLoaderPool<T, D>(string itemType, bool hideItemsInPool)
    where T : BaseRenderableItem
    where D : class, IRenderableItem
{
    readonly Dictionary<Type, System.Collections.Generic.Queue<T>> itemsPool = [];

    /// <summary>
    /// A destroyed view is dropped from its queue and a new one rendered. The result is null if the
    /// new view is not a T.
    /// </summary>
    public T? GetItemInstance(D model)
    {
        var viewType = model.GetViewType(itemType);
        if (viewType is null)
            Logger.LogError($"{model} item type {itemType} is null");
        else if (QueueOf(viewType).TryDequeue(out var item) && !item.Node.IsDestroyed)
        {
            item.visible = true;
            var shown = ItemLoaderBase<T, D>.ReRender(model, itemType, item, out var taken);
            // A view that the new render did not take goes back into its queue, or it would be
            // lost to the pool.
            if (!taken)
                StoreItemInstance(item);
            return shown;
        }
        return model.Render(itemType) as T;
    }

    public void StoreItemInstance(T item)
    {
        item.CallOnRemovedFromStageHandler();
        if (hideItemsInPool)
            item.visible = false;
        else
            item.Node.Position = new(-5 * item.width);
        QueueOf(item.GetType()).Enqueue(item);
    }

    /// <summary>Destroys the stored views.</summary>
    public void Clear()
    {
        foreach (var item in itemsPool.Values.SelectMany(queue => queue))
            item.Node.Destroy();
        itemsPool.Clear();
    }

    System.Collections.Generic.Queue<T> QueueOf(Type viewType) =>
        itemsPool.TryGetValue(viewType, out var queue) ? queue : itemsPool[viewType] = [];
}
