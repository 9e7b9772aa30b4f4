namespace Furrowdale.Trading;

/// <summary>The points that a map view draws, the one it marks, and where its traveller stands.</summary>
public interface IPointsController
{
    /// <summary>The picked point changed.</summary>
    Signal pickPointSignal { get; }

    /// <summary>The view of the point to mark, or none.</summary>
    BaseRenderableItem? RenderTargetPoint(string? itemType);

    IReadOnlyCollection<IRenderableItem> GetPoints();

    /// <summary>Where the traveller stands with that many seconds of its trip left, or none.</summary>
    TravelerPosition? CalculateTravelerPosition(int time);

    void ClearMapItemsInPoints();
}

/// <summary>A traveller's place on a map; <c>scaleX</c> mirrors its picture.</summary>
/// <param name="direction">No view reads it.</param>
public readonly record struct TravelerPosition(Point? point, int direction, int scaleX);

/// <summary>A point of a map, at its place in the map view's coordinates (y up).</summary>
public class BaseMapPointModel(float x, float y)
{
    public float xPosition { get; } = x;
    public float yPosition { get; } = y;
}
