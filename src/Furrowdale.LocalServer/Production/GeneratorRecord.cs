namespace Furrowdale.LocalServer;

/// <summary>What a generator, or a crop, yields: so much of a resource a cycle, up to its capacity.</summary>
/// <param name="Delta">What a cycle adds, at least 1.</param>
[Content("objects", Type = "generator", Part = "attributes")]
[Content("objects", Type = "crop", Part = "attributes")]
sealed record GeneratorRecord(int ResourceId, int Capacity, int CycleTime, int Delta)
{
    /// <summary>The cycles of a series; 0 for an endless one.</summary>
    public int CycleCount { get; init; }

    /// <summary>What collecting takes, and gives as additional rewards.</summary>
    public Cost[] Costs { get; init; } = [];

    /// <summary>What a series takes to be started by hand; none for one that begins by itself.</summary>
    public Cost[] StartCosts { get; init; } = [];

    /// <summary>The group of fertilizers that it takes; none for none.</summary>
    public string? FertilizerGroupId { get; init; }
    public bool FullAfterLastBuildup { get; init; }

    /// <summary>How a used-up series is recharged; none for one that is not.</summary>
    public Recharging? RechargeConfig { get; init; }

    public sealed record Recharging(int WorkerCount, int RechargeTime)
    {
        /// <summary>It is full as it is built, rather than waiting for its first recharge.</summary>
        public bool FullAfterUnlock { get; init; }
    }
}
