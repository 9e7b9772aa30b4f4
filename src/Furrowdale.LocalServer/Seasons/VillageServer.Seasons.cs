namespace Furrowdale.LocalServer;

// What a start village brings of the seasons, contests, milestone tracks, the piggy bank and the daily bonus.
public sealed partial record VillageServer
{
    /// <summary>Its seasons begin without their start window.</summary>
    public bool SeasonsSeen { get; init; }

    /// <summary>The points of every season that it begins with.</summary>
    public int SeasonPoints { get; init; }

    /// <summary>The contests that it has entered, with its scores.</summary>
    public ContestSeed[] Contests { get; init; } = [];

    /// <summary>The milestone tracks on which it has points.</summary>
    public TrackSeed[] Tracks { get; init; } = [];

    /// <summary>A piggy bank open from the start, and how full; none for a village without.</summary>
    public PiggyBankSeed? PiggyBank { get; init; }

    /// <summary>The daily bonus's day and whether its present is taken; none for a calendar that begins afresh.</summary>
    public DailyBonusSeed? DailyBonus { get; init; }

    public sealed record ContestSeed(int ContestId)
    {
        public int Score { get; init; }
    }

    public sealed record TrackSeed(int TrackId)
    {
        public int Points { get; init; }
    }

    public sealed record PiggyBankSeed
    {
        public int Progress { get; init; }
    }

    /// <param name="CurrentDay">0 reads as 1.</param>
    public sealed record DailyBonusSeed
    {
        public int CurrentDay { get; init; }
        public bool Claimed { get; init; }
    }
}
