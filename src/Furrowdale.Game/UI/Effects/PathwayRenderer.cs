namespace Furrowdale.UI;

/// <summary>Draws dotted paths between the points of a map. The caller places the path that it gets back.</summary>
public class PathwayRenderer : UIContainer
{
    public const string ORIENTATION_LEFT = "left";
    public const string ORIENTATION_RIGHT = "right";
    private const float STEP_LENGTH = 40;
    private const float RATIO_RADIUS_CHORD = 0.6f;
    private const float ANIMATION_DELAY = 0.17f;

    /// <summary>Raised with the seconds that a path will take to appear.</summary>
    public readonly Signal<float> animationStartSignal = new();

    private Sequence? sequenceAnimation;

    public UiNode? RenderPath(Node from, Node to, PathNode pathNode, bool withAnimation, string orientation) =>
        RenderPathBetweenPoints(from.Position, to.Position, pathNode, withAnimation, orientation);

    /// <summary>An arc that starts at the path's own origin and bulges to one side; null when the points coincide.</summary>
    public UiNode? RenderPathBetweenPoints(
        Vector2 from,
        Vector2 to,
        PathNode pathNode,
        bool withAnimation,
        string orientation
    )
    {
        var way = to - from;
        if (way == Vector2.Zero)
            return null;
        var radius = RATIO_RADIUS_CHORD * way.Length();
        var sweep = 2 * MathF.Asin(0.5f / RATIO_RADIUS_CHORD);
        var start = (MathF.PI + sweep) / 2;
        var count = (int)MathF.Round(radius * sweep / STEP_LENGTH);

        var path = Ui.Box("Path").Rotated(float.RadiansToDegrees(MathF.Atan2(way.Y, way.X)));
        path.Scale = new(1, orientation == ORIENTATION_LEFT ? 1 : -1);
        for (var i = 0; i < count; i++)
        {
            var node = Put(pathNode, path, i, OnCircle(start - sweep / count * (i + 0.5f)) - OnCircle(start));
            if (withAnimation)
                AnimatePath(node, count, i);
        }
        return path;

        Vector2 OnCircle(float angle) => ObjectUtil.Polar(radius, angle);
    }

    /// <summary>A dot on each point, measured from the top left of the path's parent.</summary>
    public UiNode DrawPath(IEnumerable<Vector2> points, PathNode pathNode)
    {
        var path = Ui.Box("Path").AnchorAt(Place.TopLeft);
        foreach (var (index, point) in points.Index())
            Put(pathNode, path, index, point);
        return path;
    }

    /// <summary>Shows every dot at once.</summary>
    public void StopAnimation() => sequenceAnimation?.Complete();

    private static PathNode Put(PathNode first, UiNode path, int index, Vector2 position)
    {
        var node = index == 0 ? first : first.Clone();
        node.Node.SetParent(path);
        node.Node.Position = position;
        return node;
    }

    private void AnimatePath(PathNode node, int numSteps, int i)
    {
        node.alpha = 0;
        if (sequenceAnimation is not { IsAlive: true })
            sequenceAnimation = Tween.Sequence().WithTarget(this);
        if (i == 0)
            animationStartSignal.Invoke(numSteps * ANIMATION_DELAY * 0.9f);
        sequenceAnimation.Append(node.canvasGroup.TweenAlpha(1, ANIMATION_DELAY));
    }
}

/// <summary>A dot of a path, which may carry a mark.</summary>
public class PathNode : UIContainer
{
    public UiShape background = null!;
    public UiImage foreground = null!;

    public float alpha
    {
        get => canvasGroup.Opacity;
        set => SetAlpha(value);
    }

    public void SetImage(Sprite? sprite) => foreground.Sprite = sprite;

    public PathNode Clone()
    {
        Kit.PathDot(out var copy, width);
        (copy.background.Style, copy.background.Color) = (background.Style, background.Color);
        copy.SetImage(foreground.Sprite);
        return copy;
    }
}
