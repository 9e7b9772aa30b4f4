namespace Furrowdale.Engine.Scene;

/// <summary>A shape in its node's space that point and circle queries can find while it is active.</summary>
public abstract class Collider : Component
{
    static readonly LinkedList<Collider> active = [];

    readonly LinkedListNode<Collider> entry;

    protected Collider() => entry = new(this);

    /// <summary>A number of the game's choosing, by which queries can filter.</summary>
    public int Layer { get; set; }

    /// <summary>The upright box that it covers in the world.</summary>
    public Rect Bounds => LocalBounds.Transform(Node.WorldMatrix);

    protected abstract Rect LocalBounds { get; }

    /// <summary>The colliders under a world point, in order of activation; of all layers unless one is given.</summary>
    public static IReadOnlyList<Collider> AtPoint(Vector2 point, int? layer = null) => InCircle(point, 0, layer);

    /// <summary>The colliders that reach into a world circle. Finding none allocates nothing.</summary>
    public static IReadOnlyList<Collider> InCircle(Vector2 center, float radius, int? layer = null)
    {
        List<Collider>? hits = null;
        foreach (var collider in active)
            if ((layer ?? collider.Layer) == collider.Layer && collider.Touches(center, radius))
                (hits ??= []).Add(collider);
        return hits ?? (IReadOnlyList<Collider>)[];
    }

    /// <summary>Goes up whenever a collider becomes active or inactive, so that a gathering can tell it is out of date.</summary>
    public static int Changes { get; private set; }

    /// <summary>
    /// In one pass, the colliders that a point in the box could be under, in order of activation: for many point
    /// queries in one place, each then asked of these alone with <see cref="AtPoint(Vector2, IReadOnlyList{Collider})"/>.
    /// </summary>
    public static List<Collider> InBox(Rect box)
    {
        List<Collider> near = [];
        foreach (var collider in active)
            if (Meets(collider.Bounds.Inflate(1), box))
                near.Add(collider);
        return near;
    }

    /// <summary>
    /// The same answer as <see cref="AtPoint(Vector2, int?)"/> for a point in the box that <paramref name="near"/> was
    /// gathered for, while no collider came, went or moved since.
    /// </summary>
    public static IReadOnlyList<Collider> AtPoint(Vector2 point, IReadOnlyList<Collider> near)
    {
        List<Collider>? hits = null;
        for (var i = 0; i < near.Count; i++)
            if (near[i].Contains(point))
                (hits ??= []).Add(near[i]);
        return hits ?? (IReadOnlyList<Collider>)[];
    }

    // Edges count as meeting: a point on a box's lower edge is inside it.
    static bool Meets(Rect a, Rect b) => a.XMin <= b.XMax && b.XMin <= a.XMax && a.YMin <= b.YMax && b.YMin <= a.YMax;

    public bool Contains(Vector2 worldPoint) => Touches(worldPoint, 0);

    public bool Touches(Vector2 center, float radius) =>
        Bounds.Inflate(radius + 1).Contains(center) && ShapeTouches(center, radius);

    protected abstract bool ShapeTouches(Vector2 center, float radius);

    protected override void OnActivated()
    {
        active.AddLast(entry);
        Changes++;
    }

    protected override void OnDeactivated()
    {
        active.Remove(entry);
        Changes++;
    }
}

public sealed class BoxCollider : Collider
{
    public Vector2 Center { get; set; }
    public Vector2 Size { get; set; } = Vector2.One;

    protected override Rect LocalBounds => Rect.FromCenter(Center, Size);

    protected override bool ShapeTouches(Vector2 center, float radius)
    {
        var box = LocalBounds;
        ReadOnlySpan<Vector2> corners = [box.Min, new(box.XMax, box.YMin), box.Max, new(box.XMin, box.YMax)];
        return Polygon.Touches(corners, Node.WorldMatrix, center, radius);
    }
}

/// <summary>Stays round under any scale, by taking the smaller one.</summary>
public sealed class CircleCollider : Collider
{
    public Vector2 Center { get; set; }
    public float Radius { get; set; } = 0.5f;

    protected override Rect LocalBounds => Rect.FromCenter(Center, new(2 * Radius));

    protected override bool ShapeTouches(Vector2 center, float radius)
    {
        var scale = Vector2.Abs(Node.WorldScale);
        return Vector2.Distance(Node.ToWorld(Center), center) <= radius + Radius * Math.Min(scale.X, scale.Y);
    }
}

public sealed class PolygonCollider : Collider
{
    Rect extent;

    /// <summary>The corners. Assign a new array to change them.</summary>
    public Vector2[] Points
    {
        get;
        set => (field, extent) = (value, Polygon.Bounds(value));
    } = [];

    protected override Rect LocalBounds => extent;

    protected override bool ShapeTouches(Vector2 center, float radius) =>
        Polygon.Touches(Points, Node.WorldMatrix, center, radius);
}
