namespace Furrowdale.Trading;

/// <summary>One of the 25 cells of the board.</summary>
public class MergeMiniGameCellModel(MergeMiniGameModel objectModel, int index)
{
    public MergeMiniGameModel objectModel { get; } = objectModel;
    public int index { get; } = index;
    public MergeMiniGameItemBaseModel? mergeBaseItemModel { get; private set; }

    /// <summary>The chip that the recycler last took from here, kept for the undo.</summary>
    public MergeMiniGameItemBaseModel? storedItem { get; set; }

    public Signal<bool> onRedrawChipItemSignal { get; } = new();
    public Signal<MergeMiniGameCellModel> onItemSelectSignal { get; } = new();
    public Signal onRemoveSelectionSignal { get; } = new();
    public Signal onDeselectSignal { get; } = new();

    public bool isEmpty => mergeBaseItemModel is null;

    /// <summary>The chip's resource; none for the deck and for an empty cell.</summary>
    public int? resourceId => mergeBaseItemModel is MergeChipItemModel chip ? chip.resourceId : null;

    public void UpdateCell(MergeMiniGameItemBaseModel? item, bool withAnimation)
    {
        ClearItem();
        mergeBaseItemModel = item;
        if (item is not null)
        {
            item._position = index;
            item.onCellChangeSignal.Add(OnItemChangeCell);
            item.onMergeSignal.Add(OnItemsMerge);
            item.onItemSelectSignal.Add(OnItemSelect);
            item.onDeselectSignal.Add(OnDeselectSignal);
            item.isReadyToComplete = objectModel.IsChipReadyForOrder(item.resourceId);
        }
        onRedrawChipItemSignal.Invoke(withAnimation);
    }

    public void ClearItem()
    {
        if (mergeBaseItemModel is not { } item)
            return;
        item.onCellChangeSignal.Remove(OnItemChangeCell);
        item.onMergeSignal.Remove(OnItemsMerge);
        item.onItemSelectSignal.Remove(OnItemSelect);
        item.onDeselectSignal.Remove(OnDeselectSignal);
    }

    public void RemoveItem() => UpdateCell(null, false);

    /// <summary>The view of the cell's piece, or none for an empty cell.</summary>
    public MergeBaseItem? CreateItem() => mergeBaseItemModel?.CreateItem();

    /// <summary>
    /// Whether the dragged piece merges with this cell's chip: equal chips below the last tier of a set do. A drop on
    /// a last tier says so, whatever was dropped.
    /// </summary>
    public bool CanMergeWith(int? itemResourceId)
    {
        if (itemResourceId is not { } dropped || resourceId is not { } own)
            return false;
        if (IsLastTirInSet())
        {
            objectModel.ShowErrorNotification(Translator.Translate("ui_merge_mini_game_last_tir_in_set"));
            return false;
        }
        return dropped == own && objectModel.GetSetContainsResourceId(own) is not null;
    }

    public bool IsLastTirInSet() =>
        resourceId is { } id && objectModel.GetNextResourceInSet(id) is { } next && next.instanceId == id;

    void OnItemChangeCell(int destination, MergeMiniGameItemBaseModel piece) =>
        objectModel.OnItemCellChange(destination, this, piece);

    void OnItemsMerge(int destination) => objectModel.OnItemsMerge(destination, this);

    void OnItemSelect() => onItemSelectSignal.Invoke(this);

    void OnDeselectSignal() => onDeselectSignal.Invoke();
}
