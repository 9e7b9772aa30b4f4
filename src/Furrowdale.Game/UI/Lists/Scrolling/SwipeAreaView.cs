namespace Furrowdale.UI;

/// <summary>An area that reports a finished swipe: -1 to the left, 1 to the right, 0 up or down.</summary>
public class SwipeAreaView : UIComponent, IDragBegin, IDragMove, IDragEnd
{
    public readonly Signal<int> onSwipe = new();

    public static int GetDragDirection(Vector2 move) => Math.Abs(move.X) > Math.Abs(move.Y) ? Math.Sign(move.X) : 0;

    public void OnBeginDrag(PointerEvent pointer) { }

    public void OnDrag(PointerEvent pointer) { }

    public void OnEndDrag(PointerEvent pointer) =>
        onSwipe.Invoke(GetDragDirection(pointer.Position - pointer.PressPosition));
}
