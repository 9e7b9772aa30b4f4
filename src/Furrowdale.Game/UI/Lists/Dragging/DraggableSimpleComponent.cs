namespace Furrowdale.UI;

/// <summary>A view that follows the pointer while it is dragged.</summary>
public class DraggableSimpleComponent : UIComponent, IDragBegin, IDragMove, IDragEnd
{
    protected Vector2 startPosition;
    protected Node? startParent;

    /// <summary>Where the view is carried. It stays there unless a subclass puts it elsewhere.</summary>
    public UiNode? containerForDraggedItem { get; set; }

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        (startParent, startPosition) = (Node.Parent, Node.WorldPosition);
        Node.SetParent(containerForDraggedItem ?? startParent, keepWorld: true);
        DragStartHandler();
    }

    public virtual void OnDrag(PointerEvent pointer) => Node.WorldPosition = pointer.Position;

    public virtual void OnEndDrag(PointerEvent pointer)
    {
        if (Node.Parent == startParent)
            Node.WorldPosition = startPosition;
        DragEndHandler();
    }

    protected virtual void DragStartHandler() { }

    protected virtual void DragEndHandler() { }
}
