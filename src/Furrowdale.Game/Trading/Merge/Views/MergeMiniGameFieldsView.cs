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

/// <summary>
/// One cell of the board: it holds the view of its piece, turns gold while its chip is picked for the bin, and takes
/// the drops that end on it.
/// </summary>
public class MergeCellItem : UIComponent
{
    const float STEP = 0.2f;
    static readonly Color _selectedColor = Color.FromBytes(255, 217, 105, 255);

    UiShape background = null!;
    MergeBaseItem? _item;
    ColorRamp? _defaultColor;
    Tween? merging;

    public MergeMiniGameFieldsView fieldsView { get; set; } = null!;
    public MergeMiniGameCellModel? cellModel { get; private set; }
    public MergeMiniGameCellModel? model => cellModel;
    public MergeBaseItem? item => _item;
    public bool showsTick => _item is MergeChipItem { showsTick: true };
    public bool showsSelection => _defaultColor is not null;

    /// <summary>Where the piece stands on the screen, or the cell's middle without one.</summary>
    public Vector2 itemPosition => _item?.Node.WorldPosition ?? UiNode.WorldRect.Center;

    public void Init(MergeMiniGameCellModel cell)
    {
        Release();
        cellModel = cell;
        cell.onRedrawChipItemSignal.Add(Redraw);
        cell.onItemSelectSignal.Add(OnItemSelect);
        cell.onRemoveSelectionSignal.Add(OnItemDeselect);
        DrawItem(false);
    }

    public void Release()
    {
        if (cellModel is not { } cell)
            return;
        cell.onRedrawChipItemSignal.Remove(Redraw);
        cell.onItemSelectSignal.Remove(OnItemSelect);
        cell.onRemoveSelectionSignal.Remove(OnItemDeselect);
        cellModel = null;
    }

    /// <summary>Draws the cell's piece, making its view when it has none; one about to fly in is not placed yet.</summary>
    public void DrawItem(bool isAnimate)
    {
        if (cellModel?.mergeBaseItemModel is not { } piece)
        {
            RemoveItem();
            OnItemDeselect();
            return;
        }
        if (_item is { IsDestroyed: false } shown && shown.model == piece && !isAnimate)
        {
            shown.DrawItem();
            return;
        }
        RemoveItem();
        if (cellModel.CreateItem() is not { } made)
            return;
        _item = made;
        made.cell = this;
        made.containerForDraggedItem = fieldsView.draggableContainer;
        if (!isAnimate)
            SetParentToItem();
    }

    /// <summary>The cell model's redraw: a merged chip arrives with its movement, anything else at once.</summary>
    public void Redraw(bool withAnimation)
    {
        if (withAnimation)
        {
            AnimateMerge();
            return;
        }
        RemoveItem();
        DrawItem(false);
    }

    /// <summary>The old chip shrinks and fades; the new one fades in and grows past its size and back.</summary>
    public void AnimateMerge()
    {
        merging?.Complete();
        var old = _item;
        _item = null;
        var sequence = Tween.Sequence();
        if (old is { IsDestroyed: false })
            sequence
                .Append(old.Node.TweenScale(0, STEP))
                .Join(Tween.Between(1, 0, STEP, value => old.SetAlpha(value)))
                .Call(() => old.Node.Destroy());
        merging = sequence.Call(() =>
        {
            DrawItem(false);
            if (_item is not { } made)
                return;
            made.Node.Scale = Vector2.Zero;
            made.SetAlpha(0);
            made.Node.TweenScale(1, STEP).WithEase(Ease.OutBack);
            Tween.Between(0, 1, STEP, made.SetAlpha);
        });
    }

    public void RemoveItem()
    {
        if (_item is { IsDestroyed: false } shown)
            shown.Node.Destroy();
        _item = null;
    }

    /// <summary>The piece's view into the cell, centred, whole and opaque, and drawn.</summary>
    public void SetParentToItem()
    {
        if (_item is not { IsDestroyed: false } shown)
            return;
        shown.Node.SetParent(UiNode);
        shown.UiNode.Position = Vector2.Zero;
        shown.Node.Scale = Vector2.One;
        shown.SetAlpha(1);
        shown.DrawItem();
    }

    public void OnItemSelect(MergeMiniGameCellModel _)
    {
        _defaultColor ??= background.Style.Fill;
        background.Style = background.Style with { Fill = _selectedColor };
    }

    public void OnItemDeselect()
    {
        if (_defaultColor is not { } color)
            return;
        background.Style = background.Style with { Fill = color };
        _defaultColor = null;
    }

    public Tween? GetChipMoveToOrderAnimation(Vector2 position) => _item?.GetMoveToOrderAnimation(position);

    public Tween? GetChipConversionAnimation() =>
        _item is not null && cellModel?.mergeBaseItemModel is MergeChipItemModel
            ? _item.GetResourceConversionAnimation()
            : null;

    /// <summary>A dealt chip: out of the crate at nothing, to its cell at its size.</summary>
    public void AnimateChipDeparture(Vector2 sourcePosition)
    {
        RemoveItem();
        DrawItem(true);
        if (_item is not { } made)
            return;
        SetParentToItem();
        var home = made.Node.WorldPosition;
        made.Node.SetParent(fieldsView.draggableContainer, keepWorld: true);
        made.Node.WorldPosition = sourcePosition;
        made.Node.Scale = Vector2.Zero;
        Tween
            .Sequence()
            .Append(made.Node.TweenScale(1, STEP))
            .Join(made.Node.TweenWorldPosition(home, STEP))
            .OnComplete(() =>
            {
                if (_item == made && !made.IsDestroyed)
                    SetParentToItem();
            });
    }

    /// <summary>
    /// A piece let go over this cell: equal chips below the last tier merge here; anything else moves here, and what
    /// stood here goes where the piece came from. Put back on its own cell, a chip only says if it is a last tier.
    /// </summary>
    public void OnDrop(PointerEvent pointer)
    {
        if (fieldsView.draggedItem is not { } dragged || cellModel is not { } target)
            return;
        if (_item is not null && target.CanMergeWith(dragged.resourceId))
        {
            if (dragged != _item)
                dragged.OnItemsMerge(target.index);
            return;
        }
        var moved = dragged != _item;
        dragged.model.OnItemChangeCell(target.index);
        dragged.isItemChangeCell = moved;
    }

    public static UiNode Build(out MergeCellItem view)
    {
        var cell = view = new();
        return Ui.Box("Cell")
            .Sized(MergeMiniGameFieldsView.CELL)
            .Background(Shapes.Panel with { Radius = 18 })
            .Do(node => cell.background = node.Get<UiShape>()!)
            .With(view);
    }
}
