namespace Furrowdale.LocalServer;

/// <summary>A queue factory: the plans that it makes, the price of each of its slots, and its crew.</summary>
/// <param name="SlotCosts">A price a slot, in order; the slots with none at the start come with the building.</param>
[Content("objects", Type = "queue_factory", Part = "attributes")]
[Content("objects", Type = "local_worker_queue_factory", Part = "attributes")]
sealed record QueueRecord(int[] PlanIds, Cost[][] SlotCosts)
{
    /// <summary>The most workers that start a queue; 0 for a queue that runs without them.</summary>
    public int CharacterCount { get; init; }

    /// <summary>1 where the plans that wait may be taken back.</summary>
    public int DiscardedQueue { get; init; }
}
