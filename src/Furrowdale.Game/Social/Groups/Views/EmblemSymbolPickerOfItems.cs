/*
 * Tracks the picked part and the unlocked ids across the grid's item views. The pick is kept both
 * as a view and as an id, because the id may be known before a view for it exists. AddListeners
 * applies both states to a view, while later changes go through the views from GetItems.
 */
namespace Furrowdale.Social.Groups;

/// <summary>
/// A grid of emblem parts: picking one fires its id; a paid part that is not among the unlocked ids shows its price.
/// </summary>
public class EmblemSymbolPicker<TItem, TData> : ScrollableItemLoader<TItem, TData>
    where TItem : EmblemPartItem
    where TData : EmblemSymbolData
{
    public readonly Signal<int> pickSignal = new();

    public TItem? pickedItem { get; private set; }
    public List<int>? unlockedIds { get; private set; }

    protected override void AddListeners(TItem item)
    {
        base.AddListeners(item);
        UpdateItemPaid(item);
        // With no picked view, the remembered id decides, so a view that appears after
        // SetCurrentSymbol still shows as picked.
        item.selected = item == pickedItem || pickedItem == null && item.data?.id == pickedId;
        Listen(item.pickSignal, OnPick);
    }

    int pickedId;

    void OnPick(EmblemPartItem item) => OnPickSymbol(item as TItem);

    /// <summary>
    /// A repeated pick does nothing, and a null item or one without data clears the picked view
    /// without firing.
    /// </summary>
    public void OnPickSymbol(TItem? item)
    {
        if (item != null && item == pickedItem)
            return;
        pickedItem?.selected = false;
        if (item?.data == null)
        {
            pickedItem = null;
            return;
        }
        pickedId = item.data.id;
        pickSignal.Invoke(item.data.id);
        pickedItem = item;
        item.selected = true;
    }

    /// <summary>
    /// When a view has this id, it is picked as if tapped, so pickSignal fires unless it was
    /// already picked. Otherwise the id is only remembered and nothing fires.
    /// </summary>
    public void SetCurrentSymbol(int id)
    {
        var item = GetItems().FirstOrDefault(view => view.data?.id == id);
        if (item == null)
        {
            pickedItem?.selected = false;
            pickedItem = null;
            pickedId = id;
            foreach (var view in GetItems())
                view.selected = view.data?.id == id;
            return;
        }
        OnPickSymbol(item);
    }

    public void CheckEmblemsUnlockState(List<int>? ids)
    {
        unlockedIds = ids;
        foreach (var item in GetItems())
            UpdateItemPaid(item);
    }

    void UpdateItemPaid(TItem item)
    {
        if (item.data is not { isFree: false } part)
            return;
        // With [3] unlocked, paid part 3 hides its price and paid part 5 shows it; a null list
        // shows both.
        item.costVisible = unlockedIds == null || !unlockedIds.Contains(part.id);
    }
}
