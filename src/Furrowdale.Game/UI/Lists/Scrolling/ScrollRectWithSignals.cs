namespace Furrowdale.UI;

/// <summary>A scroll view that tells a paged loader of its drags.</summary>
public class ScrollRectWithSignals : ScrollView
{
    public readonly Signal onBeginDragSignal = new();
    public readonly Signal onEndDragSignal = new();

    /// <summary>While this has listeners, the wheel is theirs.</summary>
    public readonly Signal<PointerEvent> onWheelSignal = new();

    public override void OnBeginDrag(PointerEvent pointer)
    {
        base.OnBeginDrag(pointer);
        onBeginDragSignal.Invoke();
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        base.OnEndDrag(pointer);
        onEndDragSignal.Invoke();
    }

    public override void OnWheel(PointerEvent pointer)
    {
        if (onWheelSignal.numListeners > 0)
            onWheelSignal.Invoke(pointer);
        else
            base.OnWheel(pointer);
    }
}
