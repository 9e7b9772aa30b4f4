/*
 * Sorts drags by their first movement and reports the ones it takes through signals. OnBeginDrag
 * decides whether a drag is taken, and isDragged carries that decision to OnDrag and OnEndDrag,
 * which otherwise hand the event to a handler further up. During a taken drag, isStartTrigger
 * latches once the distance from startPosition passes the threshold, and from then on the trigger
 * signals are raised beside the drag signals. Ending the drag or deactivating the element clears
 * both flags.
 */
namespace Furrowdale.UI;

/// <summary>
/// Takes the drags that start in one direction and passes the others on to what lies behind it. A drag that it has
/// taken enters a second, triggered phase once it has gone far enough.
/// </summary>
public class Draggable : UiElement, IDragPrepare, IDragBegin, IDragMove, IDragEnd, IPointerDown, IPointerUp
{
    public enum DragDirection
    {
        Any,
        Up,
        Down,
        Left,
        Right,
    }

    // These two are raised for every drag, taken or not.
    public readonly Signal<PointerEvent> onDragStart = new();
    public readonly Signal<PointerEvent> onDragEnd = new();

    public readonly Signal<PointerEvent?> onDirectionDragStart = new();
    public readonly Signal<PointerEvent> onDirectionDrag = new();
    public readonly Signal<PointerEvent?> onDirectionDragEnd = new();
    public readonly Signal<PointerEvent> onTriggerStart = new();
    public readonly Signal<PointerEvent> onTrigger = new();
    public readonly Signal<PointerEvent> onTriggerEnd = new();
    public readonly Signal onPointerDown = new();
    public readonly Signal onPointerUp = new();

    /// <summary>
    /// Taken from the event that begins the drag, not from the press before it; the threshold is
    /// measured from here.
    /// </summary>
    protected Vector2 startPosition;

    public DragDirection dragDirection { get; set; }

    /// <summary>In screen pixels.</summary>
    public float dragTriggerThreshold { get; set; } = 30;
    public bool dragEventPropagation { get; set; } = true;
    public bool interactable { get; set; } = true;
    public bool isDragged { get; protected set; }
    /// <summary>
    /// Set here only during a taken drag. It stays set if the pointer comes back within the
    /// threshold.
    /// </summary>
    public bool isStartTrigger { get; protected set; }

    /// <summary>
    /// Has no answer for Any, so DistanceOf handles that case before reading it.
    /// </summary>
    protected Vector2 forward =>
        dragDirection switch
        {
            DragDirection.Up => Vector2.UnitY,
            DragDirection.Down => -Vector2.UnitY,
            DragDirection.Left => -Vector2.UnitX,
            DragDirection.Right => Vector2.UnitX,
            _ => throw new ArgumentOutOfRangeException(nameof(dragDirection)),
        };

    /// <summary>
    /// Decides only for drags that were not taken. An element that is not interactable passes them
    /// on whatever dragEventPropagation says; an interactable one with propagation off swallows
    /// them.
    /// </summary>
    bool passesOn => !interactable || dragEventPropagation;

    public virtual void OnPointerDown(PointerEvent pointer) => onPointerDown.Invoke();

    public virtual void OnPointerUp(PointerEvent pointer) => onPointerUp.Invoke();

    /// <summary>
    /// Passed up unconditionally, since whether the drag will be taken is not settled until
    /// OnBeginDrag.
    /// </summary>
    public void OnPrepareDrag(PointerEvent pointer) =>
        pointer.PassUp<IDragPrepare>(Node, static (handler, e) => handler.OnPrepareDrag(e));

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        onDragStart.Invoke(pointer);
        // Any is tested on its own because DirectionOf never yields it, so IsInDirection would
        // refuse every move.
        if (interactable && (dragDirection == DragDirection.Any || IsInDirection(pointer.Delta)))
        {
            (isDragged, startPosition) = (true, pointer.Position);
            DragStartHandler(pointer);
        }
        else if (passesOn)
            pointer.PassUp<IDragBegin>(Node, static (handler, e) => handler.OnBeginDrag(e));
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (!isDragged)
        {
            if (passesOn)
                pointer.PassUp<IDragMove>(Node, static (handler, e) => handler.OnDrag(e));
            return;
        }
        // The move that crosses the threshold raises onDirectionDrag, onTriggerStart and
        // onTrigger, in that order.
        DragHandler(pointer);
        if (!isStartTrigger && IsThresholdPassed(pointer, dragTriggerThreshold))
        {
            isStartTrigger = true;
            TriggerStartHandler(pointer);
        }
        if (isStartTrigger)
            TriggerHandler(pointer);
    }

    public virtual void OnEndDrag(PointerEvent pointer)
    {
        onDragEnd.Invoke(pointer);
        if (isDragged)
        {
            // The drag's end is announced before the trigger's, and the flags are cleared last, so
            // handlers of both can still read them as set.
            DragEndHandler(pointer);
            if (isStartTrigger)
                TriggerEndHandler(pointer);
            isDragged = isStartTrigger = false;
        }
        else if (passesOn)
            pointer.PassUp<IDragEnd>(Node, static (handler, e) => handler.OnEndDrag(e));
    }

    protected virtual bool IsInDirection(Vector2 move) => dragDirection == DirectionOf(move);

    /// <summary>
    /// With a direction set, only progress along it counts, and moving back gives a negative value.
    /// From (100, 100) to (110, 140), Up gives 40, which passes a threshold of 30, and Right gives
    /// 10, which does not; Any gives the straight distance, about 41.
    /// </summary>
    protected float DistanceOf(PointerEvent pointer) =>
        dragDirection == DragDirection.Any
            ? Vector2.Distance(pointer.Position, startPosition)
            : Vector2.Dot(pointer.Position - startPosition, forward);

    protected virtual bool IsThresholdPassed(PointerEvent pointer, float threshold) => DistanceOf(pointer) > threshold;

    /// <summary>
    /// This hook and the five after it are what raise the signals, so an override that skips the
    /// base call silences its signal.
    /// </summary>
    protected virtual void DragStartHandler(PointerEvent pointer) => onDirectionDragStart.Invoke(pointer);

    protected virtual void DragHandler(PointerEvent pointer) => onDirectionDrag.Invoke(pointer);

    protected virtual void DragEndHandler(PointerEvent pointer) => onDirectionDragEnd.Invoke(pointer);

    protected virtual void TriggerStartHandler(PointerEvent pointer) => onTriggerStart.Invoke(pointer);

    protected virtual void TriggerHandler(PointerEvent pointer) => onTrigger.Invoke(pointer);

    protected virtual void TriggerEndHandler(PointerEvent pointer) => onTriggerEnd.Invoke(pointer);

    /// <summary>
    /// Drops a running drag without raising the end signals; later events of the same drag are then
    /// treated as not taken.
    /// </summary>
    protected override void OnDeactivated() => isDragged = isStartTrigger = false;

    protected override void OnDestroyed()
    {
        foreach (var signal in (Signal<PointerEvent?>[])[onDirectionDragStart, onDirectionDragEnd])
            signal.Dispose();
        foreach (var signal in (Signal<PointerEvent>[])[onDirectionDrag, onTriggerStart, onTrigger, onTriggerEnd])
            signal.Dispose();
    }

    /// <summary>
    /// Whatever is not up, down or left counts as right.
    /// </summary>
    static DragDirection DirectionOf(Vector2 move) =>
        ItemLoaderScrollRect.GetDragDirection(move) switch
        {
            DraggedDirection.Up => DragDirection.Up,
            DraggedDirection.Down => DragDirection.Down,
            DraggedDirection.Left => DragDirection.Left,
            _ => DragDirection.Right,
        };
}
