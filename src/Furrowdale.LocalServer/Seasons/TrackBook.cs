namespace Furrowdale.LocalServer;

/// <summary>The player's run of each milestone track: the points that began it and the thresholds paid so far.</summary>
public sealed class TrackBook
{
    public Dictionary<int, TrackRun> Runs { get; init; } = [];
}
