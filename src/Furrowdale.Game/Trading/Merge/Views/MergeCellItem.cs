namespace Furrowdale.Trading;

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
    MergeMiniGameCellModel? shownCell;

    public MergeMiniGameCellModel? cellModel => shownCell;
    public MergeMiniGameCellModel? model => cellModel;
    public MergeBaseItem? item => _item;
    public bool showsTick => _item is MergeChipItem { showsTick: true };
    public bool showsSelection => _defaultColor is not null;

    /// <summary>Where the piece stands on the screen, or the cell's middle without one.</summary>
    public Vector2 itemPosition => _item?.Node.WorldPosition ?? UiNode.WorldRect.Center;

    public void Init(MergeMiniGameCellModel cell)
    {
        ListenTo(ref shownCell, cell, ListenToCell);
        DrawItem(false);
    }

    public void Release() => StopListeningTo(ref shownCell);

    // The board's cells are kept while the window is closed, and follow their cells until the board lets them go.
    void ListenToCell(MergeMiniGameCellModel cell)
    {
        ListenForLife(cell.onRedrawChipItemSignal, Redraw);
        ListenForLife(cell.onItemSelectSignal, OnItemSelect);
        ListenForLife(cell.onRemoveSelectionSignal, OnItemDeselect);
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
