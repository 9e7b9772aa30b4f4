namespace Furrowdale.Hud;

/// <summary>Lays its items on an arc. The arc is fixed, so the items shrink when there are too many to fit.</summary>
public class RadialMenuItemLoader : SimpleItemLoader<BaseRenderableItem, IRenderableItem>
{
    private const float MARGIN = 0.08f * MathF.Tau;

    public readonly Signal<RadialMenuItem> onItemAdded = new();
    public readonly Signal<RadialMenuItem> onItemRemoved = new();

    private float radius;

    // Fractions of a full turn.
    private float arc;
    private float centerOffset;

    /// <summary>The angle is counted anticlockwise from straight down.</summary>
    public static Vector2 PointAt(float angle, float radius) =>
        radius * new Vector2(MathF.Sin(angle), -MathF.Cos(angle));

    public void Init(float radius, float arc, float centerOffset)
    {
        Init("default");
        (this.radius, this.arc, this.centerOffset) = (radius, arc, centerOffset);
    }

    public void SetItemType(string value) => itemType = value;

    /// <summary>Turns the arc about its middle to another place on the circle, its items with it.</summary>
    public void TurnTo(float centerOffset)
    {
        this.centerOffset = centerOffset;
        AlignItemsContainer();
    }

    protected override void AddedToLoader(BaseRenderableItem item, IRenderableItem? model) =>
        onItemAdded.Invoke((RadialMenuItem)item);

    protected override void BeforeRemoveFromLoader(BaseRenderableItem item) =>
        onItemRemoved.Invoke((RadialMenuItem)item);

    /// <summary>Where on the arc each of so many items stands, in radians; the margin is kept off both ends.</summary>
    public static float[] GetAngles(int count, float arc, float centerOffset)
    {
        var gaps = count - 1;
        var step = gaps > 0 ? (arc * MathF.Tau - 2 * MARGIN) / gaps : 0;
        return [.. Enumerable.Range(0, count).Select(index => centerOffset * MathF.Tau + step * (index - gaps / 2f))];
    }

    protected override void AlignItemsContainer()
    {
        var angles = GetAngles(itemArray.Count, arc, centerOffset);
        // Neighbours may not overlap, so items shrink to the chord between them.
        var room = angles.Length > 1 ? 2 * radius * MathF.Sin((angles[1] - angles[0]) / 2) : float.MaxValue;
        foreach (var (index, item) in itemArray.Index())
        {
            item.Node.Position = PointAt(angles[index], radius);
            item.Node.Scale = new(Math.Min(1, room / item.baseWidth));
        }
    }
}
