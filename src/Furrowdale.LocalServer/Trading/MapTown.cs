namespace Furrowdale.LocalServer;

/// <summary>
/// A town of the trading map. An open order waits without end, or until <see cref="End"/>; without one, the town rests
/// until <see cref="End"/>, and then orders anew.
/// </summary>
public sealed class MapTown
{
    public int Id { get; set; }
    public int Level { get; set; } = 1;
    public int LevelPoints { get; set; }
    public int CompleteOrderCount { get; set; }

    /// <summary>The orders the town has placed, lapsed ones too: its orders take turns by it.</summary>
    public int OrderCount { get; set; }
    public TownOrder? Order { get; set; }
    public long? End { get; set; }
}
