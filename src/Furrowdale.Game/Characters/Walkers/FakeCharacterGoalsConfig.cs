namespace Furrowdale.Characters;

/// <summary>The little scenes that an object stages, by the action that sets them off.</summary>
public class FakeCharacterGoalsConfig(RawFakeCharacterGoalsConfigData data)
{
    readonly Dictionary<string, List<List<RawFakeGoalData>>> fakeGoals = data.goals ?? [];

    /// <summary>Counted from the object's origin.</summary>
    public Vector2 soursePoint { get; } = data.object_source_point is { } point ? new(point.x, point.y) : default;

    /// <summary>How many scenes of one object play at a time.</summary>
    public int goalLimit { get; } = data.goal_limit ?? 1;

    /// <summary>The steps of one of the action's scenes. Of several, the last one is never drawn.</summary>
    public List<RawFakeGoalData>? GetActionGoals(string action) =>
        fakeGoals.GetValueOrDefault(action) is [_, ..] scenes ? scenes[MathUtils.Random.Next(scenes.Count - 1)] : null;
}

/// <summary>One walk of a scene: from the object to one of the points, or from the nearest of them to the object.</summary>
public class FakeGoalData(RawFakeGoalData data)
{
    public const string TYPE_FROM_SOURCE = "from_source";
    public const string TYPE_TO_SOURCE = "to_source";

    public string type { get; } = data.type;
    public int characterId { get; } = data.character_id;
    public List<Point> points { get; } = data.points?.ConvertAll(point => new Point(point.x, point.y)) ?? [];

    public (Point start, Point end) GetRoute(Point source) =>
        type == TYPE_FROM_SOURCE
            ? (source, points[(int)MathUtils.CorrectMathRandom(0, points.Count - 1, isInteger: true)])
            : (points.MinBy(point => Vector2.Distance(point.ToVector2(), source.ToVector2())) ?? new(), source);
}
