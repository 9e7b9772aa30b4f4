namespace Furrowdale.LocalServer;

/// <summary>
/// The player's run of one season: whether it has begun for them and been shown, the pass, the level reached with
/// what has been taken of each level, the daily task slots, the open stage of global tasks, and, once it has ended,
/// the wait for its rating and the place it earned.
/// </summary>
public sealed class SeasonRun
{
    public bool Shown { get; set; }
    public bool Premium { get; set; }
    public int Level { get; set; }
    public int SkipCount { get; set; }
    public Dictionary<int, LevelClaims> Claims { get; init; } = [];
    public List<SeasonSlot> Slots { get; init; } = [];
    public int StageIndex { get; set; }
    public long? ResetEnd { get; set; }
    public bool Ended { get; set; }
    public long? RatingEnd { get; set; }
    public bool Settled { get; set; }
    public int Ranking { get; set; }
}
