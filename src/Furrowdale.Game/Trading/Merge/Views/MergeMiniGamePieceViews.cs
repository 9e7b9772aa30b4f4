/*
 * Draws the pieces that stand in the merge board's cells and turns the pointer's gestures on them
 * into calls on their models. MergeBaseItem carries a drag from begin to end and has empty
 * defaults for the rest; MergeChipItem and MergeDeckItem override what differs and call the base
 * drag handlers first. A drag begins only while the cell's board is enabled, and startParent then
 * marks it as running until OnEndDrag clears it. Init has to give a chip or crate its model before
 * it is drawn or tapped, because those methods read the model without a null check.
 */
namespace Furrowdale.Trading;

/// <summary>
/// A piece on the board, in its cell: it is carried over the board while dragged, and tapped. Let go, it goes back to
/// its cell, unless the drop has put it in another.
/// </summary>
public class MergeBaseItem : DraggableSimpleComponent, IPointerClick
{
    public ImageLoader icon = null!;

    /// <summary>Whether a dragged piece stays where it was let go; the board's pieces go back.</summary>
#pragma warning disable IDE1006 // as the game's design names it
    protected bool _keepPosition;
#pragma warning restore IDE1006
    /// <summary>
    /// Set when a drop has moved the piece to another cell, so that DragEndHandler does not put it
    /// back under startParent. It is cleared there, ready for the next drag.
    /// </summary>
    public bool isItemChangeCell;

    public MergeMiniGameItemBaseModel model { get; protected set; } = null!;

    /// <summary>The cell that holds the piece.</summary>
    public MergeCellItem? cell { get; set; }

    /// <summary>
    /// Null for a piece that stands for no resource, as the crate does; a chip gives its model's
    /// id.
    /// </summary>
    public virtual int? resourceId => null;

    public virtual void DrawItem() { }

    public virtual void DrawRewardedView() { }

    public virtual void OnItemsMerge(int destinationCell) { }

    public virtual void OnItemSelect() { }

    /// <summary>
    /// Null means that the piece has no such movement, so a caller has to test the result before
    /// adding it to a sequence.
    /// </summary>
    public virtual Tween? GetMoveToOrderAnimation(Vector2 position) => null;

    public virtual Tween? GetResourceConversionAnimation() => null;

    public virtual void OnPointerClick(PointerEvent pointer) { }

    public override void OnBeginDrag(PointerEvent pointer)
    {
        // A refused drag never reaches the base call, so startParent is not set and OnDrag and
        // OnEndDrag return at once.
        if (cell is not { fieldsView.isEnabled: true })
            return;
        base.OnBeginDrag(pointer);
        cell.fieldsView.draggedItem = this;
        // Brings the piece under the pointer at once, without waiting for its first move.
        OnDrag(pointer);
    }

    public override void OnDrag(PointerEvent pointer)
    {
        if (startParent is null || Node.Parent is not { } parent)
            return;
        Node.WorldPosition = parent.ToWorld(pointer.PositionIn(parent));
    }

    /// <summary>The drop comes first: the cell under the pointer takes it, and may make this view anew.</summary>
    public override void OnEndDrag(PointerEvent pointer)
    {
        if (startParent is null || cell is not { } home)
            return;
        // Taken before the drop, which may give the piece another cell: draggedItem has to be
        // cleared on the board where it was set.
        var fields = home.fieldsView;
        // Let go outside the cells, the piece meets no drop and simply goes home. While OnDrop
        // runs, draggedItem still names this piece.
        fields.CellAt(pointer)?.OnDrop(pointer);
        fields.draggedItem = null;
        // A view destroyed by the drop has no place to go back to, so the rest of the drag's end
        // is skipped.
        if (IsDestroyed)
            return;
        base.OnEndDrag(pointer);
        // Cleared last, because DragEndHandler reads it to find the way home.
        startParent = null;
    }

    protected override void DragStartHandler() => UiNode.GetOrAdd<UiGroup>().TakesHits = false;

    protected override void DragEndHandler()
    {
        UiNode.GetOrAdd<UiGroup>().TakesHits = true;
        // A piece that keeps its position stays under its present parent, and the two resets below
        // are skipped.
        if (_keepPosition)
            return;
        if (!isItemChangeCell && startParent is not null)
            Node.SetParent(startParent);
        // Needed in both cases: home again or under a new cell, the piece still has the offset it
        // was dragged to.
        UiNode.Position = Vector2.Zero;
        isItemChangeCell = false;
    }
}

/// <summary>A chip: its picture, a tick and a glow while an open order asks for it.</summary>
public class MergeChipItem : MergeBaseItem
{
    /// <summary>
    /// Seconds for each half of the conversion's swell. Up to 1.2 and back to 1 take 0.2 together,
    /// and as the board plays its chips one after another, ten of them take 2 seconds.
    /// </summary>
    const float STEP = 0.1f;

    public UiNode tick = null!;
    public UiNode selectedView = null!;
    MergeChipItemModel _model = null!;

    public override int? resourceId => _model.resourceId;
    public bool showsTick => tick.Active;

    public void Init(MergeChipItemModel chip)
    {
        // The same chip is kept twice: as the base type for code that handles any piece, and typed
        // for this class.
        model = _model = chip;
        icon.LoadImage(chip.resourceIconUrl).Forget();
    }

    public override void DrawItem() => DrawMark(_model.isReadyToComplete);

    /// <summary>The goods that the chip turns into, unmarked.</summary>
    public override void DrawRewardedView()
    {
        DrawMark(false);
        // Without a picture for the goods, the chip loses its mark but keeps its own picture.
        if (_model.targetResourceIconUrl is { } url)
            icon.LoadImage(url).Forget();
    }

    public override void OnItemsMerge(int destinationCell) => _model.OnItemsMerge(destinationCell);

    public override void OnItemSelect() => _model.OnItemSelect();

    public override void OnPointerClick(PointerEvent pointer)
    {
        if (cell is { fieldsView.isEnabled: true })
            OnItemSelect();
    }

    /// <summary>Over the board, unmarked, it shrinks away on its way to the order.</summary>
    public override Tween? GetMoveToOrderAnimation(Vector2 position)
    {
        // Building the sequence moves nothing yet. The change of parent waits in the Call until
        // the flight starts, and then shrinking and moving run side by side for one second.
        var node = Node;
        return Tween
            .Sequence()
            .Call(() =>
            {
                // The shared container lets the chip fly beyond its cell, and keepWorld stops it
                // from jumping when its parent changes.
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
        // A chip selected by a tap does not stay selected while it is carried.
        _model.onDeselectSignal.Invoke();
        DrawMark(false);
    }

    protected override void DragEndHandler()
    {
        base.DragEndHandler();
        // Brings back the mark hidden at the start of the drag, read afresh from the model since
        // the drop may have changed it. A destroyed view is left alone.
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
        // The cell's 116 less 16 gives 100, which leaves a margin of 8 on each side of a centred
        // piece.
        var size = MergeMiniGameFieldsView.CELL - 16;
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

/// <summary>The crate: open with its draws left, or closed with its countdown while it rests. A tap draws.</summary>
public class MergeDeckItem : MergeBaseItem
{
    public ImageLoader boxImage => icon;
    public TextBox tapCountTB = null!;
    public TextBox timerView = null!;
    UiNode plate = null!;

    public MergeMiniGameDeckModel deck { get; private set; } = null!;
    /// <summary>
    /// Asked of the deck at each use, so it fails before Init.
    /// </summary>
    public BaseTimer timer => deck.GetTimer();
    public string shownText => timerView.UiNode.Active ? timerView.text : tapCountTB.text;

    public void Init(MergeMiniGameDeckModel deckModel) => model = deck = deckModel;

    public override void DrawItem()
    {
        // The countdown and the count share one plate, so exactly one of them is active.
        var resting = timer.running;
        tapCountTB.UiNode.Active = !resting;
        timerView.UiNode.Active = resting;
        if (resting)
            DrawCountdown();
        else
            DrawTapCountText();
        // The crate looks closed while resting and also when no draws are left: with amount 0 and
        // the timer stopped, it is closed but shows the count 0.
        boxImage.LoadImage(resting || deck.amount <= 0 ? deck.closeIconUrl : deck.openIconUrl).Forget();
    }

    public void DrawTapCountText() =>
        tapCountTB.text = $"{Translator.Translate("ui_merge_mini_game_deck_tap")} {Math.Max(0, deck.amount)}";

    /// <summary>A draw, or the offer to skip the rest.</summary>
    public override void OnPointerClick(PointerEvent pointer)
    {
        if (cell is not { fieldsView.isEnabled: true })
            return;
        // Neither the timer nor the amount is checked here; the model decides what a tap on a
        // resting or empty crate does.
        deck.GenerateNewChip();
        deck.onDeselectSignal.Invoke();
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        // Init must have run by now, since both timer and deck are read here. A tick rewrites just
        // the time, while the trigger and a changed amount redraw the whole crate, picture
        // included.
        Listen(timer.tickSignal, DrawCountdown);
        Listen(timer.triggerSignal, DrawItem);
        Listen(deck.onAmountChangeSignal, DrawItem);
    }

    protected override void DragStartHandler()
    {
        base.DragStartHandler();
        deck.onDeselectSignal.Invoke();
        Node.Scale = new(1.1f);
    }

    protected override void DragEndHandler()
    {
        base.DragEndHandler();
        // Undoes the enlargement from the start of the drag, whether or not the crate has changed
        // cells.
        Node.Scale = Vector2.One;
    }

    void DrawCountdown()
    {
        // Once the timer has stopped, the last text stays; DrawItem is what hides it.
        if (timer.running)
            timerView.text = timer.GetTimeUSFormat();
    }

    [Template("Prefabs/Items/Merge/MergeDeckItem")]
    Node Build()
    {
        var size = MergeMiniGameFieldsView.CELL - 16;
        return Ui.Box("Crate")
            .Sized(size)
            .Hittable()
            .Holding(
                Kit.Picture(out icon, size).NoHits(),
                Kit.Row(
                        Kit.Line(out tapCountTB, TextStyles.Outlined(20, Palette.WoodDark)),
                        Kit.Line(out timerView, TextStyles.Outlined(20, Palette.WoodDark)).Hidden()
                    )
                    .Padded(new(10, 2))
                    .Background(Shapes.Plate)
                    .OnCorner(Place.Bottom, 6)
                    .NoHits()
                    .Ref(out plate)
            );
    }
}
