namespace Furrowdale.World;

/// <summary>Picks cells of a footprint.</summary>
public class IsoGridHelper(Rect bounds)
{
    public Rect bounds { get; private set; } = bounds;

    public void SetBounds(Rect value) => bounds = value;

    /// <summary>A cell of the two front edges; their common corner comes up twice as often.</summary>
    public Point GetRandomBottomInnerBorderPoint()
    {
        var width = (int)bounds.Width;
        var index = MathUtils.Random.Next(width + (int)bounds.Height);
        return index < width ? new(bounds.X + index, bounds.YMax - 1) : new(bounds.XMax - 1, bounds.Y + index - width);
    }
}
