namespace Furrowdale.LocalServer;

public sealed record QueuedPlan(int PlanId, int Batches);

/// <summary>A queue factory's plans without gaps: first the finished ones, then the running one, then those that wait.</summary>
public sealed class PlanQueue
{
    public List<QueuedPlan> Plans { get; init; } = [];
    public int Finished { get; set; }

    /// <summary>When the running plan is finished; null if none runs.</summary>
    public long? End { get; set; }
    public int BoughtSlots { get; set; }
}

/// <summary>The workers who start a queue stay until it has run dry, and every plan in it is made once by each of them.</summary>
static class Queues
{
    static readonly string[] Types = ["queue_factory", "local_worker_queue_factory"];

    /// <summary>
    /// On a queue at work too, where the workers chosen would not see the whole of it through: the plan takes the next
    /// free slot, made by those named, who must be free or of the crew already there and hired for its cycle, as for
    /// a start; the running slot goes on, and the crew, with any who joined it, stays until the queue has run dry.
    /// </summary>
    [Command("queue-factory/start")]
    static void Start(Player player, int userObjectId, int planId, int[]? workerIds)
    {
        var (owned, queue) = QueueOf(player, userObjectId);
        if (player.PlanEndedLately(planId))
            return;
        var batches = 1;
        if (player.AttributesOf<QueueRecord>(owned).CharacterCount is > 0 and var places)
            batches = player.EngageCrew(
                owned,
                workerIds ?? [],
                places + ExtraPlaces(player, owned),
                player.CycleOf(planId),
                joining: queue.End is not null
            );
        Add(player, owned, planId, batches);
    }

    [Command("queue-factory/enqueue")]
    static void Enqueue(Player player, int userObjectId, int planId)
    {
        var (owned, queue) = QueueOf(player, userObjectId);
        var staffed = player.AttributesOf<QueueRecord>(owned).CharacterCount > 0;
        // Sent in the last second of the last plan, whose workers have gone since, or of the plan's event: done, and
        // nothing queued.
        if (queue.End is null && staffed && player.IsLate(Countdown.Of(owned)) || player.PlanEndedLately(planId))
            return;
        Refusal.Unless(queue.End is not null || !staffed, "Nobody is working there.");
        Add(player, owned, planId, Math.Max(1, player.WorkersAt(owned).Count()));
    }

    [Command("queue-factory/cancel")]
    static void Cancel(Player player, int userObjectId, int slot)
    {
        var (owned, queue) = QueueOf(player, userObjectId);
        // Sent in the last second of the plan before it, which has been finished since: it runs now, and stays.
        if (slot >= 0 && slot <= queue.Finished && slot < queue.Plans.Count && player.IsLate(Countdown.Of(owned)))
            return;
        Refusal.Unless(slot > queue.Finished && slot < queue.Plans.Count, "No plan is waiting in that slot.");
        Refusal.Unless(
            player.AttributesOf<QueueRecord>(owned).DiscardedQueue == 1
                || player.ModifiersOf("queue_factory_cancel").Any(),
            "Its plans cannot be taken back."
        );
        var (planId, batches) = queue.Plans[slot];
        queue.Plans.RemoveAt(slot);
        player.Gain(
            "plan_cancel",
            player
                .Library.Records<PlanRecord>()
                .Get(planId)
                .Ingredients.Select(cost => new Cost(cost.ResourceId, -cost.Delta) * batches)
        );
    }

    [Command("queue-factory/skip")]
    static void Skip(Player player, int userObjectId)
    {
        var (owned, queue) = QueueOf(player, userObjectId);
        // Sent in the last second of a plan that has been finished since: done, and free.
        if (player.IsLate(Countdown.Of(owned)))
            return;
        player.PayToSkip("plan_skip", queue.End);
        queue.End = player.Now;
        Advance(player, owned);
    }

    [Command("queue-factory/buy-slot")]
    static void BuySlot(Player player, int userObjectId)
    {
        var (owned, queue) = QueueOf(player, userObjectId);
        var price = SlotPrices(player, owned).ElementAtOrDefault(SlotCount(player, owned));
        Refusal.Unless(price is not null, "It has all its slots.");
        player.Pay("queue_factory_slot", price);
        queue.BoughtSlots++;
    }

    [Command("queue-factory/take-result")]
    static void TakeResult(Player player, int userObjectId, int slot)
    {
        var (owned, queue) = QueueOf(player, userObjectId);
        Refusal.Unless(slot >= 0 && slot < queue.Finished, "That slot is not finished.");
        player.CollectPlan(owned, queue.Plans[slot].PlanId, queue.Plans[slot].Batches);
        queue.Plans.RemoveAt(slot);
        queue.Finished--;
    }

    [On]
    static void Advance(Player player, TimePassed _)
    {
        foreach (var owned in player.Objects.Values.Where(owned => HasQueue(player, owned)))
            Advance(player, owned);
    }

    [On]
    static void RefuseWhileInUse(Player player, ObjectChanging changing)
    {
        if (!HasQueue(player, changing.Object))
            return;
        var queue = changing.Object.State<PlanQueue>();
        Refusal.Unless(
            changing.Change == ObjectChange.Upgrade ? queue.End is null : queue.Plans is [],
            "It is busy or full."
        );
    }

    [Describe]
    static object? Record(Player player, VillageObject owned)
    {
        if (!HasQueue(player, owned))
            return null;
        var queue = owned.State<PlanQueue>();
        var record = new
        {
            slots = Enumerable
                .Range(0, SlotCount(player, owned))
                .Select(slot => queue.Plans.ElementAtOrDefault(slot)?.PlanId ?? 0),
            active_slot = queue.End is null ? (int?)null : queue.Finished,
            time_left = player.TimeLeft(queue.End),
            character_index = player.LocalWorkerOf(owned),
        };
        return player.TypeOf(owned).Type == "queue_factory"
            ? new { queue_factory = record }
            : new { local_worker_queue_factory = record };
    }

    static bool HasQueue(Player player, VillageObject owned) => Types.Contains(player.TypeOf(owned).Type);

    static (VillageObject, PlanQueue) QueueOf(Player player, int id)
    {
        var owned = player.FinishedObject(id, Types);
        return (owned, owned.State<PlanQueue>());
    }

    static Cost[][] SlotPrices(Player player, VillageObject owned) => player.AttributesOf<QueueRecord>(owned).SlotCosts;

    /// <summary>The slots at the start of the row that have no price come with the building.</summary>
    static int SlotCount(Player player, VillageObject owned)
    {
        var prices = SlotPrices(player, owned);
        return Math.Min(
            prices.Length,
            prices.TakeWhile(price => price is []).Count() + owned.State<PlanQueue>().BoughtSlots
        );
    }

    static int ExtraPlaces(Player player, VillageObject owned) =>
        player
            .ModifiersOf("queue_factory_character_slot")
            .Where(modifier => modifier.Attributes.For(owned.ObjectId))
            .Bonus(effects => effects.CharacterCountBonus);

    static void Add(Player player, VillageObject owned, int planId, int batches)
    {
        var queue = owned.State<PlanQueue>();
        Refusal.Unless(
            player.AttributesOf<QueueRecord>(owned).PlanIds.Contains(planId),
            "That plan is made elsewhere."
        );
        Refusal.Unless(queue.Plans.Count < SlotCount(player, owned), "No slot is free.");
        player.PayForPlan(owned, player.Library.Records<PlanRecord>().Get(planId), batches);
        queue.Plans.Add(new(planId, batches));
        queue.End ??= player.Now + player.CycleOf(planId);
        player.Saw(Countdown.Of(owned));
    }

    static void Advance(Player player, VillageObject owned)
    {
        var queue = owned.State<PlanQueue>();
        while (player.RunsOut(Countdown.Of(owned), queue.End))
        {
            var next = queue.Plans.ElementAtOrDefault(++queue.Finished);
            queue.End = next is null ? null : queue.End + player.CycleOf(next.PlanId);
            if (next is null)
                player.ReleaseWorkers(owned);
        }
    }
}
