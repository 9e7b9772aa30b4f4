namespace Furrowdale.Trading;

/// <summary>A traveller's place on a map; <c>scaleX</c> mirrors its picture.</summary>
/// <param name="direction">No view reads it.</param>
public readonly record struct TravelerPosition(Point? point, int direction, int scaleX);
