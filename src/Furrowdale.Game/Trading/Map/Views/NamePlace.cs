namespace Furrowdale.Trading;

/// <summary>The side of its marker where a point's name stands on the map.</summary>
public enum NamePlace
{
    Below,
    Above,
    Right,
    Left,
}
