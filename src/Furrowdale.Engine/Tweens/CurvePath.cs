namespace Furrowdale.Engine.Tweens;

public enum PathKind
{
    Linear,
    CatmullRom,
}

/// <summary>A line through points, measured so that it can be travelled at an even speed.</summary>
public sealed class CurvePath
{
    private readonly Vector2[] points;
    private readonly PathKind kind;
    private readonly int resolution;
    private readonly float[] distances;

    /// <param name="resolution">The number of straight pieces by which each span is measured.</param>
    public CurvePath(IEnumerable<Vector2> points, PathKind kind = PathKind.CatmullRom, int resolution = 10)
    {
        this.points = [.. points];
        ArgumentOutOfRangeException.ThrowIfZero(this.points.Length, nameof(points));
        this.kind = kind;
        this.resolution = kind == PathKind.Linear ? 1 : resolution;
        distances = new float[(this.points.Length - 1) * this.resolution + 1];
        for (var i = 1; i < distances.Length; i++)
            distances[i] = distances[i - 1] + Vector2.Distance(AtSample(i - 1), AtSample(i));
    }

    public float Length => distances[^1];

    /// <summary>The point at a fraction of the length.</summary>
    public Vector2 PointAt(float fraction)
    {
        var distance = Math.Clamp(fraction, 0, 1) * Length;
        var found = Array.BinarySearch(distances, distance);
        if (found >= 0)
            return AtSample(found);

        var before = ~found - 1;
        return AtSample(before + (distance - distances[before]) / (distances[before + 1] - distances[before]));
    }

    private Vector2 AtSample(float sample)
    {
        var span = (int)(sample / resolution);
        if (span >= points.Length - 1)
            return points[^1];

        var t = sample / resolution - span;
        var (from, to) = (points[span], points[span + 1]);
        if (kind == PathKind.Linear)
            return Vector2.Lerp(from, to, t);

        // At its two ends the curve heads straight for the neighbouring point.
        var chord = to - from;
        var leave = span > 0 ? (to - points[span - 1]) / 2 : chord;
        var arrive = span + 2 < points.Length ? (points[span + 2] - from) / 2 : chord;
        return from + t * (leave + t * (3 * chord - 2 * leave - arrive + t * (leave + arrive - 2 * chord)));
    }
}
