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
    public bool isItemChangeCell;

    public MergeMiniGameItemBaseModel model { get; protected set; } = null!;

    /// <summary>The cell that holds the piece.</summary>
    public MergeCellItem? cell { get; set; }

    public virtual int? resourceId => null;

    public virtual void DrawItem() { }

    public virtual void DrawRewardedView() { }

    public virtual void OnItemsMerge(int destinationCell) { }

    public virtual void OnItemSelect() { }

    public virtual Tween? GetMoveToOrderAnimation(Vector2 position) => null;

    public virtual Tween? GetResourceConversionAnimation() => null;

    public virtual void OnPointerClick(PointerEvent pointer) { }

    public override void OnBeginDrag(PointerEvent pointer)
    {
        if (cell is not { fieldsView.isEnabled: true })
            return;
        base.OnBeginDrag(pointer);
        cell.fieldsView.draggedItem = this;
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
        var fields = home.fieldsView;
        fields.CellAt(pointer)?.OnDrop(pointer);
        fields.draggedItem = null;
        if (IsDestroyed)
            return;
        base.OnEndDrag(pointer);
        startParent = null;
    }

    protected override void DragStartHandler() => UiNode.GetOrAdd<UiGroup>().TakesHits = false;

    protected override void DragEndHandler()
    {
        UiNode.GetOrAdd<UiGroup>().TakesHits = true;
        if (_keepPosition)
            return;
        if (!isItemChangeCell && startParent is not null)
            Node.SetParent(startParent);
        UiNode.Position = Vector2.Zero;
        isItemChangeCell = false;
    }
}
