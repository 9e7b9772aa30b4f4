namespace Furrowdale.Engine.UI;

/// <summary>The state of the pointer during one press, in screen pixels from the bottom left.</summary>
public sealed class PointerEvent
{
    public PointerButton Button { get; init; }
    public Vector2 Position { get; set; }
    public Vector2 PressPosition { get; init; }

    /// <summary>The last movement that was not zero, so that a swipe keeps its direction at the release.</summary>
    public Vector2 Delta { get; set; }

    /// <summary>Notches turned; y is positive away from the player.</summary>
    public Vector2 Wheel { get; set; }

    public bool IsDragging { get; internal set; }
    public bool IsPrimary => Button == PointerButton.Primary;

    /// <summary>The topmost node under the pointer now.</summary>
    public UiNode? Hit { get; internal set; }

    /// <summary>The topmost node under the pointer at the press.</summary>
    public UiNode? PressHit { get; init; }

    /// <summary>The pointer in a node's own space, on a screen canvas or a world canvas alike.</summary>
    public Vector2 PositionIn(Node node) => node.ToLocal(UiSystem.ScreenToSpaceOf(node, Position));

    /// <summary>Hands an event to the nearest handlers above a node: <c>PassUp&lt;IDragMove&gt;(Node, (h, e) => h.OnDrag(e))</c>.</summary>
    public void PassUp<T>(Node from, Action<T, PointerEvent> call)
        where T : class => Send(FindHandler<T>(from.Parent), call);

    /// <summary>The nearest node, from one upwards, with an active component of a type.</summary>
    public static Node? FindHandler<T>(Node? from)
        where T : class
    {
        for (var node = from; node is not null; node = node.Parent)
        for (int i = 0; i < node.Components.Length; i++)
            if (node.Components[i] is T && node.Components[i].IsActive)
                return node;
        return null;
    }

    internal void Send<T>(Node? node, Action<T, PointerEvent> call)
        where T : class
    {
        if (node is null)
            return;
        // A handler may close its own window; the others on the node still get the event.
        foreach (
            var component in node
                .Components.ToArray()
                .Where(component => component is T && component.IsActive)
                .ToArray()
        )
        {
            try
            {
                call((T)(object)component, this);
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception);
            }
        }
    }
}
