/*
 * Holds the player's board: the cells, the deck that occupies one of them, the pool of chips to
 * deal and the recent draws. Init must come first, as it makes the cells; Update then stores the
 * server's record, which the other methods lay over the cells. Moves, merges and draws change the
 * cells at once, ahead of the server. TakeTheServersBoard drops those changes and returns to the
 * stored record.
 */
namespace Furrowdale.Trading;

/// <summary>The player's own board.</summary>
public class MergeMiniGameFieldController : IMergeFieldController
{
    public const int GRID_MAX_COUNT = 25;

    MergeMiniGameModel _objectModel = null!;
    IUserData _userData = null!;
    MergeMiniGameRecyclerHandler _recyclerHandler = null!;
    readonly Dictionary<int, MergeMiniGameCellModel> _cells = [];
    readonly List<MergeMiniGameChipResource> _mainPool = [];

    // The chips dealt from the pool, the latest last: those that the server has not yet heard of go back to it when
    // the board returns to the server's. A crate holds far fewer draws than are kept.
    readonly List<MergeMiniGameChipResource> _drawn = [];
    const int DRAWS_KEPT = 64;
    MergeMiniGameDeckModel? _deckModel;
    RawMergeMiniGameData _data = new();

    public bool canShowBubble => true;
    public Dictionary<int, MergeMiniGameCellModel>? cells => _cells;
    public MergeMiniGameDeckModel? deckModel => _deckModel;
    /// <summary>
    /// Is -1, which matches no cell, until PlaceDeck has made the deck.
    /// </summary>
    public int deckPosition => _deckModel?.position ?? -1;

    /// <summary>The chips still to be dealt; the last is dealt first.</summary>
    public IReadOnlyList<MergeMiniGameChipResource> mainPool => _mainPool;

    public void Init(MergeMiniGameModel objectModel, IUserData userData, MergeMiniGameRecyclerHandler recyclerHandler)
    {
        (_objectModel, _userData, _recyclerHandler) = (objectModel, userData, recyclerHandler);
        CreateCells();
    }

    /// <summary>The 25 cells, once; a tapped chip is picked for the bin, a dragged piece or a tapped deck lets go of it.</summary>
    void CreateCells()
    {
        // A second Init keeps the cells, their contents and their listeners.
        if (_cells.Count > 0)
            return;
        for (var index = 0; index < GRID_MAX_COUNT; index++)
        {
            var cell = new MergeMiniGameCellModel(_objectModel, index);
            cell.onItemSelectSignal.Add(OnItemSelect);
            cell.onDeselectSignal.Add(OnDeselect);
            _cells[index] = cell;
        }
    }

    void OnItemSelect(MergeMiniGameCellModel cell) => _recyclerHandler.SelectItem(cell);

    void OnDeselect() => _recyclerHandler.DeselectItem();

    public void Update(RawMergeMiniGameData data)
    {
        _data = data;
        // While a response is being processed or the board is ahead of the server, the record is
        // only stored, so the player's moves are not overwritten; TakeTheServersBoard can lay it
        // down later.
        if (!_objectModel.isResponseProcessing && !_objectModel.isBoardAhead)
            UpdateCells();
        _recyclerHandler.DeselectItem();
    }

    /// <summary>
    /// Writes only the cells that the record names and leaves the others as they are, so a caller
    /// that wants the record's board alone must clear the cells first.
    /// </summary>
    public void UpdateCells()
    {
        PlaceDeck();
        foreach (var entry in _data.cells ?? [])
        {
            if (entry.resource_id < 1 || !_cells.TryGetValue(entry.index, out var cell))
                continue;
            if (_userData.resourcesHandler.GetResource(entry.resource_id) is MergeMiniGameChipResource chip)
                cell.UpdateCell(new MergeChipItemModel(chip), false);
            else
                Logger.LogError("MergeMiniGameFieldController. Update cells. Resource is empty!");
        }
    }

    /// <summary>The deck, and the start chips on random free cells; the pool's entries past the free cells are left out.</summary>
    public void UpdateStartCells()
    {
        // The deck goes first, because the filter below needs its position: with the deck on the
        // board, 24 of the 25 cells are free.
        PlaceDeck();
        var free = ArrayUtils.ShuffleArray(_cells.Values.Where(cell => cell.index != deckPosition));
        var pool = _data.start_pool ?? [];
        for (var i = 0; i < pool.Count && i < free.Count; i++)
        {
            if (_userData.resourcesHandler.GetResource(pool[i]) is MergeMiniGameChipResource chip)
                free[i].UpdateCell(new MergeChipItemModel(chip), false);
            else
                Logger.LogError("MergeMiniGameFieldController. Update start cells. Resource from start pool is empty!");
        }
    }

    /// <summary>
    /// Adds to the end of the pool without emptying it, so these chips are dealt before those
    /// already there.
    /// </summary>
    public void UpdateChipsInPool(RawMergeMiniGameData data)
    {
        if (data.main_pool is not { Count: > 0 } pool)
        {
            Logger.LogWarn("MergeMiniGameModel. Main pool of chips is empty!");
            return;
        }
        foreach (var id in pool)
        {
            if (_userData.resourcesHandler.GetResource(id) is not MergeMiniGameChipResource chip)
            {
                Logger.LogWarn($"MergeMiniGameModel. Chip is null! {id}");
                return;
            }
            _mainPool.Add(chip);
        }
    }

    public int? GenerateNewChip()
    {
        // The deck's cell counts as filled, so a chip never lands on it.
        var empty = ArrayUtils.ShuffleArray(_cells.Values.Where(cell => cell.isEmpty));
        if (empty is not [var target, ..])
        {
            _objectModel.ShowErrorNotification(Translator.Translate("ui_merge_mini_game_all_cells_are_filled"));
            return null;
        }
        if (_mainPool.Count == 0)
        {
            Logger.LogError("MergeMiniGameFieldController. Can't generate new chip. Main pool is empty.");
            return null;
        }
        // Taken only after both checks, so a failed draw leaves the pool unchanged.
        var chip = _mainPool.Pop();
        _drawn.Add(chip);
        if (_drawn.Count > DRAWS_KEPT)
            _drawn.RemoveAt(0);
        target.UpdateCell(new MergeChipItemModel(chip), false);
        return target.index;
    }

    public void TakeTheServersBoard()
    {
        // Draws the record does not know of: with 10 in the record and 7 left on the deck, 3 chips
        // go back. They return latest first, so the earliest of them is dealt first again. This
        // must precede UpdateCells, which overwrites the deck's amount with the record's.
        var unheard = Math.Clamp((_data.deck?.amount ?? 0) - (_deckModel?.amount ?? 0), 0, _drawn.Count);
        for (var i = 0; i < unheard; i++)
            _mainPool.Add(_drawn.Pop());
        ClearAllCells();
        UpdateCells();
        // As after any record: a chip thrown away before is not to be put back on the server's board.
        _recyclerHandler.DeselectItem();
        // The deck's Update changes the amount without a signal, so listeners are told here.
        _deckModel?.onAmountChangeSignal.Invoke();
    }

    public void OnItemCellChange(
        int destinationCellIndex,
        MergeMiniGameCellModel sourceCellModel,
        MergeMiniGameItemBaseModel chipItemModel
    )
    {
        if (!_cells.TryGetValue(destinationCellIndex, out var destination) || destination == sourceCellModel)
            return;
        // Read before the destination is overwritten. The two pieces swap, or the source empties
        // if the destination was empty, and UpdateCell gives each piece its new position.
        var former = destination.mergeBaseItemModel;
        destination.UpdateCell(chipItemModel, false);
        sourceCellModel.UpdateCell(former, false);
    }

    /// <summary>
    /// Does not check that the two chips are equal; that rule is in the cell's CanMergeWith. The
    /// source is emptied, and only the destination is redrawn with animation.
    /// </summary>
    public void OnItemsMerge(int destinationCellIndex, MergeMiniGameCellModel sourceCellModel)
    {
        if (
            sourceCellModel.resourceId is not { } id
            || _objectModel.GetNextResourceInSet(id) is not MergeMiniGameChipResource next
            || !_cells.TryGetValue(destinationCellIndex, out var destination)
        )
            return;
        sourceCellModel.UpdateCell(null, false);
        destination.UpdateCell(new MergeChipItemModel(next), true);
    }

    public void OnItemRemove() => _recyclerHandler.RemoveItem();

    public void OnItemRevert() => _recyclerHandler.RevertItem();

    /// <summary>
    /// The deck has no resource id and is left out here; GetDeckData reports it.
    /// </summary>
    public List<RawMergeMiniGameCellData>? GetCellsData() =>
        [
            .. _cells
                .Values.Where(cell => cell.resourceId is not null)
                .Select(cell => new RawMergeMiniGameCellData
                {
                    index = cell.index,
                    resource_id = cell.resourceId!.Value,
                }),
        ];

    public int GetAmountOfResourceById(int resourceId) => _cells.Values.Count(cell => cell.resourceId == resourceId);

    /// <summary>
    /// May return fewer cells than asked for when the board holds too few, so the caller has to
    /// check the count.
    /// </summary>
    public List<MergeMiniGameCellModel>? GetCellsWithResourceToCompleteOrder(int resourceId, int neededAmount) =>
        [.. _cells.Values.Where(cell => cell.resourceId == resourceId).Take(Math.Max(0, neededAmount))];

    public RawMergeMiniGameDeckData? GetDeckData() => _deckModel?.GetData();

    /// <summary>
    /// Takes the deck off its cell too, but the deck model keeps its amount and position.
    /// </summary>
    public void ClearAllCells()
    {
        foreach (var cell in _cells.Values)
            cell.UpdateCell(null, false);
    }

    /// <summary>
    /// Clears only the deck's timer behaviour; cells and pool stay.
    /// </summary>
    public void Clear() => _deckModel?.ClearBehaviors();

    /// <summary>
    /// One deck model serves every record, so its listeners and timer carry over. A record without
    /// a deck puts it at cell 0 with no draws.
    /// </summary>
    void PlaceDeck()
    {
        _deckModel ??= new(_userData, _objectModel);
        _deckModel.Update(_data.deck);
        if (_cells.TryGetValue(_deckModel.position, out var cell))
            cell.UpdateCell(_deckModel, false);
    }
}
