/*
 * Drives the content's position from the pointer: each drag move sets it along the forward
 * direction, and the end of the drag starts a 0.2-second tween back to the default position, which
 * the next move or a reset kills.
 */
namespace Furrowdale.UI;

/// <summary>Slides its content with the pointer as far as the threshold, and lets it spring back.</summary>
public class DraggablePanelElement : Draggable
{
    Tween? dropTween;

    public UiNode? children { get; set; }

    public void Reset()
    {
        dropTween?.Kill();
        children?.Position = default;
    }

    protected override void DragHandler(PointerEvent pointer)
    {
        base.DragHandler(pointer);
        dropTween?.Kill();
        // With a threshold of 40, a distance of 60 gives 40 and one of -10 gives 0, so the content
        // never moves backwards.
        if (!isStartTrigger)
            children?.Position = forward * Math.Clamp(DistanceOf(pointer), 0, dragTriggerThreshold);
    }

    protected override void DragEndHandler(PointerEvent pointer)
    {
        base.DragEndHandler(pointer);
        dropTween = children?.TweenPosition(default, 0.2f);
    }

    protected override void OnCreated()
    {
        if (children is null)
            Logger.LogError("DraggableElement children is null");
    }
}
