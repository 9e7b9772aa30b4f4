namespace Furrowdale.World;

/// <summary>What is left of the path that a character is walking, starting with the point it last passed.</summary>
public class PathModel
{
    List<IPoint> pathPoints = [];

    public bool hasMovementPoints => pathPoints.Count > 1;

    /// <summary>Takes over the list and uses it up.</summary>
    public void SetPoints(List<IPoint> points) => pathPoints = points;

    public IPoint GetCurrentPathPoint() => pathPoints[0];

    public IPoint getNextPathPoint() => pathPoints[1];

    public void RemovePathPointAt(int index) => pathPoints.RemoveAt(index);

    public void clear() => pathPoints.Clear();
}
