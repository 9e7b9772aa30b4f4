namespace Furrowdale.Trading;

/// <summary>
/// The merge game's window: the board of 25 cells on the left, where chips are dragged, dropped and tapped and the
/// crate deals; the orders, the round's reward and the bin on the right. The views draw the stall's models and pass
/// the player's gestures to them.
/// </summary>
[Window(MergeMiniGameWindowModel.WINDOW_TYPE)]
public class MergeMiniGameWindow : ObjectWindow
{
    MergeMiniGameFieldsView fieldsView = null!;
    MergeMiniGameOrdersView ordersView = null!;
    UiNode preloaderContainer = null!;

    public MergeMiniGameModel? objectModel => target as MergeMiniGameModel;
    public MergeMiniGameModel? game => objectModel;
    public bool isInputEnabled => fieldsView.isEnabled;
    public IReadOnlyList<MergeCellItem> cells => fieldsView.cellItems;
    public MergeMiniGameOrdersView orders => ordersView;
    public IReadOnlyList<MergeOrderItem> orderItems => ordersView.ordersLoader.GetItems();
    public IReadOnlyList<MergeNextOrderItem> nextOrderItems => ordersView.nextOrdersView.nextOrdersLoader.items;

    protected override void AfterSetTarget()
    {
        if (objectModel is not { } stall)
            return;
        Listen(stall.onNewChipGeneratedSignal, AddNewChip);
        Listen(stall.onFieldUpdateSignal, OnFieldUpdate);
        Listen(stall.completeOrderSignal, CompleteOrder);
        Listen(stall.onProcessingChangeSignal, SetEnabled);
        Listen(stall.afterOrderCompleteSignal, UpdatePreloaderState);
        if (stall.GetOrdersTimer() is { } timer)
            Listen(timer.triggerSignal, DrawContent);
        ordersView.Init(stall);
        fieldsView.Init(stall);
        // The window is kept for its next showing: one closed while an order's answer was awaited missed the answer
        // that gave its halves their input back.
        SetEnabled(!stall.isResponseProcessing);
        if (stall.deck is { } deck)
        {
            Listen(deck.onAmountChangeSignal, RedrawDeck);
            Listen(deck.GetTimer().tickSignal, RedrawDeck);
            Listen(deck.GetTimer().triggerSignal, RedrawDeck);
        }
        ListenToEvent<bool>(h => Focus.PauseChanged += h, h => Focus.PauseChanged -= h, SaveOnPause);
        ListenToEvent(h => Host.Quitting += h, h => Host.Quitting -= h, SaveOnQuit);
        preloaderContainer.Active = false;
    }

    protected override void LetGoOfTarget()
    {
        fieldsView.FinishAnimations();
        fieldsView.Release();
        // Leaving the window keeps the board as it stands.
        if (objectModel is { } stall && stall.cells is { Count: > 0 })
            stall.SaveState();
    }

    protected override void DrawContent()
    {
        if (objectModel is null)
            return;
        fieldsView.DrawCells();
        ordersView.DrawContent();
    }

    /// <summary>Minimised or back with the window open: the board is kept as it stands.</summary>
    void SaveOnPause(bool _) => objectModel?.SaveState();

    void SaveOnQuit() => objectModel?.SaveState();

    /// <summary>A chip was dealt: it flies out of the crate, and the orders count it.</summary>
    void AddNewChip(int cellIndex, int deckPosition)
    {
        fieldsView.AddNewChip(cellIndex, deckPosition);
        ordersView.Redraw();
    }

    /// <summary>After a merge, a throw or an undo: the orders count the board again.</summary>
    void OnFieldUpdate() => ordersView.Redraw();

    /// <summary>The crate's draws left, or its countdown.</summary>
    void RedrawDeck()
    {
        if (objectModel?.deck is { position: var at } && at >= 0 && at < fieldsView.cellItems.Length)
            fieldsView.cellItems[at].DrawItem(false);
    }

    /// <summary>The order's chips fly to it; then the stall hands them over, and the spinner waits for the answer.</summary>
    void CompleteOrder(List<MergeMiniGameCellModel> cells, int orderIndex, Action callback) =>
        fieldsView.OnOrderComplete(cells, ordersView.GetItemPositionByOrderIndex(orderIndex), () =>
        {
            callback();
            UpdatePreloaderState();
        });

    /// <summary>Both halves take input, or neither while the stall waits for an answer.</summary>
    void SetEnabled(bool enabled)
    {
        fieldsView.SetEnabled(enabled);
        ordersView.SetEnabled(enabled);
    }

    /// <summary>The spinner shows exactly while the stall waits for an answer.</summary>
    void UpdatePreloaderState() => preloaderContainer.Active = objectModel?.isResponseProcessing == true;

    [Template("Prefabs/Windows/ObjectWindow/MergeMiniGameWindow")]
    Node Build() =>
        Kit.Window(
            1460,
            0,
            Kit.Row(
                28,
                MergeMiniGameFieldsView.Build(out fieldsView),
                Kit.Column(
                        18,
                        MergeMiniGameOrdersView.Build(out ordersView),
                        Kit.Busy(out PreloaderSmallV2 _, 56).Ref(out preloaderContainer).Hidden()
                    )
                    .Flexible()
            )
        );
}
