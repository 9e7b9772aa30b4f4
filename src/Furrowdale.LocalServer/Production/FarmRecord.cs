namespace Furrowdale.LocalServer;

/// <summary>A farm, a factory or a workshop: the cycles of a run, its places, and what collecting takes.</summary>
/// <param name="CycleCount">The cycles of a run, at least 1.</param>
[Content("objects", Type = "farm", Part = "attributes")]
[Content("objects", Type = "factory", Part = "attributes")]
[Content("objects", Type = "local_worker_object", Part = "attributes")]
sealed record FarmRecord(int CycleCount)
{
    /// <summary>The most workers, and so batches, of a run; at least 1.</summary>
    public int Capacity { get; init; }
    public Cost[] UsageCosts { get; init; } = [];
}
