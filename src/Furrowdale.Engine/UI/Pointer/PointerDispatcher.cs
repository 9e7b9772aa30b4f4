/*
 * Keeps one hover state and at most one press in progress. Move runs the hit test and stores
 * position and node; Down and Wheel act on what it last stored, so it has to come first. Down
 * looks up the receivers of the later press events and keeps them in a Press, Move turns that
 * press into a drag once it has gone far enough, and Release closes it. Events go out through
 * PointerEvent.Send, which skips a null node, so a missing receiver needs no check here.
 */
namespace Furrowdale.Engine.UI;

/// <summary>Turns raw moves, presses and releases into events on UI nodes.</summary>
internal sealed class PointerDispatcher
{
    /// <summary>
    /// Measured in a straight line from the press point and inclusive: 6 across and 8 up is exactly
    /// 10 and starts a drag.
    /// </summary>
    const float DragThreshold = 10;

    readonly PointerEvent hover = new();
    /// <summary>
    /// The last hit node and its ancestors, innermost first, which Hover compares with the new
    /// chain.
    /// </summary>
    readonly List<Node> entered = [];
    Press? press;

    public UiNode? Hovered => hover.Hit;

    public void Move(Vector2 position)
    {
        if (position != hover.Position)
            (hover.Delta, hover.Position) = (position - hover.Position, position);
        Hover(UiSystem.HitTest(position));
        if (press is not { Event: var pointer } current)
            return;

        // Set even when the pointer stands still, since nodes can move beneath it and Release
        // compares this hit.
        pointer.Hit = hover.Hit;
        if (position == pointer.Position)
            return;
        (pointer.Delta, pointer.Position) = (position - pointer.Position, position);
        if (!pointer.IsDragging && Vector2.Distance(position, pointer.PressPosition) >= DragThreshold)
            BeginDrag(current);
        if (pointer.IsDragging)
            pointer.Send<IDragMove>(current.DragMove, static (handler, e) => handler.OnDrag(e));
    }

    public void Down(PointerButton button)
    {
        // While one button is held, others are ignored; Up drops their releases too, as the button
        // differs.
        if (press is not null)
            return;
        if (hover.Hit is not { } hit)
        {
            UiSystem.Focused = UiSystem.LastPressed = null;
            return;
        }

        var pointer = new PointerEvent
        {
            Button = button,
            Position = hover.Position,
            PressPosition = hover.Position,
            Hit = hit,
            PressHit = hit,
        };
        var current = press = new Press(pointer, hit);
        UiSystem.Focused = PointerEvent.FindHandler<IFocusable>(hit);
        UiSystem.LastPressed = PointerEvent.FindHandler<IPointerClick>(hit);
        pointer.Send<IPointerDown>(current.Pressed, static (handler, e) => handler.OnPointerDown(e));
        pointer.Send<IDragPrepare>(current.DragPrepare, static (handler, e) => handler.OnPrepareDrag(e));
    }

    public void Up(PointerButton button, bool click)
    {
        if (press?.Event.Button == button)
            Release(click);
    }

    /// <summary>Ends the press in progress, if any.</summary>
    public void Release(bool click)
    {
        if (press is not { Event: var pointer } current)
            return;
        // Cleared before any handler runs, so one that calls Release again finds nothing to end.
        press = null;
        // Compares click handlers, not hit nodes: pressing a button's label and releasing on its
        // icon still clicks the button.
        click &= !pointer.IsDragging && PointerEvent.FindHandler<IPointerClick>(pointer.Hit) == current.Clicked;
        EndPress(current);
        if (click)
            pointer.Send<IPointerClick>(current.Clicked, static (handler, e) => handler.OnPointerClick(e));
        if (pointer.IsDragging)
            pointer.Send<IDragEnd>(current.DragEnd, static (handler, e) => handler.OnEndDrag(e));
    }

    public void Wheel(Vector2 notches)
    {
        hover.Wheel = notches;
        hover.Send<IPointerWheel>(PointerEvent.FindHandler<IPointerWheel>(hover.Hit), static (handler, e) =>
            handler.OnWheel(e)
        );
        hover.Wheel = default;
    }

    static void BeginDrag(Press press)
    {
        // Without a receiver IsDragging stays false, so the press can still end in a click however
        // far it moved.
        if (press.DragBegin is null && press.DragMove is null)
            return;
        press.Event.IsDragging = true;
        press.Event.Send<IDragBegin>(press.DragBegin, static (handler, e) => handler.OnBeginDrag(e));
        // A button in a list is let go as soon as the list starts to move.
        if (press.Pressed != press.DragMove && press.Pressed != press.DragBegin)
            EndPress(press);
    }

    static void EndPress(Press press)
    {
        press.Event.Send<IPointerUp>(press.Pressed, static (handler, e) => handler.OnPointerUp(e));
        // Makes the up event go out once: after a drag has let go early, Release sends to null.
        press.Pressed = null;
    }

    void Hover(UiNode? hit)
    {
        if (hit == hover.Hit)
            return;
        hover.Hit = hit;
        var under = new List<Node>();
        for (Node? node = hit; node is not null; node = node.Parent)
            under.Add(node);
        // Shared ancestors hear nothing: from one button to its neighbour in a panel, only the
        // buttons get exit and enter.
        foreach (var node in entered.Except(under))
            hover.Send<IPointerExit>(node, static (handler, e) => handler.OnPointerExit(e));
        foreach (var node in under.Except(entered))
            hover.Send<IPointerEnter>(node, static (handler, e) => handler.OnPointerEnter(e));
        entered.Clear();
        entered.AddRange(under);
    }

    /// <summary>The receivers are fixed at the press, because what was hit may be moved or recycled under a drag.</summary>
    sealed class Press(PointerEvent pointer, UiNode hit)
    {
        public PointerEvent Event => pointer;
        /// <summary>
        /// A node that handles only the release still counts as pressed, provided none from the hit
        /// upwards handles the press.
        /// </summary>
        public Node? Pressed { get; set; } =
            PointerEvent.FindHandler<IPointerDown>(hit) ?? PointerEvent.FindHandler<IPointerUp>(hit);
        public Node? Clicked { get; } = PointerEvent.FindHandler<IPointerClick>(hit);
        public Node? DragPrepare { get; } = PointerEvent.FindHandler<IDragPrepare>(hit);
        public Node? DragBegin { get; } = PointerEvent.FindHandler<IDragBegin>(hit);
        public Node? DragMove { get; } = PointerEvent.FindHandler<IDragMove>(hit);
        public Node? DragEnd { get; } = PointerEvent.FindHandler<IDragEnd>(hit);
    }
}
