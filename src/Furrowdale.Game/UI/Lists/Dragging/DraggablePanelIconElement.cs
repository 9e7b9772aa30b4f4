namespace Furrowdale.UI;

/// <summary>
/// Lifts an icon out of a panel. When the pointer leaves the panel, the icon returns and the triggered phase starts. A
/// drag that began along the panel scrolls it, until it leaves the panel forwards: then it is this element's after all.
/// </summary>
public class DraggablePanelIconElement : Draggable
{
    const float SHALLOWEST_SINE = 0.35f;

    UiNode? iconContainer;
    UiNode? triggerTransform;

    // Where the lifted icon came from.
    (Node parent, int index, Vector2 local, Vector2 world)? home;

    public UiNode? icon { get; set; }

    /// <summary>The content that shifts by <see cref="childrenOffset"/> while pressed.</summary>
    public UiNode? children { get; set; }
    public float childrenOffset { get; set; }

    /// <summary>Where the lifted icon is carried, so that the list does not clip it.</summary>
    public void SetContainer(UiNode container) => iconContainer = container;

    /// <summary>The area to leave. It must take hits.</summary>
    public void SetupTrigger(UiNode area) => triggerTransform = area;

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        children?.Position = forward * childrenOffset;
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        children?.Position = default;
    }

    public override void OnDrag(PointerEvent pointer)
    {
        if (!isDragged && interactable && triggerTransform is not null && LeavesForwards(pointer))
            TakeOver(pointer);
        base.OnDrag(pointer);
    }

    /// <summary>The way from an end of a wide panel to the middle of the screen is a shallow one.</summary>
    protected override bool IsInDirection(Vector2 move) => Vector2.Dot(move, forward) > SHALLOWEST_SINE * move.Length();

    protected override bool IsThresholdPassed(PointerEvent pointer, float threshold) =>
        triggerTransform is null
            ? base.IsThresholdPassed(pointer, threshold)
            : !UiSystem.HitTestAll(pointer.Position).Contains(triggerTransform);

    protected override void DragStartHandler(PointerEvent pointer) { }

    protected override void DragHandler(PointerEvent pointer)
    {
        if (isStartTrigger || icon is null)
            return;
        if (home is null && base.IsThresholdPassed(pointer, dragTriggerThreshold))
        {
            onDirectionDragStart.Invoke(null);
            home = (icon.Parent!, icon.SiblingIndex, icon.Position, icon.WorldPosition);
            icon.SetParent(iconContainer ?? icon.Parent, keepWorld: true);
        }
        if (home is { } from)
            icon.WorldPosition = from.world + pointer.Position - startPosition;
    }

    protected override void DragEndHandler(PointerEvent pointer) => EndLift();

    protected override void TriggerStartHandler(PointerEvent pointer)
    {
        base.TriggerStartHandler(pointer);
        EndLift();
    }

    protected override void OnCreated()
    {
        if (icon is null)
            Logger.LogError("DraggableElement iconRectTransform is null");
    }

    protected override void OnDeactivated()
    {
        EndLift();
        base.OnDeactivated();
    }

    bool LeavesForwards(PointerEvent pointer) =>
        Vector2.Dot(pointer.Position - pointer.PressPosition, forward) > 0
        && !UiSystem.HitTestAll(pointer.Position).Contains(triggerTransform!);

    /// <summary>Ends the scroll that the drag had become, where it is, and carries on as a drag of this element.</summary>
    void TakeOver(PointerEvent pointer)
    {
        pointer.PassUp<IDragEnd>(Node, static (handler, e) => handler.OnEndDrag(e));
        Node.Parent?.GetInParents<ScrollView>()?.StopMovement();
        (isDragged, startPosition) = (true, pointer.Position);
    }

    void EndLift()
    {
        children?.Position = default;
        if (home is not { } from)
            return;
        home = null;
        onDirectionDragEnd.Invoke(null);
        icon!.SetParent(from.parent, keepWorld: true);
        (icon.SiblingIndex, icon.Position) = (from.index, from.local);
    }
}
