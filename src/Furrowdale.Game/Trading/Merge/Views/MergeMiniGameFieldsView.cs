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
    UiNode draggableContainer = null!;
    ImageLoader dragGhost = null!;
    Sequence? onOrderCompleteSequence;
    Sequence? getRewardSequence;

    public MergeMiniGameModel? objectModel { get; private set; }

    /// <summary>The cell whose piece the pointer carries, until it is let go.</summary>
    public MergeCellItem? draggedCell { get; private set; }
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

    /// <summary>The picture that follows the pointer while a piece is dragged; the only thing a drag frame moves.</summary>
    public void BeginDrag(MergeCellItem source, PointerEvent pointer)
    {
        draggedCell = source;
        dragGhost.SetImage(source.picture.sprite);
        dragGhost.UiNode.Active = true;
        source.picture.alpha = 0.35f;
        MoveDrag(pointer);
    }

    public void MoveDrag(PointerEvent pointer) =>
        dragGhost.Node.WorldPosition = UiNode.ToWorld(pointer.PositionIn(UiNode));

    /// <summary>Let go: over a cell, the cell takes the drop; elsewhere the piece stays where it stood.</summary>
    public void EndDrag(MergeCellItem source, PointerEvent pointer)
    {
        dragGhost.UiNode.Active = false;
        source.picture.alpha = 1;
        CellAt(pointer)?.OnDrop(pointer);
        draggedCell = null;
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
            .Holding(
                Ui.Box("Flights")
                    .Stretch()
                    .IgnoreLayout()
                    .NoHits()
                    .Ref(out view.draggableContainer)
                    .Holding(Kit.Picture(out view.dragGhost, CELL - 16).IgnoreLayout().Hidden())
            )
            .With(view);
    }
}

/// <summary>
/// One cell of the board: its piece's picture, a tick on a chip that an order asks for, the crate's draws left or its
/// countdown, and the colour of a chip picked for the bin. It takes the taps and drags that start on it, and the drops
/// that end on it.
/// </summary>
public class MergeCellItem : UIComponent, IPointerClick, IDragBegin, IDragMove, IDragEnd
{
    const float STEP = 0.2f;
    static readonly Color _selectedColor = Color.FromBytes(255, 217, 105, 255);

    public ImageLoader picture = null!;
    UiShape background = null!;
    UiNode tick = null!;
    TextBox tapCountTB = null!;
    ColorRamp? _defaultColor;
    bool dragging;
    Tween? merging;

    public MergeMiniGameFieldsView fieldsView { get; set; } = null!;
    public MergeMiniGameCellModel? cellModel { get; private set; }
    public MergeMiniGameCellModel? model => cellModel;
    public bool showsTick => tick.Active;
    public bool showsSelection => _defaultColor is not null;
    public string? pictureUrl { get; private set; }

    /// <summary>Where the piece's picture stands on the screen.</summary>
    public Vector2 itemPosition => picture.Node.WorldPosition;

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

    /// <summary>Draws the cell's piece; one about to fly in waits, unseen, for its flight.</summary>
    public void DrawItem(bool isAnimate)
    {
        var piece = cellModel?.mergeBaseItemModel;
        var url = piece switch
        {
            MergeChipItemModel chip => chip.resourceIconUrl,
            MergeMiniGameDeckModel deck => deck.isCooldownState || deck.amount <= 0
                ? deck.closeIconUrl
                : deck.openIconUrl,
            _ => null,
        };
        if (url != pictureUrl || piece is null)
        {
            pictureUrl = url;
            if (url is null)
                picture.ClearImage();
            else
                picture.LoadImage(url).Forget();
        }
        tick.Active = piece is MergeChipItemModel { isReadyToComplete: true };
        tapCountTB.UiNode.Parent!.Active = piece is MergeMiniGameDeckModel;
        if (piece is MergeMiniGameDeckModel shown)
            DrawTapCountText(shown);
        if (piece is null)
            OnItemDeselect();
        if (isAnimate)
            picture.Node.Scale = Vector2.Zero;
        else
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
        var node = picture.Node;
        merging = Tween
            .Sequence()
            .Append(node.TweenScale(0, STEP))
            .Join(Tween.Between(1, 0, STEP, value => picture.alpha = value))
            .Call(() =>
            {
                RemoveItem();
                DrawItem(false);
                node.Scale = Vector2.Zero;
                picture.alpha = 0;
            })
            .Append(node.TweenScale(1, STEP).WithEase(Ease.OutBack))
            .Join(Tween.Between(0, 1, STEP, value => picture.alpha = value));
    }

    public void RemoveItem()
    {
        pictureUrl = null;
        picture.ClearImage();
    }

    /// <summary>The piece's picture back in its cell, centred, whole and opaque.</summary>
    public void SetParentToItem()
    {
        picture.Node.Scale = Vector2.One;
        picture.Node.Position = Vector2.Zero;
        picture.alpha = 1;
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

    /// <summary>The chip shrinks away as it flies to the order; none without a chip.</summary>
    public Tween? GetChipMoveToOrderAnimation(Vector2 position)
    {
        if (cellModel?.mergeBaseItemModel is not MergeChipItemModel)
            return null;
        tick.Active = false;
        var node = picture.Node;
        return Tween
            .Sequence()
            .Append(node.TweenScale(0, 1).WithEase(Ease.InOutQuart))
            .Join(node.TweenWorldPosition(position, 1));
    }

    /// <summary>The chip swells as it shows the goods it turns into, and settles; none without a chip.</summary>
    public Tween? GetChipConversionAnimation()
    {
        if (cellModel?.mergeBaseItemModel is not MergeChipItemModel chip)
            return null;
        var node = picture.Node;
        return Tween
            .Sequence()
            .Call(() => DrawRewardedView(chip))
            .Append(node.TweenScale(1.2f, STEP / 2))
            .Append(node.TweenScale(1, STEP / 2));
    }

    /// <summary>A dealt chip: out of the crate at nothing, to its cell at its size.</summary>
    public void AnimateChipDeparture(Vector2 sourcePosition)
    {
        RemoveItem();
        DrawItem(true);
        var node = picture.Node;
        var home = node.WorldPosition;
        node.WorldPosition = sourcePosition;
        Tween
            .Sequence()
            .Append(node.TweenScale(1, STEP))
            .Join(node.TweenWorldPosition(home, STEP))
            .OnComplete(SetParentToItem);
    }

    /// <summary>
    /// A piece let go over this cell: equal chips below the last tier merge here; anything else moves here, and what
    /// stood here goes where the piece came from. Put back on its own cell, a chip only says if it is a last tier.
    /// </summary>
    public void OnDrop(PointerEvent pointer)
    {
        if (
            fieldsView.draggedCell is not { cellModel.mergeBaseItemModel: { } piece } dragged
            || cellModel is not { } target
        )
            return;
        var resourceId = piece is MergeChipItemModel ? piece.resourceId : (int?)null;
        if (!target.isEmpty && target.CanMergeWith(resourceId))
        {
            if (dragged != this)
                piece.OnItemsMerge(target.index);
            return;
        }
        piece.OnItemChangeCell(target.index);
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (!fieldsView.isEnabled || cellModel?.mergeBaseItemModel is not { } piece)
            return;
        if (piece is MergeMiniGameDeckModel deck)
        {
            deck.GenerateNewChip();
            deck.OnDeselect();
            DrawItem(false);
        }
        else
            piece.OnItemSelect();
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (!fieldsView.isEnabled || cellModel?.mergeBaseItemModel is not { } piece)
            return;
        dragging = true;
        piece.OnDeselect();
        fieldsView.BeginDrag(this, pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (dragging)
            fieldsView.MoveDrag(pointer);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (!dragging)
            return;
        dragging = false;
        fieldsView.EndDrag(this, pointer);
    }

    /// <summary>The crate's draws left, or its countdown while it rests.</summary>
    void DrawTapCountText(MergeMiniGameDeckModel deck) =>
        tapCountTB.text = deck.isCooldownState
            ? deck.GetTimer().GetTimeUSFormat()
            : $"{Translator.Translate("ui_merge_mini_game_deck_tap")} {Math.Max(0, deck.amount)}";

    /// <summary>The goods that the chip turns into, unmarked.</summary>
    void DrawRewardedView(MergeChipItemModel chip)
    {
        tick.Active = false;
        if (chip.targetResourceIconUrl is not { } url)
            return;
        pictureUrl = url;
        picture.LoadImage(url).Forget();
    }

    public static UiNode Build(out MergeCellItem view)
    {
        var cell = view = new();
        var size = MergeMiniGameFieldsView.CELL;
        return Ui.Box("Cell")
            .Sized(size)
            .Background(Shapes.Panel with { Radius = 18 })
            .Holding(
                Kit.Picture(out view.picture, size - 16).NoHits(),
                Ui.Shape(Shapes.Glossy(Palette.Confirm, lip: 0), Kit.Glyph(Glyphs.TICK, 18))
                    .Sized(30)
                    .OnCorner(Place.TopRight, 16)
                    .NoHits()
                    .Ref(out view.tick)
                    .Hidden(),
                Kit.Row(Kit.Line(out view.tapCountTB, TextStyles.Outlined(20, Palette.WoodDark)))
                    .Padded(new(10, 2))
                    .Background(Shapes.Plate)
                    .OnCorner(Place.Bottom, 14)
                    .NoHits()
                    .Hidden()
            )
            .Do(node => cell.background = node.Get<UiShape>()!)
            .With(view);
    }
}
