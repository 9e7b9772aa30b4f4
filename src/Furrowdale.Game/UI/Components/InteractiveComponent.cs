/*
 * Turns pointer events into at most one signal per press. Pointer down starts a timed routine: a
 * release before it ends fires onPress, while running out the time calls LongPressHandler and
 * leaves the later release silent. Leaving the element or beginning a drag calls the press off,
 * and drag events go on up the node tree while dragEventPropagation is set.
 */
using System.Collections;

namespace Furrowdale.UI;

/// <summary>Tells a short press from a long one on any element, and can leave drags to the list behind it.</summary>
public class InteractiveComponent : UiElement, IPointerDown, IPointerUp, IPointerExit, IDragBegin, IDragMove, IDragEnd
{
    public readonly Signal onPress = new();
    public readonly Signal onLongPress = new();
    public bool dragEventPropagation = true;
    public float holdTime = 0.5f;

    protected bool isStart;
    protected bool longPressed;
    private Routine? hold;

    public Node? parent => Node.Parent;

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        hold?.Stop();
        isStart = true;
        hold = StartRoutine(Hold());
    }

    public virtual void OnPointerUp(PointerEvent pointer)
    {
        // Taken before the flags are cleared; an exit, a drag or a long press has already made
        // isStart false.
        var isShort = isStart && !longPressed;
        hold?.Stop();
        isStart = longPressed = false;
        if (isShort)
            onPress.Invoke();
    }

    public virtual void OnPointerExit(PointerEvent pointer) => Prevent();

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        // Runs even with propagation off, so a release after a drag fires no onPress.
        Prevent();
        if (dragEventPropagation)
            pointer.PassUp<IDragBegin>(Node, static (handler, e) => handler.OnBeginDrag(e));
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (dragEventPropagation)
            pointer.PassUp<IDragMove>(Node, static (handler, e) => handler.OnDrag(e));
    }

    public virtual void OnEndDrag(PointerEvent pointer)
    {
        if (dragEventPropagation)
            pointer.PassUp<IDragEnd>(Node, static (handler, e) => handler.OnEndDrag(e));
    }

    /// <summary>Calls the current press off.</summary>
    public virtual void Prevent()
    {
        hold?.Stop();
        isStart = false;
    }

    protected virtual void LongPressHandler() => onLongPress.Invoke();

    protected override void OnDeactivated() => isStart = longPressed = false;

    protected override void OnDestroyed()
    {
        Prevent();
        onLongPress.Dispose();
    }

    private IEnumerator Hold()
    {
        // With the default 0.5, a release at 0.3 seconds stops this wait and fires onPress; one at
        // 0.7 comes after the flags changed and fires nothing.
        yield return Wait.Seconds(holdTime);
        (isStart, longPressed) = (false, true);
        LongPressHandler();
    }
}
