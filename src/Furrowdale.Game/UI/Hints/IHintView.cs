namespace Furrowdale.UI;

/// <summary>A bubble with an arrow, which the <see cref="HintController"/> puts beside its target.</summary>
public abstract class IHintView : UIComponent, IRotatable
{
    /// <summary>How far the arrow reaches into the bubble.</summary>
    private const float ARROW_OVERLAP = 8;

    /// <summary>The argument asks to forget the target too, so that its next click shows the hint again.</summary>
    public readonly Signal<bool> closeSignal = new();

    public RenderReady renderReady => Node.GetOrAdd<RenderReady>();

    public virtual float verticalOffset
    {
        get => field + arrowLength;
        set;
    }

    public virtual float horizontalOffset
    {
        get => field + arrowLength;
        set;
    }

    protected UiNode? arrow => field ??= Node.GetInChildren<HintArrow>(includeInactive: true)?.UiNode;

    private float arrowLength => arrow?.Height - ARROW_OVERLAP ?? 0;

    public virtual void DrawLeft() => PointFrom(Place.Right, 90);

    public virtual void DrawRight() => PointFrom(Place.Left, -90);

    public virtual void DrawTop() => PointFrom(Place.Bottom, 0);

    public virtual void DrawBottom() => PointFrom(Place.Top, 180);

    public void SetAnchors(Vector2 anchors) => UiNode.SetAnchors(UiNode.Pivot = anchors, anchors);

    public void DispatchCloseSignal(bool removeTarget = false) => closeSignal.Invoke(removeTarget);

    /// <summary>Slides the bubble back onto the screen, and leaves the arrow at the target as far as it can.</summary>
    /// <param name="sides">Where the bubble has room for it, it slides within these sides too.</param>
    public void KeepOnScreen(Rect? sides = null)
    {
        var tip = arrow?.WorldPosition ?? default;
        if (sides is { } within && ScreenSpaceDeterminant.CalculateTargetWorldCorners(Node) is var bounds)
            if (bounds.Width <= within.Width)
                UiNode.WorldPosition +=
                    Vector2.UnitX * Math.Max(within.XMin - bounds.XMin, Math.Min(0, within.XMax - bounds.XMax));
        UiNode.WorldPosition -= ScreenSpaceDeterminant.GetTargetBoundsOffsetRelativeToScreen(UiNode);
        if (arrow == null)
            return;
        var edge = arrow.Rotation % 180 == 0 ? Vector2.UnitX : Vector2.UnitY;
        var reach = Math.Max(0, Vector2.Dot(UiNode.Size, edge) / 2 - arrow.Width);
        var shift = Vector2.Dot(UiNode.ToLocal(tip) - arrow.Position, edge);
        arrow.AnchoredPosition += edge * Math.Clamp(shift, -reach, reach);
    }

    private void PointFrom(Place edge, float arrowRotation)
    {
        SetAnchors(edge.Point());
        arrow?.OnCorner(edge, ARROW_OVERLAP).Rotated(arrowRotation);
    }
}

/// <summary>Marks the arrow of a hint.</summary>
public class HintArrow : UIComponent;

/// <summary>Marks the line under a hint's title.</summary>
public class HintDelimiter : UIComponent;
