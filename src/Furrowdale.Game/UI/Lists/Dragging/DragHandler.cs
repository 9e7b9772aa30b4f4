namespace Furrowdale.UI;

/// <summary>Lifts an item out of a horizontal list once it has been held still for a while.</summary>
public class DragHandler : UiElement, IPointerDown, IPointerExit
{
    float timer;
    bool isHolding;

    static DragHandler() => Statics.OnReset(() => itemBeingDragged = null);

    public static Node? itemBeingDragged { get; private set; }
    public static bool isCustomerDragged => itemBeingDragged is not null;

    public ScrollView? customerScrollRect { get; set; }
    public UiNode? dragParent { get; set; }
    public float holdTime { get; set; } = 0.3f;

    /// <summary>A list that moves to the right this fast cancels the hold.</summary>
    public float maxScrollVelocityInDrag { get; set; } = 100;

#pragma warning disable IDE1006 // as the game's design names it
    public Node? StartParent { get; private set; }
    public Vector2 StartPos { get; private set; }
#pragma warning restore IDE1006

    bool canDrag => itemBeingDragged == Node;

    public void OnPointerDown(PointerEvent pointer) => (isHolding, timer) = (pointer.IsPrimary, holdTime);

    public void OnPointerExit(PointerEvent pointer) => isHolding = false;

    /// <summary>Ends the hold or the drag, and leaves the item where it is.</summary>
    public void Reset()
    {
        isHolding = false;
        if (!canDrag)
            return;
        itemBeingDragged = null;
        Node.GetOrAdd<UiGroup>().TakesHits = true;
    }

    protected override void OnUpdate()
    {
        if (!Pointer.IsDown)
            Release();
        else if (canDrag)
            Node.WorldPosition = Pointer.Position;
        else if (customerScrollRect?.Velocity.X >= maxScrollVelocityInDrag)
            isHolding = false;
        else if (isHolding && (timer -= Clock.Delta) <= 0)
            Lift();
    }

    protected override void OnDeactivated() => Reset();

    void Lift()
    {
        (itemBeingDragged, StartParent, StartPos) = (Node, Node.Parent, Node.Position);
        UiNode.NoHits().SetParent(dragParent, keepWorld: true);
    }

    void Release()
    {
        if (canDrag && Node.Parent == dragParent)
        {
            Node.SetParent(StartParent, keepWorld: true);
            Node.Position = StartPos;
        }
        Reset();
    }
}
