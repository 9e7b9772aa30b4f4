namespace Furrowdale.Trading;

/// <summary>A point of a map, at its place in the map view's coordinates (y up).</summary>
public class BaseMapPointModel(float x, float y)
{
    public float xPosition { get; } = x;
    public float yPosition { get; } = y;
}
