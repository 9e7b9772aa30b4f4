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

    public bool IsReachedAt(Vector2 point) =>
        Screen.Bounds.Contains(point)
        && (
            IsInWorld
                ? UiSystem.HitTest(point) == null && TakesPressAt?.Invoke(Camera.Main.ScreenToWorld(point)) != false
                : Node == null || IsHit(UiSystem.HitTest(point), Node)
        );

    // A label takes no hits of its own, so a press on it lands on what holds it.
    static bool IsHit(Node? hit, Node node) => hit != null && (hit.IsInside(node) || node.IsInside(hit));
}
