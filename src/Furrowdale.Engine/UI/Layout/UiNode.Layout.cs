namespace Furrowdale.Engine.UI;

public sealed partial class UiNode
{
    // Arranging may dirty other nodes. What has not settled after this many rounds waits for the next frame.
    const int MaxLayoutRounds = 6;

    AxisLayout horizontal = new() { Dirty = true };
    AxisLayout vertical = new() { Dirty = true };

    /// <summary>The size last set by code rather than by layout; 0 where there is none.</summary>
    internal Vector2 GivenSize { get; private set; }

    /// <summary>The group that places this node, if any.</summary>
    public LayoutGroup? ParentGroup => UiParent?.Group is { } group && !IgnoresLayout ? group : null;

    LayoutGroup? Group => Get<LayoutGroup>() is { Enabled: true } group ? group : null;

    bool NeedsLayout => horizontal.Dirty || horizontal.DirtyBelow || vertical.Dirty || vertical.DirtyBelow;

    internal bool IgnoresLayout
    {
        get
        {
            for (int i = 0; i < Components.Length; i++)
                if (Components[i] is ILayoutSource { IgnoresLayout: true } && Components[i].Enabled)
                    return true;
            return false;
        }
    }

    /// <summary>Has the node, and the groups it sits in, laid out again before the next drawing.</summary>
    public void MarkLayoutDirty()
    {
        horizontal.Request = vertical.Request = null;
        if (horizontal.Arranging || vertical.Arranging)
            return;
        Invalidate(Axis.Horizontal);
        Invalidate(Axis.Vertical);
    }

    /// <summary>Lays out at once what is pending in this node, below it and in the groups it sits in.</summary>
    public void LayoutNow()
    {
        var root = this;
        while (root.ParentGroup is not null)
            root = root.UiParent!;
        for (int round = 0; round < MaxLayoutRounds && root.NeedsLayout; round++)
        {
            root.Arrange(Axis.Horizontal);
            root.Arrange(Axis.Vertical);
        }
    }

    /// <summary>What the node asks of a group: an overriding source, else its given size, else its content.</summary>
    public SizeRequest Measure(Axis axis) => Layout(axis).Request ??= Combine(axis, useGivenSize: true);

    /// <summary>As <see cref="Measure"/>, but blind to a size given to the node.</summary>
    public SizeRequest MeasureContent(Axis axis) => Combine(axis, useGivenSize: false);

    /// <summary>Whether the node was given a size along the axis, rather than fitting its content.</summary>
    public bool HasGivenSize(Axis axis) => GivenSize.Along(axis) > 0;

    internal bool IsStretched(Axis axis) => anchorMin.Along(axis) != anchorMax.Along(axis);

    /// <summary>Puts the node at a distance from its parent's left or top edge.</summary>
    internal void PlaceAt(Axis axis, float distance, float size)
    {
        if (anchorMin != Vector2.UnitY || anchorMax != Vector2.UnitY)
            (anchorMin, anchorMax, sizeDelta) = (Vector2.UnitY, Vector2.UnitY, Size);
        DriveSize(axis, size);
        float position = axis == Axis.Horizontal ? distance + size * pivot.X : -distance - size * (1 - pivot.Y);
        AnchoredPosition = AnchoredPosition.With(axis, position);
    }

    protected override void OnChildrenChanged()
    {
        // A child that was switched on may have become dirty while it was off.
        MarkPath(this, Axis.Horizontal);
        MarkPath(this, Axis.Vertical);
        if (Group is not null)
            MarkLayoutDirty();
    }

    /// <summary>What of its components the painter heeds, as last found; null once they change.</summary>
    internal PaintedParts? PaintedParts { get; set; }

    protected internal override void OnComponentChanged(Component component)
    {
        PaintedParts = null;
        if (component is ILayoutSource or ILayoutController)
            MarkLayoutDirty();
    }

    ref AxisLayout Layout(Axis axis) => ref axis == Axis.Horizontal ? ref horizontal : ref vertical;

    SizeRequest Combine(Axis axis, bool useGivenSize)
    {
        var (overriding, content) = (SizeRequest.None, SizeRequest.None);
        for (int i = 0; i < Components.Length; i++)
        {
            if (Components[i] is not ILayoutSource source || !Components[i].Enabled)
                continue;
            if (source.OverridesGivenSize)
                overriding = overriding.Max(source.Measure(axis));
            else
                content = content.Max(source.Measure(axis));
        }
        if (useGivenSize && HasGivenSize(axis))
            content = SizeRequest.Exactly(GivenSize.Along(axis));
        if (overriding.Preferred >= 0)
            content = content with { Min = Math.Min(content.Min, overriding.Preferred) };
        var request = overriding.Or(content).Max(default);
        return request with { Preferred = Math.Max(request.Min, request.Preferred) };
    }

    void Invalidate(Axis axis)
    {
        ref var layout = ref Layout(axis);
        layout.Request = null;
        layout.Dirty |= !layout.Arranging;
        InvalidateForParent(axis);
    }

    void InvalidateForParent(Axis axis)
    {
        Layout(axis).Request = null;
        if (UiParent is { Group: not null } parent && !parent.Layout(axis).Arranging && !IgnoresLayout)
            parent.Invalidate(axis);
        MarkPath(Parent, axis);
    }

    static void MarkPath(Node? from, Axis axis)
    {
        for (var node = from; node is not null; node = node.Parent)
            if (node is UiNode above)
                above.Layout(axis).DirtyBelow = true;
    }

    static void ArrangeChildren(Node parent, Axis axis)
    {
        for (int i = 0; i < parent.Children.Count; i++)
        {
            if (parent.Children[i] is UiNode { Active: true } child)
                child.Arrange(axis);
            else if (parent.Children[i].Active)
                ArrangeChildren(parent.Children[i], axis);
        }
    }

    void Arrange(Axis axis)
    {
        ref var layout = ref Layout(axis);
        if (layout.Arranging)
            return;
        if (layout.Dirty)
        {
            (layout.Dirty, layout.Arranging) = (false, true);
            try
            {
                // The node's own size comes first: its group then shares that out.
                for (int i = 0; i < Components.Length; i++)
                    if (Components[i] is ILayoutController controller and not LayoutGroup && Components[i].Enabled)
                        controller.Arrange(axis);
                Group?.Arrange(axis);
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception);
            }
            layout.Arranging = false;
        }
        if (!layout.DirtyBelow)
            return;
        layout.DirtyBelow = false;
        ArrangeChildren(this, axis);
    }

    struct AxisLayout
    {
        public bool Dirty;
        public bool DirtyBelow;
        public bool Arranging;
        public SizeRequest? Request;
    }
}
