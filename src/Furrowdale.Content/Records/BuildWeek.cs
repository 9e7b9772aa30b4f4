namespace Furrowdale.Content.Records;

/// <summary>
/// The week that a build is made in, from its Monday at midnight UTC. Sample content that runs for a while (a season,
/// a contest, a quest that closes) is dated from it, as <c>end_time: !build_week 56</c>, so that it runs whenever the
/// game is built; a build in a later week dates it anew (the build's list of inputs counts the week too).
/// </summary>
public readonly record struct BuildWeek(long Number)
{
    const long TicksPerWeek = 7 * TimeSpan.TicksPerDay;

    // The first day that ticks count from was a Monday.
    public static BuildWeek Of(DateTime utc) => new(utc.Ticks / TicksPerWeek);

    public long Start => new DateTimeOffset(Number * TicksPerWeek, TimeSpan.Zero).ToUnixTimeSeconds();

    /// <summary>The server seconds of a number of days after the Monday, or before it when negative.</summary>
    public long After(int days) => Start + days * 86_400L;
}
