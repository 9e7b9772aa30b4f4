namespace Furrowdale.World;

/// <summary>Chooses where on an object a character stands.</summary>
public interface IActionPointStrategy
{
    /// <summary>The target is the object's origin, and the start is where the character comes from.</summary>
    ActionPointData? GetPoint(
        float targetX,
        float targetY,
        bool flipped,
        float startX,
        float startY,
        bool engagePointRequired
    );
    void Clear();
    void ClearEngagedPoint(ActionPointData? point);
}

/// <summary>Sends every character to its nearest point; to a required one, if there are any.</summary>
public class ActionPointStrategy(List<ActionPointData> points) : IActionPointStrategy
{
    protected readonly int requiredPointsAmount = points.Count(point => point.required);
    List<ActionPointData>? revertedPoints;

    protected bool hasRequiredPoints => requiredPointsAmount > 0;

    public List<ActionPointData> GetPoints(bool flipped) => flipped ? GetRevertedActionPoints() : points;

    public List<ActionPointData> GetRevertedActionPoints() =>
        revertedPoints ??= points.ConvertAll(point => ActionPointData.Clone(point, flip: true));

    public virtual ActionPointData? GetPoint(
        float targetX,
        float targetY,
        bool flipped,
        float startX,
        float startY,
        bool engagePointRequired
    ) => MathUtils.GetNearestPoint(GetPoints(flipped), targetX, targetY, startX, startY, hasRequiredPoints);

    public virtual void Clear() { }

    public virtual void ClearEngagedPoint(ActionPointData? point) { }
}

/// <summary>
/// Spreads characters out: the first gets the nearest point, the next ones the other required points and then random
/// free ones. When all are taken, they share.
/// </summary>
public class ActionPointWithoutRepeatsStrategy(List<ActionPointData> points) : ActionPointStrategy(points)
{
    readonly List<ActionPointData> engagedPoints = [];

    public override ActionPointData? GetPoint(
        float targetX,
        float targetY,
        bool flipped,
        float startX,
        float startY,
        bool engagePointRequired
    )
    {
        var nearest = base.GetPoint(targetX, targetY, flipped, startX, startY, engagePointRequired);
        if (engagedPoints.Count >= GetPoints(flipped).Count)
            return nearest;
        var chosen = engagedPoints.Count == 0 ? nearest : GetFreePoint(flipped);
        if (engagePointRequired && chosen != null)
            engagedPoints.Add(chosen);
        return chosen;
    }

    public bool IsPointEngaged(ActionPointData? point) => point != null && engagedPoints.Contains(point);

    public override void Clear() => engagedPoints.Clear();

    public override void ClearEngagedPoint(ActionPointData? point) => engagedPoints.Remove(point!);

    ActionPointData? GetFreePoint(bool flipped)
    {
        var free = GetPoints(flipped).FindAll(point => !IsPointEngaged(point));
        return engagedPoints.Count < requiredPointsAmount
            ? free.Find(point => point.required)
            : free[(int)MathUtils.CorrectMathRandom(0, free.Count - 1, isInteger: true)];
    }
}
