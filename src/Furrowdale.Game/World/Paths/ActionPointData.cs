/*
 * Holds one work cell, checked against the footprint's upper bounds on construction; occupied
 * points are tracked by reference, so a clone counts as another point.
 */
namespace Furrowdale.World;

/// <summary>A cell of an object's footprint at which a character stands to work.</summary>
public class ActionPointData
{
    public ActionPointData(int x, int y, int boundX, int boundY, IActionPointDataObject? attributes = null)
    {
        if (x >= boundX || y >= boundY)
            throw new InvalidDataException(
                $"Action point position (x={x}, y={y}) would be out of object bounds [{boundX}, {boundY}]"
            );
        (this.x, this.y, this.attributes) = (x, y, attributes);
        flip = attributes?.flip == 1;
    }

    public int x { get; }
    public int y { get; }
    public bool flip { get; set; }
    public IActionPointDataObject? attributes { get; }
    /// <summary>
    /// Null without attributes, but empty when the attributes name no animation.
    /// </summary>
    public string? animation => attributes == null ? null : attributes.animation ?? "";
    public bool required => attributes?.required == 1;

    /// <summary>
    /// Flipping swaps the axes, so (2, 0) becomes (0, 2). The bounds are left open because the
    /// source point already passed its check.
    /// </summary>
    public static ActionPointData Clone(ActionPointData point, bool flip) =>
        new(flip ? point.y : point.x, flip ? point.x : point.y, int.MaxValue, int.MaxValue, point.attributes);
}
