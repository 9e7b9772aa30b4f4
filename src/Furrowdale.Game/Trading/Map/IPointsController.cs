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
