namespace Furrowdale.LocalServer;

/// <summary>What a worn exploring site has besides: the trips before it breaks, and its repair.</summary>
/// <param name="IterationCount">The trips that it makes before it must be repaired, by <paramref name="RepairWorkerCount"/> workers in <paramref name="RepairTime"/> seconds.</param>
[Content("objects", Type = "iterated_exploring", Part = "attributes")]
sealed record IteratedExploringRecord(int IterationCount, int RepairWorkerCount, int RepairTime)
{
    /// <summary>1 where its costs are dealt once for good.</summary>
    public int ChangeCostsDisabled { get; init; }
}
