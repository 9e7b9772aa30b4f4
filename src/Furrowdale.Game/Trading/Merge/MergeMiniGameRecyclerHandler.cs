/*
 * Follows up to two cells: the one whose chip is picked, and the one whose chip was thrown away
 * last. RemoveItem moves a cell from the first role to the second and keeps the chip in that
 * cell's storedItem, from which RevertItem draws it back. Views of the cells hear of a lost
 * selection through onRemoveSelectionSignal.
 */
namespace Furrowdale.Trading;

/// <summary>The bin: a chip tapped on the board can be thrown away, and the last one thrown put back.</summary>
public class MergeMiniGameRecyclerHandler
{
    public MergeMiniGameCellModel? cellWithSelectedItem { get; private set; }
    public MergeMiniGameCellModel? cellWithStoredItem { get; private set; }
    public Signal onItemSelect { get; } = new();
    public Signal onItemDeselect { get; } = new();

    public void SelectItem(MergeMiniGameCellModel cell)
    {
        // Picking the same cell again skips this, so its selection is not taken away.
        if (cellWithSelectedItem is { } previous && previous != cell)
        {
            previous.storedItem = null;
            previous.onRemoveSelectionSignal.Invoke();
        }
        cellWithSelectedItem = cell;
        onItemSelect.Invoke();
    }

    public void DeselectItem()
    {
        // Invoked even when nothing is selected, so listeners must bear a deselect with no select
        // before it.
        onItemDeselect.Invoke();
        if (cellWithSelectedItem is not { } cell)
            return;
        cell.storedItem = null;
        cell.onRemoveSelectionSignal.Invoke();
        cellWithSelectedItem = null;
    }

    public void RemoveItem()
    {
        if (cellWithSelectedItem is not { } cell)
            return;
        // Must come before UpdateCell empties the cell, or there would be no chip to put back.
        cell.storedItem = cell.mergeBaseItemModel;
        cell.UpdateCell(null, false);
        cell.onRemoveSelectionSignal.Invoke();
        cellWithSelectedItem = null;
        cellWithStoredItem = cell;
    }

    public void RevertItem()
    {
        if (cellWithStoredItem is not { } cell)
            return;
        // The chip may be gone: selecting and then deselecting this cell clears storedItem, and
        // nothing is put back.
        if (cell.storedItem is { } stored)
            cell.UpdateCell(stored, false);
        cell.storedItem = null;
        cellWithStoredItem = null;
    }
}
