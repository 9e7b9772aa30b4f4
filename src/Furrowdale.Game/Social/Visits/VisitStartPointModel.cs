namespace Furrowdale.Social;

/// <summary>A start point on the location; all who start from it start at the one point it picked.</summary>
public class VisitStartPointModel(RawUserObjectData data, AbstractObjectData staticModel, IUserData userData)
    : ObjectModel(data, staticModel, userData)
{
    Point? characterStartPoint;

    public Point GetCharacterStartPoint()
    {
        if (characterStartPoint != null)
            return characterStartPoint;
        if (staticModel.actionPoints is { Count: > 0 } points)
        {
            var point = points[MathUtils.Random.Next(points.Count)];
            characterStartPoint = new((int)isoX + point.x, (int)isoY + point.y);
        }
        else
            characterStartPoint = GetRandomBottomInnerBorderPoint() ?? new((int)isoX, (int)isoY);
        return characterStartPoint;
    }
}
