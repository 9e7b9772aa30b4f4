namespace Furrowdale.Core;

/// <summary>Random numbers, client-side ids and small geometry.</summary>
public static class MathUtils
{
    private const int FAKE_ID_COUNT = 1000;
    private const int MAX_INSTANCE_ID = 10000;
    private const int FIRST_PATH_STEP = 10;

    static MathUtils() => Statics.OnReset(() => Random = Looks = Random.Shared);

    /// <summary>The source of what the village does by chance; tests put a seeded one in its place.</summary>
#pragma warning disable IDE1006 // as the game's design names it
    public static Random Random { get; set; } = Random.Shared;
#pragma warning restore IDE1006

    /// <summary>
    /// The source of what is left to chance only in how things look and sound: the first frame of a clip, the sway of
    /// a crop, the take of a sound, the scatter of an effect, the pause of a shine. Views draw from it as their
    /// pictures come in, in an order that the loading decides; drawn from <see cref="Random"/>, they would change which
    /// villager wishes or where one walks next. Tests seed it too.
    /// </summary>
#pragma warning disable IDE1006 // as the game's design names it
    public static Random Looks { get; set; } = Random.Shared;
#pragma warning restore IDE1006

    /// <summary>An id from -999 to 0, for an entity that the server does not know.</summary>
    public static int GenerateFakeId() => -Random.Next(FAKE_ID_COUNT);

    public static int GenerateInstanceId() => (int)MathF.Ceiling(Random.NextSingle() * MAX_INSTANCE_ID);

    /// <summary>A number between the bounds. Whole draws are rounded, so the two ends come up half as often.</summary>
    public static float CorrectMathRandom(float min, float max, bool notZero = false, bool isInteger = false)
    {
        float Draw() => (float)(Random.NextDouble() * (max - min) + min);

        var result = Draw();
        if (isInteger)
            return MathF.Truncate(result + 0.5f);
        while (notZero && result == 0 && min != max)
            result = Draw();
        return result;
    }

    public static int Sign(int num) => Math.Sign(num);

    public static int Sign(float num) => float.IsNaN(num) ? 0 : Math.Sign(num);

    /// <summary>Unlike <see cref="Math.Clamp(int, int, int)"/>, crossed bounds give <paramref name="min"/>.</summary>
    public static T Clamp<T>(T val, T min, T max)
        where T : INumber<T> => T.Max(min, T.Min(val, max));

    public static double Hypot(double x, double y) => Math.Sqrt(x * x + y * y);

    public static float Deg2rad(float deg) => float.DegreesToRadians(deg);

    /// <summary>The action point of an object that is nearest to a cell. An only point is taken even if not required.</summary>
    public static ActionPointData? GetNearestPoint(
        IReadOnlyList<ActionPointData> points,
        float objectIsoX,
        float objectIsoY,
        float startX,
        float startY,
        bool findInRequired = false
    ) =>
        points is [var only]
            ? only
            : points
                .Where(point => point.required || !findInRequired)
                .MinBy(point => Hypot(point.x + objectIsoX - startX, point.y + objectIsoY - startY));

    /// <summary>Evenly spaced points along a smooth curve; the first ten are left out, to keep the start clear.</summary>
    public static List<Vector2> CalculatePathPoints(IReadOnlyCollection<Vector2> points, float pointDistance)
    {
        if (points.Count < 2 || pointDistance <= 0)
            return [];

        var path = new CurvePath(points);
        var steps = path.Length / pointDistance;
        List<Vector2> result = [];
        for (var step = FIRST_PATH_STEP; step < steps; step++)
            result.Add(path.PointAt(step / steps));
        return result;
    }
}
