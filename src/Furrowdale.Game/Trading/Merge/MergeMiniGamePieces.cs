namespace Furrowdale.Trading;

/// <summary>Whatever stands in a cell of the board: a chip or the deck.</summary>
public class MergeMiniGameItemBaseModel
{
    /// <summary>Dropped on another cell without merging: the destination, and the piece.</summary>
    public Signal<int, MergeMiniGameItemBaseModel> onCellChangeSignal { get; } = new();

    /// <summary>Dropped on an equal chip: the destination.</summary>
    public Signal<int> onMergeSignal { get; } = new();
    public Signal onItemSelectSignal { get; } = new();
    public Signal onDeselectSignal { get; } = new();

#pragma warning disable IDE1006 // as the game's design names it
    internal int _position;
#pragma warning restore IDE1006

    public int position => _position;

    /// <summary>An open order asks for it; decided when it was placed.</summary>
    public bool isReadyToComplete { get; set; }

    /// <summary>The piece's view on the board; none for a bare piece.</summary>
    public virtual MergeBaseItem? CreateItem() => null;

    public virtual void OnItemChangeCell(int destinationCell) { }

    public virtual void OnItemsMerge(int destinationCell) { }

    public virtual int resourceId => -1;

    public virtual void OnItemSelect() { }

    public void OnDeselect() => onDeselectSignal.Invoke();
}

/// <summary>A chip on the board.</summary>
public class MergeChipItemModel(MergeMiniGameChipResource resource) : MergeMiniGameItemBaseModel
{
    public MergeMiniGameChipResource resource { get; } = resource;
    public override int resourceId => resource.instanceId;
    public string? resourceIconUrl => resource.iconUrl;
    public string? targetResourceIconUrl => resource.targetResource?.iconUrl;

    public override MergeBaseItem? CreateItem()
    {
        var view = Templates.Create<MergeChipItem>();
        view.Init(this);
        return view;
    }

    public override void OnItemChangeCell(int destinationCell) => onCellChangeSignal.Invoke(destinationCell, this);

    public override void OnItemsMerge(int destinationCell) => onMergeSignal.Invoke(destinationCell);

    public override void OnItemSelect() => onItemSelectSignal.Invoke();
}

/// <summary>The deck: it deals chips from the pool until its draws run out, then rests.</summary>
public class MergeMiniGameDeckModel : MergeMiniGameItemBaseModel
{
#pragma warning disable IDE1006 // as the game's design names it
    int _amount;
#pragma warning restore IDE1006

    public MergeMiniGameDeckModel(IUserData userData, MergeMiniGameModel objectModel)
    {
        this.objectModel = objectModel;
        timerBehavior = new(objectModel, userData.timerController);
    }

    public MergeMiniGameModel objectModel { get; }
    public MergeMiniGameDeckTimerBehavior timerBehavior { get; }
    public Signal onAmountChangeSignal { get; } = new();
    public int amount => _amount;
    public bool isCooldownState => timerBehavior.running;
    public string? openIconUrl => objectModel.openDeckImageUrl;
    public string? closeIconUrl => objectModel.closeDeckImageUrl;

    public override MergeBaseItem? CreateItem()
    {
        var view = Templates.Create<MergeDeckItem>();
        view.Init(this);
        return view;
    }

    public override void OnItemChangeCell(int destinationCell) => onCellChangeSignal.Invoke(destinationCell, this);

    public void Update(RawMergeMiniGameDeckData? data)
    {
        _position = data?.position ?? 0;
        _amount = data?.amount ?? 0;
        timerBehavior.UpdateTime(data?.time_left);
    }

    /// <summary>
    /// The player's tap: a draw, or the offer to skip the rest. Nothing is drawn once the draws have run out, even
    /// before the save's answer has started the rest.
    /// </summary>
    public void GenerateNewChip()
    {
        if (isCooldownState)
        {
            SendSkipCooldown();
            return;
        }
        if (_amount <= 0)
            return;
        if (!objectModel.GenerateNewChip())
            return;
        _amount--;
        onAmountChangeSignal.Invoke();
        if (_amount == 0)
            objectModel.SaveState();
    }

    public RawMergeMiniGameDeckData GetData() => new() { position = _position, amount = _amount };

    public BaseTimer GetTimer() => timerBehavior.timer;

    public void SendSkipCooldown() =>
        new MergeMiniGameDeckSkipCooldownAction(objectModel, this, timerBehavior.GetSkipPrice()).Execute();

    public void ClearBehaviors() => timerBehavior.Clear();
}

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

/// <summary>The bin: a chip tapped on the board can be thrown away, and the last one thrown put back.</summary>
public class MergeMiniGameRecyclerHandler
{
    public MergeMiniGameCellModel? cellWithSelectedItem { get; private set; }
    public MergeMiniGameCellModel? cellWithStoredItem { get; private set; }
    public Signal onItemSelect { get; } = new();
    public Signal onItemDeselect { get; } = new();

    public void SelectItem(MergeMiniGameCellModel cell)
    {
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
        if (cell.storedItem is { } stored)
            cell.UpdateCell(stored, false);
        cell.storedItem = null;
        cellWithStoredItem = null;
    }
}
