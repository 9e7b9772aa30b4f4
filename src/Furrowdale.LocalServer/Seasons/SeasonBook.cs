namespace Furrowdale.LocalServer;

public sealed class SeasonBook
{
    public Dictionary<int, SeasonRun> Runs { get; init; } = [];

    /// <summary>The village has been shown every season already: they begin without their start window.</summary>
    public bool SeenAll { get; set; }
}
