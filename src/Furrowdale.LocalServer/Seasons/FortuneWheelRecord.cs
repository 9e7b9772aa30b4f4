namespace Furrowdale.LocalServer;

/// <summary>A fortune wheel's attributes: its sectors, the prices of a round's spins, its stars' rewards and its rest.</summary>
/// <param name="Rewards">Its sectors, one of which each spin lands on.</param>
/// <param name="SpinCosts">The price of each spin of a round, in order; a price of no resource is free.</param>
[Content("objects", Type = "fortune_wheel", Part = "attributes")]
sealed record FortuneWheelRecord(
    FortuneWheelRecord.Sector[] Rewards,
    FortuneWheelRecord.Price[] SpinCosts,
    Cost Jackpot,
    int CycleTime
)
{
    /// <summary>What each star gives, in order.</summary>
    public Cost[] ExtraRewards { get; init; } = [];

    /// <param name="Type">"resource", "retry" or "star".</param>
    public sealed record Sector(string Type)
    {
        public int ResourceId { get; init; }
        public int Delta { get; init; }
    }

    public sealed record Price
    {
        public int ResourceId { get; init; }
        public int Delta { get; init; }
    }
}
