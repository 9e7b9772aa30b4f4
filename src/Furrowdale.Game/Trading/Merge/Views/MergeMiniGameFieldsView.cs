namespace Furrowdale.Trading;

/// <summary>
/// The board of the merge window: its 25 cells, and the movements of the chips that come out of the crate, fly to an
/// order or turn into their goods.
/// </summary>
public class MergeMiniGameFieldsView : UIComponent
{
    public const int COLUMNS = 5;
    public const float CELL = 116;
    const float ORDER_FLY_TIME = 1f;

    public readonly MergeCellItem[] cellItems = new MergeCellItem[MergeMiniGameFieldController.GRID_MAX_COUNT];
    public UiNode draggableContainer = null!;
    Sequence? onOrderCompleteSequence;
    Sequence? getRewardSequence;

    public MergeMiniGameModel? objectModel { get; private set; }

    /// <summary>The piece that the pointer carries, until it is let go.</summary>
    public MergeBaseItem? draggedItem { get; set; }
    public bool isEnabled { get; private set; } = true;

    public void Init(MergeMiniGameModel game)
    {
        objectModel = game;
        isEnabled = !game.isResponseProcessing;
        foreach (var cell in cellItems)
            cell.fieldsView = this;
        Listen(game.onGetRewardSignal, AnimateRewardsInFields);
    }

    public void DrawContent() => DrawCells();

    public void DrawCells()
    {
        if (objectModel?.cells is not { Count: > 0 } models)
        {
            Logger.LogWarn("MergeMiniGameWindow. Cells is empty.");
            return;
        }
        foreach (var (index, model) in models)
            if (cellItems[index].cellModel == model)
                cellItems[index].DrawItem(false);
            else
                cellItems[index].Init(model);
    }

    /// <summary>A dealt chip comes out of the crate small and flies to its cell.</summary>
    public void AddNewChip(int cellIndex, int deckPosition)
    {
        var deck = cellItems[Math.Clamp(deckPosition, 0, cellItems.Length - 1)];
        cellItems[cellIndex].AnimateChipDeparture(deck.itemPosition);
    }

    /// <summary>The order's chips shrink and fly to it together; then the callback.</summary>
    public void OnOrderComplete(List<MergeMiniGameCellModel> cells, Vector2 orderItemPosition, Action callback)
    {
        onOrderCompleteSequence?.Complete();
        var sequence = onOrderCompleteSequence = Tween.Sequence();
        foreach (var cell in cells)
            if (cellItems[cell.index].GetChipMoveToOrderAnimation(orderItemPosition) is { } flight)
                sequence.Join(flight);
        sequence.OnComplete(callback);
        if (sequence.Duration <= 0)
            sequence.Complete();
    }

    /// <summary>Each chip left turns into its goods in turn, from the last cell to the first; then the callback.</summary>
    public void AnimateRewardsInFields(Action callback)
    {
        getRewardSequence?.Complete();
        var sequence = getRewardSequence = Tween.Sequence();
        for (var index = cellItems.Length - 1; index >= 0; index--)
            if (cellItems[index].GetChipConversionAnimation() is { } conversion)
                sequence.Append(conversion);
        sequence.OnComplete(callback);
        if (sequence.Duration <= 0)
            sequence.Complete();
    }

    public void SetEnabled(bool enabled)
    {
        isEnabled = enabled;
        UiNode.GetOrAdd<UiGroup>().TakesHits = enabled;
    }

    public void Release()
    {
        foreach (var cell in cellItems)
            cell.Release();
    }

    /// <summary>Closing the window ends every movement at once, and what waits on one still happens.</summary>
    public void FinishAnimations()
    {
        onOrderCompleteSequence?.Complete();
        getRewardSequence?.Complete();
    }

    protected override void AfterRemovedFromStage()
    {
        FinishAnimations();
        base.AfterRemovedFromStage();
    }

    public MergeCellItem? CellAt(PointerEvent pointer)
    {
        var world = UiNode.ToWorld(pointer.PositionIn(UiNode));
        return cellItems.FirstOrDefault(cell => cell.UiNode.Contains(world));
    }

    public static UiNode Build(out MergeMiniGameFieldsView view)
    {
        view = new();
        var rows = new UiNode[COLUMNS];
        for (var row = 0; row < COLUMNS; row++)
        {
            var line = new UiNode[COLUMNS];
            for (var column = 0; column < COLUMNS; column++)
                line[column] = MergeCellItem.Build(out view.cellItems[row * COLUMNS + column]);
            rows[row] = Kit.Row(8, line);
        }
        return Kit.Column(8, rows)
            .Padded(16)
            .Background(Shapes.Wood with { Radius = 28 })
            .Holding(Ui.Box("Flights").Stretch().IgnoreLayout().NoHits().Ref(out view.draggableContainer))
            .With(view);
    }
}
