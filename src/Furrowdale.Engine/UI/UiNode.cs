namespace Furrowdale.Engine.UI;

/// <summary>A node with a rectangle, held in its parent's rectangle by anchors. It starts centred and of no size.</summary>
public sealed partial class UiNode(string name = "Ui") : Node(name)
{
    const float SizeTolerance = 0.001f;

    Vector2 anchorMin = new(0.5f);
    Vector2 anchorMax = new(0.5f);
    Vector2 pivot = new(0.5f);
    Vector2 sizeDelta;

    // Where the pivot stands in the parent when the anchored position is zero.
    Vector2 anchorPoint;

    public UiNode? UiParent => Parent as UiNode;

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => SetAnchors(value, anchorMax);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => SetAnchors(anchorMin, value);
    }

    /// <summary>The node's origin within its rectangle. Changing it keeps the anchored position.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set
        {
            if (pivot == value)
                return;
            pivot = value;
            Refit();
            RefitChildren();
            MarkLayoutDirty();
        }
    }

    /// <summary>The size beyond the span of the anchors; simply the size when the anchors are one point.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set
        {
            GivenSize = new Vector2(
                value.X == sizeDelta.X ? GivenSize.X : value.X,
                value.Y == sizeDelta.Y ? GivenSize.Y : value.Y
            );
            sizeDelta = value;
            Refit();
        }
    }

    /// <summary>The pivot's distance from the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => Position - anchorPoint;
        set => Position = anchorPoint + value;
    }

    /// <summary>From the lower left anchor to the lower left corner.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - sizeDelta * pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>From the upper right anchor to the upper right corner.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + sizeDelta * (Vector2.One - pivot);
        set => SetOffsets(OffsetMin, value);
    }

    public Vector2 Size { get; private set; }

    public float Width
    {
        get => Size.X;
        set => SetSize(Axis.Horizontal, value);
    }

    public float Height
    {
        get => Size.Y;
        set => SetSize(Axis.Vertical, value);
    }

    /// <summary>The rectangle in the node's own space, whose origin is the pivot.</summary>
    public Rect Rect => new(-pivot.X * Size.X, -pivot.Y * Size.Y, Size.X, Size.Y);

    /// <summary>The upright bounds in world space, which on a screen canvas is pixels from the bottom left.</summary>
    public Rect WorldRect => Rect.Transform(WorldMatrix);

    public void SetAnchors(Vector2 min, Vector2 max)
    {
        (anchorMin, anchorMax) = (min, max);
        Refit();
    }

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + sizeDelta * pivot;
    }

    /// <summary>Sets the actual size along one axis, whatever the anchors span.</summary>
    public void SetSize(Axis axis, float size)
    {
        if (GivenSize.Along(axis) != size)
        {
            GivenSize = GivenSize.With(axis, size);
            InvalidateForParent(axis);
        }
        DriveSize(axis, size);
    }

    /// <summary>Bottom left, top left, top right and bottom right, in world space.</summary>
    public Vector2[] GetWorldCorners() => [WorldPoint(0, 0), WorldPoint(0, 1), WorldPoint(1, 1), WorldPoint(1, 0)];

    /// <summary>The upright bounds in another node's space.</summary>
    public Rect BoundsIn(Node space) =>
        Matrix3x2.Invert(space.WorldMatrix, out var inverse) ? Rect.Transform(WorldMatrix * inverse) : default;

    /// <summary>Whether a point of world space lies in the rectangle. Nothing lies in a node scaled to zero.</summary>
    public bool Contains(Vector2 worldPoint, Insets padding = default) =>
        TryToLocal(worldPoint, out var local) && padding.Shrink(Rect).Contains(local);

    /// <summary>Sets a size as the outcome of layout, which leaves the size that the node asks for as it is.</summary>
    public void DriveSize(Axis axis, float size)
    {
        sizeDelta = sizeDelta.With(axis, size - AnchorSpan.Along(axis));
        Refit();
    }

    Vector2 AnchorSpan => (UiParent?.Size ?? default) * (anchorMax - anchorMin);

    Vector2 WorldPoint(float x, float y) => ToWorld((new Vector2(x, y) - pivot) * Size);

    Vector2 FindAnchorPoint() =>
        UiParent is { } parent ? (anchorMin + (anchorMax - anchorMin) * pivot - parent.pivot) * parent.Size : default;

    /// <summary>Follows a change of the anchors, the size delta or the parent's rectangle.</summary>
    void Refit()
    {
        var point = FindAnchorPoint();
        if (point != anchorPoint)
            (Position, anchorPoint) = (AnchoredPosition + point, point);

        var change = Vector2.Abs(AnchorSpan + sizeDelta - Size);
        if (change is { X: < SizeTolerance, Y: < SizeTolerance })
            return;
        Size = AnchorSpan + sizeDelta;
        RefitChildren();
        if (change.X >= SizeTolerance)
            Invalidate(Axis.Horizontal);
        Invalidate(Axis.Vertical);
        for (int i = 0; i < Components.Length; i++)
            (Components[i] as IResizeHandler)?.OnResized();
    }

    void RefitChildren()
    {
        for (int i = 0; i < Children.Count; i++)
            (Children[i] as UiNode)?.Refit();
    }

    protected override void OnParentChanged(bool keepWorld)
    {
        if (keepWorld)
        {
            anchorPoint = FindAnchorPoint();
            sizeDelta = Size - AnchorSpan;
        }
        Refit();
        MarkLayoutDirty();
    }
}

/// <summary>A component that is told at once when its node's rectangle changes size.</summary>
public interface IResizeHandler
{
    void OnResized();
}
