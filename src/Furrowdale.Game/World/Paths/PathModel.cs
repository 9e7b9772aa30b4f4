namespace Furrowdale.World;

/// <summary>What is left of the path that a character is walking, starting with the point it last passed.</summary>
public class PathModel
{
    List<IPoint> pathPoints = [];

    public bool hasMovementPoints => pathPoints.Count > 1;

    /// <summary>Takes over the list and uses it up.</summary>
    public void SetPoints(List<IPoint> points) => pathPoints = points;

    public IPoint GetCurrentPathPoint() => pathPoints[0];

#pragma warning disable IDE1006 // as the game's design names it
    public IPoint getNextPathPoint() => pathPoints[1];
#pragma warning restore IDE1006

    public void RemovePathPointAt(int index) => pathPoints.RemoveAt(index);

#pragma warning disable IDE1006 // as the game's design names it
    public void clear() => pathPoints.Clear();
#pragma warning restore IDE1006
}
