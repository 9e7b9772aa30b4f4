namespace Furrowdale.Trading;

/// <summary>
/// The merge game's stall on the location. Its board of 25 cells holds the deck and chips: equal chips merge into
/// the next tier of their set, and orders take chips off the board. Three orders done pay the round's reward and turn
/// the chips left into their goods; then the board starts over.
/// </summary>
public class MergeMiniGameModel : FakeWorkTargetModel
{
    readonly IMergeFieldController _fieldController;
    readonly IMergeOrderController _orderController;
    readonly MergeMiniGameRecyclerHandler _recyclerHandler;

    /// <summary>The bubble while its view lives: one that went with the object's view is made anew.</summary>
    ObjectBubbleWithIcon? bubbleWithLoadableIcon
    {
        get => field is { IsDestroyed: false } ? field : null;
        set;
    }
    bool _isResponseProcessing;

    // The chips of the order on its way, and the cells they left, until the answer comes.
    List<(MergeMiniGameCellModel cell, MergeMiniGameItemBaseModel? piece)> handedOver = [];

    public MergeMiniGameModel(RawUserObjectData record, MergeMiniGameObjectData staticData, IUserData userData)
        : base(record, staticData, userData)
    {
        this.staticData = staticData;
        _recyclerHandler = new();
        _fieldController = userData.CreateMergeMiniGameFieldController();
        _orderController = userData.CreateMergeMiniGameOrderController();
        _fieldController.Init(this, userData, _recyclerHandler);
        _orderController.Init(this, userData);
        _orderController.onGetReward?.Add(OnGetReward);
        CreateChipSets();
        UpdateDomainProperties(record);
    }

    public MergeMiniGameObjectData staticData { get; }

    /// <summary>Whether the window takes input: false from an order's hand-over to the end of its answer or reward.</summary>
    public Signal<bool> onProcessingChangeSignal { get; } = new();

    /// <summary>A chip was dealt: its cell, and the deck's.</summary>
    public Signal<int, int> onNewChipGeneratedSignal { get; } = new();
    public Signal onFieldUpdateSignal { get; } = new();

    /// <summary>The round is rewarded: the board plays the change of its chips, then calls back.</summary>
    public Signal<Action> onGetRewardSignal { get; } = new();

    /// <summary>An order's chips leave: the cells, the order's index, and what to call once they have flown.</summary>
    public Signal<List<MergeMiniGameCellModel>, int, Action> completeOrderSignal { get; } = new();
    public Signal afterOrderCompleteSignal { get; } = new();

    public Dictionary<int, List<GameResource>> chipSets { get; } = [];
    public MergeMiniGameRecyclerHandler recyclerHandler => _recyclerHandler;
    public IMergeFieldController fieldController => _fieldController;
    public IMergeOrderController orderController => _orderController;
    public Dictionary<int, MergeMiniGameCellModel>? cells => _fieldController.cells;
    public MergeMiniGameDeckModel? deck => _fieldController.deckModel;
    public List<MergeMiniGameOrderModel>? orders => _orderController.orders;
    public int completedCount => _orderController.completedCount;
    public bool isOrdersInCooldown => _orderController.isCooldown;
    public CostModel? mainReward =>
        staticData.mainReward is { } reward ? resourcesHandler.CreateCostModel(reward) : null;
    public string? openDeckImageUrl => staticData.openDeckImageUrl;
    public string? closeDeckImageUrl => staticData.closeDeckImageUrl;
    public string? mainRewardImageUrl => staticData.mainRewardImageUrl;
    public string? bubbleViewImageUrl => staticData.bubbleViewImageUrl;
    public override bool haveBubble => true;

    public bool isResponseProcessing
    {
        get => _isResponseProcessing;
        set
        {
            _isResponseProcessing = value;
            onProcessingChangeSignal.Invoke(!value);
        }
    }

    public BaseTimer? GetOrdersTimer() => _orderController.GetTimer();

    public List<RawMergeMiniGameCellData>? GetCellsData() => _fieldController.GetCellsData();

    public RawMergeMiniGameDeckData? GetDeckData() => _fieldController.GetDeckData();

    public int GetAmountOfResourceById(int resourceId) => _fieldController.GetAmountOfResourceById(resourceId);

    public List<GameResource>? GetSetContainsResourceId(int resourceId)
    {
        var set = staticData.chipSets.FirstOrDefault(chips => chips.resource_ids?.Contains(resourceId) == true);
        if (set is not null && chipSets.TryGetValue(set.set_id, out var chips))
            return chips;
        Logger.LogError($"MergeMiniGameModel. Cannot find resource in sets! id={resourceId}");
        return null;
    }

    /// <summary>The chip of the next tier; the last tier's next is itself, and a chip of no set has none.</summary>
    public GameResource? GetNextResourceInSet(int resourceId)
    {
        if (GetSetContainsResourceId(resourceId) is not { Count: > 0 } set)
            return null;
        var position = Math.Max(0, set.FindIndex(chip => chip.instanceId == resourceId));
        return set[Math.Min(position + 1, set.Count - 1)];
    }

    public bool IsChipReadyForOrder(int resourceId) => _orderController.IsResourceReadyToOrder(resourceId);

    public bool GenerateNewChip()
    {
        if (_fieldController.GenerateNewChip() is not { } index)
            return false;
        onNewChipGeneratedSignal.Invoke(index, _fieldController.deckPosition);
        PlaySound(SoundList.MERGE_GAME_GENERATE);
        return true;
    }

    public void OnItemCellChange(
        int destinationCellIndex,
        MergeMiniGameCellModel sourceCellModel,
        MergeMiniGameItemBaseModel chipItemModel
    )
    {
        _fieldController.OnItemCellChange(destinationCellIndex, sourceCellModel, chipItemModel);
        PlaySound(SoundList.MERGE_GAME_MOVE);
    }

    public void OnItemsMerge(int destinationCellIndex, MergeMiniGameCellModel sourceCellModel)
    {
        _fieldController.OnItemsMerge(destinationCellIndex, sourceCellModel);
        onFieldUpdateSignal.Invoke();
        PlaySound(SoundList.MERGE_GAME_MERGE);
    }

    public void OnItemRemove()
    {
        _fieldController.OnItemRemove();
        onFieldUpdateSignal.Invoke();
        PlaySound(SoundList.MERGE_GAME_MOVE);
    }

    public void OnItemRevert()
    {
        _fieldController.OnItemRevert();
        onFieldUpdateSignal.Invoke();
    }

    public void ShowErrorNotification(string text) => userData.uiModel.ShowErrorNotification(text);

    /// <summary>
    /// Sends the board as it stands; while it is not the board that the server holds, once it is. During a hand-over
    /// the board lacks the chips that flew to the order, which a refusal brings back; once the round's reward has come
    /// it shows the chips that the server has turned into goods, until the start chips are laid out. The server would
    /// refuse every board after either.
    /// </summary>
    public void SaveState()
    {
        if (isBoardSettled)
            userData.SendCommand(new MergeMiniGameSaveStateCommand(this, GetCellsData(), GetDeckData()));
        else if (!saveWaits)
        {
            saveWaits = true;
            OnceSettled(() =>
            {
                saveWaits = false;
                SaveState();
            });
        }
    }

    /// <summary>Whether the board is the server's: no order's chips wait for an answer, and no round is ending.</summary>
    public bool isBoardSettled => handedOver is [] && !isRoundEnding;

    /// <summary>The round's reward has come, and the board still shows the chips that it turned into goods.</summary>
    public bool isRoundEnding { get; private set; }

    /// <summary>The answer to the round's last order brought its reward: its flow follows that order's completion.</summary>
    public void OnRoundRewarded() => isRoundEnding = true;

    /// <summary>Runs what sends the board at once while it is the server's, else as soon as it is again.</summary>
    public void OnceSettled(Action send)
    {
        if (isBoardSettled)
            send();
        else
            waitingForTheBoard.Add(send);
    }

    bool saveWaits;
    readonly List<Action> waitingForTheBoard = [];

    /// <summary>
    /// Whether the server refused the last board that the play reported: the board is then the player's, ahead of the
    /// server's record of it, and a record of the stall that comes meanwhile (as the answer to its move) is not laid
    /// over it, which would set the crate's draws back while the chips drawn stayed. The next board that the server
    /// takes catches it up with the draws and merges made since.
    /// </summary>
    public bool isBoardAhead { get; private set; }

    /// <summary>The server has taken the board that a command reported; its record is the board's again.</summary>
    public void OnBoardTaken() => (isBoardAhead, refusedRunning) = (false, 0);

    /// <summary>
    /// A board that the server refused as such (<see cref="MergeBoardCommand.BOARD_REFUSED"/>) is kept and reported
    /// again, as the refusal may be of the moment. Refused again, it is one that the server will not take: the board
    /// goes back to the server's last record, whole, with the chips drawn since back in the crate, as the next start
    /// would show it. A command that the server turned away before it looked at the board (an order sent before the
    /// next ones have come, a stall it does not have) leaves the board kept, its count as it was. A command that
    /// failed on this side (unsent, or its answer unreadable) may or may not have been taken: the board is kept, and
    /// counts as refused by nobody.
    /// </summary>
    public void OnBoardRefused(SocketCommandError error)
    {
        isBoardAhead = true;
        if (error.type is SocketCommandError.SEND_FAILED or SocketCommandError.UNREADABLE_ANSWER)
        {
            refusedRunning = 0;
            return;
        }
        if (error.type != MergeBoardCommand.BOARD_REFUSED || ++refusedRunning < 2)
            return;
        (isBoardAhead, refusedRunning) = (false, 0);
        handedOver = [];
        _fieldController.TakeTheServersBoard();
        onFieldUpdateSignal.Invoke();
        DispatchChangeStateSignal();
    }

    // The boards that the server itself has refused as such since it last took one.
    int refusedRunning;

    void SendWhatWaited()
    {
        if (!isBoardSettled)
            return;
        List<Action> waiting = [.. waitingForTheBoard];
        waitingForTheBoard.Clear();
        waiting.ForEach(send => send());
    }

    /// <summary>The order's chips fly to it, leave the board, and the server is told; input waits for its answer.</summary>
    public void CompleteOrder(MergeMiniGameOrderModel order)
    {
        isResponseProcessing = true;
        var cells = _fieldController.GetCellsWithResourceToCompleteOrder(order.resourceId, order.resourceAmount) ?? [];
        completeOrderSignal.Invoke(cells, order.index, () =>
        {
            handedOver = [.. cells.Select(cell => (cell, cell.mergeBaseItemModel))];
            cells.ForEach(cell => cell.UpdateCell(null, false));
            _orderController.CompleteOrder(order, GetCellsData(), GetDeckData());
        });
    }

    public void OnOrderComplete()
    {
        handedOver = [];
        isResponseProcessing = false;
        _fieldController.UpdateCells();
        afterOrderCompleteSignal.Invoke();
        DispatchChangeStateSignal();
        SendWhatWaited();
    }

    /// <summary>
    /// A refused hand-over: the input comes back, the spinner goes, the orders are read again from the server's last
    /// record, and the chips that flew out are back in the cells they left. The board is not read again: the record
    /// predates the moves, merges and draws made since, and its chips beside what they became would make a board that
    /// the server refuses from then on.
    /// </summary>
    public void OnOrderRefused()
    {
        isResponseProcessing = false;
        _orderController.UpdateOrders();
        foreach (var (cell, piece) in handedOver)
            if (cell.isEmpty)
                cell.UpdateCell(piece, false);
        handedOver = [];
        afterOrderCompleteSignal.Invoke();
        DispatchChangeStateSignal();
        SendWhatWaited();
    }

    public void OnGetReward(Action callback)
    {
        isResponseProcessing = true;
        Action done = () =>
        {
            callback();
            AfterGetReward();
        };
        if (onGetRewardSignal.numListeners == 0)
            done();
        else
            onGetRewardSignal.Invoke(done);
    }

    public void AfterGetReward()
    {
        _orderController.ClearOrders();
        _fieldController.ClearAllCells();
        _orderController.UpdateOrders();
        _fieldController.UpdateStartCells();
        isRoundEnding = false;
        isResponseProcessing = false;
        DispatchChangeStateSignal();
        SendWhatWaited();
    }

    public override IEntityAction GetMainAction() => new MergeMiniGameShowWindowAction(this, userData);

    public override void AfterBuildCommandUpdate()
    {
        base.AfterBuildCommandUpdate();
        if (isConstructed)
            _fieldController.UpdateStartCells();
    }

    public override ObjectBubbleView GetBubbleView()
    {
        if (bubbleWithLoadableIcon == null)
        {
            bubbleWithLoadableIcon = CreateBubble(() => GetMainAction().Execute());
            LoadBubbleIcon(bubbleWithLoadableIcon).Forget();
        }
        UpdateBubbleView();
        return bubbleWithLoadableIcon;
    }

    public override void ShowBubble() => bubbleWithLoadableIcon?.Show();

    public override void HideBubble() => bubbleWithLoadableIcon?.Hide();

    public override void UpdateBubbleView()
    {
        if (bubbleWithLoadableIcon == null)
            return;
        if (isReadyToUseBubble && isConstructed && _fieldController.canShowBubble)
            ShowBubble();
        else
            HideBubble();
    }

    protected override void UpdateDomainProperties(RawUserObjectData record)
    {
        base.UpdateDomainProperties(record);
        // The object core applies records before this model has its parts.
        if (_fieldController == null)
            return;
        if (record is not RawMergeMiniGameUserObjectData { merge_game_object: { } data })
        {
            Logger.LogWarn("MergeMiniGameModel. Data must be not null");
            return;
        }
        _orderController.Update(data);
        _fieldController.Update(data);
        _fieldController.UpdateChipsInPool(data);
    }

    protected override void ClearBehaviors()
    {
        base.ClearBehaviors();
        _fieldController?.Clear();
        _orderController?.Clear();
    }

    void CreateChipSets()
    {
        foreach (var set in staticData.chipSets)
        {
            List<GameResource> chips = [];
            foreach (var id in set.resource_ids ?? [])
            {
                if (resourcesHandler.GetResource(id) is { } chip)
                    chips.Add(chip);
                else
                    Logger.LogError($"MergeMiniGameModel. Chip resource is null! Resource id:{id}");
            }
            chipSets[set.set_id] = chips;
        }
    }

    /// <summary>The stall's own picture in its bubble, once it has come; the usual mark until then.</summary>
    async Task LoadBubbleIcon(ObjectBubbleWithIcon bubble)
    {
        bubble.SetIcon(AssetsBase.bubbleIcons.iconExclamation);
        if (bubbleViewImageUrl is not { } url || await UIAssets.LoadImageOrNone(url) is not { } picture)
            return;
        if (!bubble.IsDestroyed)
            bubble.SetIcon(new Sprite(picture));
    }

    void PlaySound(string alias) => SoundManager.PlayActionDataSound(GetSoundActionData(alias));
}
