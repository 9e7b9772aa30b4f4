/*
 * Keeps at most one resource selected and reports the confirmed one. A tap leads through
 * SelectItem, which shows the hint and waits for the item's own selectSignal; ConfirmChoose then
 * sends the resource id on through the loader's selectSignal.
 */
namespace Furrowdale.Social.Groups;

/// <summary>The resources of the selector: a tap shows a resource's hint, whose button chooses it.</summary>
public class ResourceRequestItemLoader : SimpleItemLoader
{
    public Signal<int> selectSignal { get; } = new();
    public ResourceRequestSelectItem? selectedItem { get; private set; }

    protected override void AddListeners(BaseRenderableItem item)
    {
        // Removed before being added, so that repeated calls leave one handler.
        item.onClick.Remove(OnItemClick);
        item.onClick.AddOnce(OnItemClick);
    }

    protected override void RemoveListeners(BaseRenderableItem item)
    {
        item.onClick.Remove(OnItemClick);
        if (item is ResourceRequestSelectItem select)
        {
            // A removed item must neither confirm a choice nor remain selected.
            select.selectSignal.Remove(ConfirmChoose);
            if (selectedItem == select)
                selectedItem = null;
        }
    }

    void OnItemClick(BaseRenderableItem item) => SelectItem(item as ResourceRequestSelectItem);

    public void SelectItem(ResourceRequestSelectItem? item)
    {
        // The tap used up the previous item's one-time click handler. It is given back here, so
        // the item can be tapped again, and its pending confirmation is dropped.
        if (selectedItem is { } previous && previous != item)
        {
            previous.selectSignal.Remove(ConfirmChoose);
            previous.onClick.Remove(OnItemClick);
            previous.onClick.AddOnce(OnItemClick);
        }
        selectedItem = item;
        if (item == null)
            return;
        item.ShowHint();
        item.selectSignal.Remove(ConfirmChoose);
        item.selectSignal.AddOnce(ConfirmChoose);
    }

    public void ConfirmChoose(ResourceRequestSelectItem item)
    {
        if (selectedItem is { } chosen)
            selectSignal.Invoke(chosen.resourceId);
        selectedItem = null;
    }
}
