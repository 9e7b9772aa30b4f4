namespace Furrowdale.Journeys;

/// <summary>Something to point at: a view, a node, a screen point, or whatever a feature's finder locates.</summary>
/// <param name="Point">Where it is on the screen at this moment.</param>
/// <param name="Node">The interface node that a press there must hit; null for the world and for bare points.</param>
public sealed record Target(string Name, Func<Vector2> Point, Node? Node = null)
{
    public static implicit operator Target(Vector2 point) => new($"{point}", () => point);

    public static implicit operator Target(Component view) => view.Node;

    public static implicit operator Target(Node node) =>
        node is UiNode ui
            ? new(node.Path, () => UiSystem.ScreenCenter(ui), node)
            : InWorld(node.Path, () => node.WorldPosition);

    public static Target InWorld(string name, Func<Vector2> worldPoint) =>
        new(name, () => Camera.Main.WorldToScreen(worldPoint())) { IsInWorld = true };

    /// <summary>No part of the interface may cover it.</summary>
    public bool IsInWorld { get; private init; }

    /// <summary>For a target in the world: whether a press at this point of the world takes it, and not what stands in
    /// front of it. Without it, any point clear of the interface will do.</summary>
    public Func<Vector2, bool>? TakesPressAt { get; init; }

    /// <summary>Whether the point is on the target, or on what holds it: as a wheel turned there reaches it.</summary>
    public bool IsReachedAt(Vector2 point) => IsReachedAt(point, pressing: false);

    /// <summary>
    /// Whether a press at the point lands on the target. What takes hits is pressed only in itself: a card of a list
    /// that stood just past the list's edge let the press fall through to the window's frame, which holds the card too,
    /// and the press was taken for one on the card. A label takes no hits of its own, so a press on it lands on what
    /// holds it.
    /// </summary>
    public bool IsPressedAt(Vector2 point) => IsReachedAt(point, pressing: true);

    bool IsReachedAt(Vector2 point, bool pressing) =>
        Screen.Bounds.Contains(point)
        && (
            IsInWorld
                ? UiSystem.HitTest(point) == null && TakesPressAt?.Invoke(Camera.Main.ScreenToWorld(point)) != false
                : Node == null || IsHit(UiSystem.HitTest(point), Node, pressing)
        );

    static bool IsHit(Node? hit, Node node, bool pressing) =>
        hit != null && (hit.IsInside(node) || (!(pressing && TakesHits(node)) && node.IsInside(hit)));

    /// <summary>Whether a press can land on the node or on something in it.</summary>
    static bool TakesHits(Node node)
    {
        if (!node.Active || node.Get<UiGroup>() is { Enabled: true, TakesHits: false })
            return false;
        foreach (var component in node.Components)
            if (component is UiGraphic { Enabled: true, TakesHits: true })
                return true;
        return node.Children.Any(child => TakesHits(child));
    }
}
