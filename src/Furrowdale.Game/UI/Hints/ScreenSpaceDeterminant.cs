namespace Furrowdale.UI;

/// <summary>Something that stands on one side of a target and points at it. Offsets are in its own units.</summary>
public interface IRotatable
{
    UiNode rectTransform { get; }
    float verticalOffset { get; set; }
    float horizontalOffset { get; set; }

    /// <summary>How much farther from the target it moves while shown, as an arrow does that bounces.</summary>
    float bounce => 0;

    /// <summary>Prepares to stand on the target's left; likewise the others.</summary>
    void DrawLeft();
    void DrawRight();
    void DrawTop();
    void DrawBottom();
}

/// <summary>
/// Finds the side of a target on which a hint or an arrow stays on the screen; above it by choice, or beside it for a
/// target with texts over it.
/// </summary>
public static class ScreenSpaceDeterminant
{
    /// <summary>How much larger a target may grow while it pulses.</summary>
    const float TARGET_PULSE = 1.06f;

    /// <param name="prefer">Left, right or bottom to stand on that side of the target wherever the screen leaves room.</param>
    public static void RotateRelativeToScreen(Node target, IRotatable positionedObject, Place prefer = Place.Top)
    {
        var node = positionedObject.rectTransform;
        var bounds = CalculateTargetWorldCorners(target);
        var scale = (node.ToWorld(Vector2.UnitX) - node.WorldPosition).Length();
        var (size, center) = (node.Size * scale, bounds.Center);
        var offset = new Vector2(positionedObject.horizontalOffset, positionedObject.verticalOffset) * scale;
        // How far from its tip it reaches, bounces included (they move it in its parent's units); turned to point
        // sideways, its height lies along the x axis.
        var reach = size.Y + positionedObject.bounce * Math.Abs(node.Parent?.WorldScale.X ?? scale);

        if (prefer == Place.Left && Far(center.X, bounds.XMin - offset.X - reach) >= 0)
            Put(positionedObject.DrawLeft, bounds.XMin - offset.X, center.Y);
        else if (prefer == Place.Right && Far(center.X, bounds.XMax + offset.X + reach) <= Screen.Size.X)
            Put(positionedObject.DrawRight, bounds.XMax + offset.X, center.Y);
        else if (prefer == Place.Bottom && Far(center.Y, bounds.YMin - offset.Y - reach) >= 0)
            Put(positionedObject.DrawBottom, center.X, bounds.YMin - offset.Y);
        else if (center.X - size.X / 2 < 0)
            Put(positionedObject.DrawRight, bounds.XMax + offset.X, center.Y);
        else if (center.X + size.X / 2 > Screen.Size.X)
            Put(positionedObject.DrawLeft, bounds.XMin - offset.X, center.Y);
        else if (Far(center.Y, bounds.YMax + offset.Y + reach) > Screen.Size.Y)
            Put(positionedObject.DrawBottom, center.X, bounds.YMin - offset.Y);
        else
            Put(positionedObject.DrawTop, center.X, bounds.YMax + offset.Y);

        // A target may pulse to draw the eye, and what points at it grows with it about the target's centre.
        static float Far(float center, float end) => center + TARGET_PULSE * (end - center);

        void Put(Action turn, float x, float y)
        {
            turn();
            node.WorldPosition = new(x, y);
        }
    }

    /// <summary>The target's place on the screen; a point when it has no rectangle.</summary>
    public static Rect CalculateTargetWorldCorners(Node target) =>
        (target as UiNode)?.WorldRect ?? new(target.WorldPosition, Vector2.Zero);

    /// <summary>How far the target sticks out of the screen, less a band of that many pixels along its top.</summary>
    public static Vector2 GetTargetBoundsOffsetRelativeToScreen(Node target, float topBand = 0) =>
        GetBoundsOffsetRelativeToScreen(CalculateTargetWorldCorners(target), topBand);

    /// <summary>
    /// How far a rectangle sticks out of the screen, less a band of that many pixels along its top: the way it must
    /// move back to be wholly on it.
    /// </summary>
    public static Vector2 GetBoundsOffsetRelativeToScreen(Rect bounds, float topBand = 0)
    {
        return new(
            Overhang(bounds.XMin, bounds.XMax, Screen.Size.X),
            Overhang(bounds.YMin, bounds.YMax, Screen.Size.Y - topBand)
        );

        static float Overhang(float min, float max, float limit) => max > limit ? max - limit : Math.Min(min, 0);
    }
}
