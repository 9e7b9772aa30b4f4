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

/// <summary>What has been taken of a level reached.</summary>
public sealed class LevelClaims
{
    public bool Basic { get; set; }
    public bool Premium { get; set; }
}

/// <summary>A daily task slot: its task, or, once that was rewarded, the end of its rest.</summary>
public sealed class SeasonSlot
{
    public int Index { get; init; }
    public int QuestId { get; set; }
    public long? RestEnd { get; set; }
}

public sealed class SeasonBook
{
    public Dictionary<int, SeasonRun> Runs { get; init; } = [];

    /// <summary>The village has been shown every season already: they begin without their start window.</summary>
    public bool SeenAll { get; set; }
}

/// <summary>A season has begun for the player.</summary>
public sealed record SeasonStarted(int SeasonId) : PlayerAction;

/// <summary>The player has reached a new level of a season's pass.</summary>
public sealed record SeasonLevelReached(int SeasonId, int Level) : PlayerAction;
