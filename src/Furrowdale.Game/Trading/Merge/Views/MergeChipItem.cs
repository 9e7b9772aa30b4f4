/*
 * Draws one chip and passes its taps and merges on to its model. Init must come first, as drawing
 * and resourceId both read the model. The tick and the glow follow the model's isReadyToComplete,
 * and go dark during a drag or a flight to an order. The animations are handed back as tweens, so
 * the caller can fit them into its own sequence.
 */
namespace Furrowdale.Trading;

/// <summary>A chip: its picture, a tick and a glow while an open order asks for it.</summary>
public class MergeChipItem : MergeBaseItem
{
    const float STEP = 0.1f;

    public UiNode tick = null!;
    public UiNode selectedView = null!;
    /// <summary>
    /// The same object as the base's model, kept under its own type; Init sets both together so
    /// that they cannot differ.
    /// </summary>
    MergeChipItemModel _model = null!;

    public override int? resourceId => _model.resourceId;
    public bool showsTick => tick.Active;

    public void Init(MergeChipItemModel chip)
    {
        model = _model = chip;
        icon.LoadImage(chip.resourceIconUrl).Forget();
    }

    public override void DrawItem() => DrawMark(_model.isReadyToComplete);

    /// <summary>The goods that the chip turns into, unmarked.</summary>
    public override void DrawRewardedView()
    {
        // The marks belong to the chip, not to the goods, and go even when there is no picture to
        // change to.
        DrawMark(false);
        if (_model.targetResourceIconUrl is { } url)
            icon.LoadImage(url).Forget();
    }

    /// <summary>
    /// The target cell calls this on the dragged chip, passing its own index.
    /// </summary>
    public override void OnItemsMerge(int destinationCell) => _model.OnItemsMerge(destinationCell);

    public override void OnItemSelect() => _model.OnItemSelect();

    public override void OnPointerClick(PointerEvent pointer)
    {
        // A tap on a disabled board, or on a chip without a cell, does nothing.
        if (cell is { fieldsView.isEnabled: true })
            OnItemSelect();
    }

    /// <summary>Over the board, unmarked, it shrinks away on its way to the order.</summary>
    public override Tween? GetMoveToOrderAnimation(Vector2 position)
    {
        var node = Node;
        return Tween
            .Sequence()
            .Call(() =>
            {
                // Runs when the sequence starts, not when it is built, so the chip stays in its
                // cell until then; keepWorld holds its place on the screen as the parent changes.
                if (cell is { } home)
                    node.SetParent(home.fieldsView.draggableContainer, keepWorld: true);
                DrawMark(false);
            })
            .Append(node.TweenScale(0, 1).WithEase(Ease.InOutQuart))
            .Join(node.TweenWorldPosition(position, 1));
    }

    /// <summary>It swells as it shows the goods it turns into, and settles.</summary>
    public override Tween? GetResourceConversionAnimation() =>
        Tween.Sequence().Call(DrawRewardedView).Append(Node.TweenScale(1.2f, STEP)).Append(Node.TweenScale(1, STEP));

    protected override void DragStartHandler()
    {
        base.DragStartHandler();
        _model.onDeselectSignal.Invoke();
        // Dark while carried; DragEndHandler brings the marks back from the model's state at that
        // moment.
        DrawMark(false);
    }

    protected override void DragEndHandler()
    {
        base.DragEndHandler();
        if (!IsDestroyed)
            DrawItem();
    }

    void DrawMark(bool ready)
    {
        tick.Active = ready;
        selectedView.Active = ready;
    }

    [Template("Prefabs/Items/Merge/MergeChipItem")]
    Node Build()
    {
        // 16 less than the cell, which leaves 8 on each side of a centred chip.
        var size = MergeMiniGameFieldsView.CELL - 16;
        // The children take no hits, so taps and drags land on the chip itself.
        return Ui.Box("Chip")
            .Sized(size)
            .Hittable()
            .Holding(
                Ui.Shape(new ShapeStyle(Palette.Confirm.WithAlpha(0.22f), 18))
                    .Stretch()
                    .IgnoreLayout()
                    .NoHits()
                    .Ref(out selectedView)
                    .Hidden(),
                Kit.Picture(out icon, size).NoHits(),
                Ui.Shape(Shapes.Glossy(Palette.Confirm, lip: 0), Kit.Glyph(Glyphs.TICK, 18))
                    .Sized(30)
                    .OnCorner(Place.TopRight, 8)
                    .NoHits()
                    .Ref(out tick)
                    .Hidden()
            );
    }
}
