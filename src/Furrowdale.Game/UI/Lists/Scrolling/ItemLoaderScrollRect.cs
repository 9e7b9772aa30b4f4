namespace Furrowdale.UI;

public enum DraggedDirection
{
    Up,
    Down,
    Right,
    Left,
}

/// <summary>A scroll view that reports its drags and, in swipe mode, leaves it to its owner where the content goes next.</summary>
public class ItemLoaderScrollRect : ScrollView, IPointerDown, IPointerUp
{
    public readonly Signal onDragStart = new();
    public readonly Signal<DraggedDirection> onDragEnd = new();
    public readonly Signal onSwipeStart = new();

    /// <summary>Raised with the pointer's last movement.</summary>
    public readonly Signal<Vector2> onSwipe = new();

    bool dragStart;

    public bool swipe { get; set; }

    public static DraggedDirection GetDragDirection(Vector2 move) =>
        Math.Abs(move.X) > Math.Abs(move.Y) ? (move.X > 0 ? DraggedDirection.Right : DraggedDirection.Left)
        : move.Y > 0 ? DraggedDirection.Up
        : DraggedDirection.Down;

    public override void OnPrepareDrag(PointerEvent pointer)
    {
        dragStart = true;
        if (swipe)
            onSwipeStart.Invoke();
        base.OnPrepareDrag(pointer);
    }

    public override void OnBeginDrag(PointerEvent pointer)
    {
        // An item that can be dragged itself may have kept the press from us.
        if (!dragStart)
            OnPrepareDrag(pointer);
        onDragStart.Invoke();
        base.OnBeginDrag(pointer);
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        if (!dragStart)
            return;
        dragStart = false;
        onDragEnd.Invoke(GetDragDirection(pointer.Position - pointer.PressPosition));
        base.OnEndDrag(pointer);
        if (swipe)
            onSwipe.Invoke(pointer.IsDragging ? pointer.Delta : default);
    }

    public void OnPointerDown(PointerEvent pointer) { }

    public void OnPointerUp(PointerEvent pointer) => OnEndDrag(pointer);

    /// <summary>A notch is a short drag or, in swipe mode, a swipe.</summary>
    public override void OnWheel(PointerEvent pointer)
    {
        var move = Vertical ? new Vector2(0, -pointer.Wheel.Y) : new(pointer.Wheel.Y - pointer.Wheel.X, 0);
        if (swipe)
        {
            onSwipeStart.Invoke();
            onSwipe.Invoke(move);
            return;
        }
        if (!CanScroll)
        {
            base.OnWheel(pointer);
            return;
        }
        onDragStart.Invoke();
        base.OnWheel(pointer);
        onDragEnd.Invoke(GetDragDirection(move));
    }
}
