namespace Furrowdale.World;

/// <summary>Compares things by how far they are from a cell.</summary>
public static class PositionComparer
{
    /// <summary>Positive when the first is nearer; 0 when the distances differ by half a cell or less.</summary>
    public static int CompareByDistance(IPositioned object1, IPositioned object2, Vector2 target) =>
        (int)
            MathF.Round(
                Vector2.Distance(object2.GetPosition(), target) - Vector2.Distance(object1.GetPosition(), target)
            );
}
