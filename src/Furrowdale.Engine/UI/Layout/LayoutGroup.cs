namespace Furrowdale.Engine.UI;

/// <summary>Places the active children of its node, except those that ignore layout.</summary>
public abstract class LayoutGroup : UiElement, ILayoutSource, ILayoutController
{
    readonly List<UiNode> items = [];

    public Insets Padding
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    /// <summary>Where the children stand when they don't fill the node.</summary>
    public Place Alignment
    {
        get;
        set => SetLayoutValue(ref field, value);
    } = Place.Center;

    bool ILayoutSource.OverridesGivenSize => false;

    /// <summary>Whether the group sets its children's sizes along an axis, and not just their positions.</summary>
    public abstract bool ControlsSize(Axis axis);

    public abstract SizeRequest Measure(Axis axis);

    public abstract void Arrange(Axis axis);

    protected float InnerSize(Axis axis) => UiNode.Size.Along(axis) - Padding.Total(axis);

    /// <summary>Distance from the left or top edge at which content of a size starts.</summary>
    protected float StartOf(Axis axis, float size) =>
        Padding.Leading(axis) + (InnerSize(axis) - size) * Alignment.Leading(axis);

    protected List<UiNode> CollectItems()
    {
        items.Clear();
        for (int i = 0; i < Node.Children.Count; i++)
            if (Node.Children[i] is UiNode { Active: true, IgnoresLayout: false } child)
                items.Add(child);
        return items;
    }
}
