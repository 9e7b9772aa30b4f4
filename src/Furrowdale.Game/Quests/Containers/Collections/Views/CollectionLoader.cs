namespace Furrowdale.Quests.Containers;

/// <summary>The list of the window, which glides to a collection or shows it at once.</summary>
public class CollectionLoader : ScrollWatchingItemLoader<CollectionItem, CollectionModel>
{
    public void SelectCollectionByModel(CollectionModel? collection, Action<CollectionItem> onComplete) =>
        GlideTo(collection, onComplete);

    /// <summary>Shows the collection's item at once, drawing the eye to it; nothing for one not in the list.</summary>
    public void SelectCollectionByModelInstant(CollectionModel? collection, Action onComplete)
    {
        if (collection != null && IndexOf(collection) >= 0)
            ShowConcreteItem(collection, onComplete);
    }

    /// <summary>True while the collection's row lies more than a card's height below the list's top.</summary>
    public void GetScrollDirectionForItem(CollectionModel collection, Action<bool> callback) =>
        callback(GetRowY(collection) > contentY + itemSize.Y);
}
