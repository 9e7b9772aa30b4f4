namespace Furrowdale.Journeys;

/// <summary>Something to point at: a view, a node, a screen point, or whatever a feature's finder locates.</summary>
/// <param name="Point">Where it is on the screen at this moment.</param>
/// <param name="Node">The interface node that a press there must hit; null for the world and for bare points.</param>
public sealed record Target(string Name, Func<Vector2> Point, Node? Node = null)
{
    /// <summary>Finds the node again at each look, where it may change between the finding and the press.</summary>
    Func<Node>? Seek { get; init; }

    public Node? Node
    {
        get => Seek?.Invoke() ?? field;
        init;
    } = Node;

    public static implicit operator Target(Vector2 point) => new($"{point}", () => point);

    public static implicit operator Target(Component view) =>
        view is BaseRenderableItem { baseModel: { } model, Node: UiNode } item ? ShowingAt(item, model) : view.Node;

    public static implicit operator Target(Node node) =>
        node is UiNode ui
            ? new(node.Path, () => UiSystem.ScreenCenter(ui), node)
            : InWorld(node.Path, () => node.WorldPosition);

    /// <summary>
    /// The view of a list that shows the model at each look, from among those beside the view found: a list drawn anew
    /// gives its views to the models of then in their order, so that the card found for a villager before a recruit
    /// left showed the next villager by the time it was pressed. The view found while none shows the model.
    /// </summary>
    static Target ShowingAt(BaseRenderableItem found, IRenderableItem model)
    {
        var seek = () => Showing(found, model)?.Node ?? found.Node;
        return new(found.Node.Path, () => UiSystem.ScreenCenter((UiNode)seek())) { Seek = seek };
    }

    static BaseRenderableItem? Showing(BaseRenderableItem found, IRenderableItem model)
    {
        if (ShowsNow(found, model) || found.Node.Parent is not { } list)
            return found;
        // By place, as the finders walk: an enumerator of the children would be garbage between the bench's frames.
        for (var i = 0; i < list.ChildCount; i++)
            if (
                list.Children[i].Get<BaseRenderableItem>() is { } other
                && other.GetType() == found.GetType()
                && ShowsNow(other, model)
            )
                return other;
        return null;
    }

    static bool ShowsNow(BaseRenderableItem view, IRenderableItem model) =>
        ReferenceEquals(view.baseModel, model) && view.Node.IsActiveInScene;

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
