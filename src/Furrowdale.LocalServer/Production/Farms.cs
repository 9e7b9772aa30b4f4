/*
 * Runs one plan at a time in a farm, factory or workshop, with its progress held in the building's
 * FarmRun. Start engages any workers, takes the ingredients and sets the first cycle's end;
 * Advance, called as time passes and by Skip, counts the cycles that have ended. Once the last is
 * over, Collect gives the yield of the whole run and makes the building idle. A run is thus idle
 * (PlanId 0), running (CycleEnd set) or full (PlanId set, CycleEnd null), and the refusals rest on
 * these states.
 */
namespace Furrowdale.LocalServer;

/// <summary>The one plan that a farm, a factory or a local worker's workshop is making, or is full of.</summary>
public sealed class FarmRun
{
    /// <summary>0 while it is idle.</summary>
    public int PlanId { get; set; }
    /// <summary>
    /// Set by each start and not cleared by collecting, so it counts only while PlanId is not 0.
    /// </summary>
    public int Batches { get; set; }
    public int CyclesLeft { get; set; }
    public int CyclesDone { get; set; }
    /// <summary>
    /// Null both while idle and once the last cycle is over; PlanId tells the two apart.
    /// </summary>
    public long? CycleEnd { get; set; }
}

/// <summary>A run is paid for once, yields in each of its cycles, and is collected when the last is over.</summary>
static class Farms
{
    const string Farm = "farm";
    const string Factory = "factory";
    const string Workshop = "local_worker_object";

    [Command("farm-plan-start")]
    static void StartFarm(Player player, int userObjectId, int planId) =>
        Start(player, player.FinishedObject(userObjectId, Farm), planId, workerIds: null);

    [Command("factory-plan-start")]
    static void StartFactory(Player player, int userObjectId, int planId, int[] botIds) =>
        Start(player, player.FinishedObject(userObjectId, Factory), planId, botIds);

    /// <summary>
    /// Names a single worker, so a run here is one batch; EngageCrew refuses anyone but the
    /// workshop's own.
    /// </summary>
    [Command("local-worker-object/plan-start")]
    static void StartWorkshop(Player player, int userObjectId, int planId, int botId) =>
        Start(player, player.FinishedObject(userObjectId, Workshop), planId, [botId]);

    [Command("farm-plan-skip")]
    static void SkipFarm(Player player, int userObjectId, int planId) =>
        Skip(player, player.FinishedObject(userObjectId, Farm), planId);

    [Command("factory-plan-skip")]
    static void SkipFactory(Player player, int userObjectId, int planId) =>
        Skip(player, player.FinishedObject(userObjectId, Factory), planId);

    [Command("local-worker-object/plan-skip")]
    static void SkipWorkshop(Player player, int userObjectId, int planId) =>
        Skip(player, player.FinishedObject(userObjectId, Workshop), planId);

    [Use(Farm)]
    static void UseFarm(Player player, VillageObject owned, int count) => Collect(player, owned);

    [Use(Factory)]
    static void UseFactory(Player player, VillageObject owned, int count) => Collect(player, owned);

    [Use(Workshop)]
    static void UseWorkshop(Player player, VillageObject owned, int count) => Collect(player, owned);

    [On]
    static void Advance(Player player, TimePassed _)
    {
        foreach (var owned in player.Objects.Values.Where(owned => IsFarm(player, owned)))
            Advance(player, owned);
    }

    /// <summary>
    /// A full building may be upgraded, but other changes wait until it is collected; a running one
    /// refuses them all.
    /// </summary>
    [On]
    static void RefuseWhileInUse(Player player, ObjectChanging changing) =>
        Refusal.Unless(
            !IsFarm(player, changing.Object)
                || changing.Object.State<FarmRun>() is { PlanId: 0 }
                || changing.Change == ObjectChange.Upgrade && changing.Object.State<FarmRun>().CycleEnd is null,
            "It is busy or full."
        );

    [Describe]
    static object? Record(Player player, VillageObject owned)
    {
        if (!IsFarm(player, owned))
            return null;
        var (type, run) = (player.TypeOf(owned).Type, owned.State<FarmRun>());
        // While idle there is no plan to look up. The amount counts the cycles already over, even
        // in mid-run: 5 a batch, 3 batches and 2 cycles done give 30.
        var perBatch = run.PlanId == 0 ? 0 : player.Library.Records<PlanRecord>().Get(run.PlanId).Reward.Delta;
        var record = new
        {
            run.PlanId,
            run.CyclesLeft,
            resource_amount = perBatch * run.Batches * run.CyclesDone,
            time_left = player.TimeLeft(run.CycleEnd),
            characters = type == Factory && run.CycleEnd is not null
                ? player.WorkersAt(owned).Select(worker => worker.Id).ToArray()
                : null,
            character_index = player.LocalWorkerOf(owned),
        };
        return type switch
        {
            Farm => new { farm = record },
            Factory => new { factory = record },
            _ => new { local_worker_object = record },
        };
    }

    static bool IsFarm(Player player, VillageObject owned) => player.TypeOf(owned).Type is Farm or Factory or Workshop;

    static void Start(Player player, VillageObject owned, int planId, int[]? workerIds)
    {
        var (run, plan, attributes) = (
            owned.State<FarmRun>(),
            player.Library.Records<PlanRecord>().Get(planId),
            player.AttributesOf<FarmRecord>(owned)
        );
        Refusal.Unless(run.PlanId == 0, "It is busy or full.");
        Refusal.Unless(plan.ObjectId == owned.ObjectId, "That plan is made elsewhere.");
        var (cycle, places) = (plan.Cycle, Math.Max(1, attributes.Capacity));
        // A farm has no crew and makes one batch; elsewhere each worker makes one, so 3 workers
        // take three times the ingredients. PayForPlan needs that number, so the crew is engaged
        // first.
        run.Batches = workerIds is null ? 1 : player.EngageCrew(owned, workerIds, places, cycle);
        player.PayForPlan(owned, plan, run.Batches);
        (run.PlanId, run.CyclesLeft, run.CycleEnd) = (planId, Math.Max(1, attributes.CycleCount), player.Now + cycle);
        player.Saw(Countdown.Of(owned));
    }

    static void Skip(Player player, VillageObject owned, int planId)
    {
        var run = owned.State<FarmRun>();
        // Sent in the last second of a cycle that has run out since: done, and free.
        if (player.IsLate(Countdown.Of(owned)))
            return;
        Refusal.Unless(run.PlanId == planId && run.CycleEnd is not null, "That plan is not running.");
        player.PayToSkip("plan_skip", run.CycleEnd);
        // Ends the running cycle alone: Advance counts it as done, and the next one takes its full
        // time from now.
        run.CycleEnd = player.Now;
        Advance(player, owned);
    }

    static void Advance(Player player, VillageObject owned)
    {
        var run = owned.State<FarmRun>();
        while (player.RunsOut(Countdown.Of(owned), run.CycleEnd))
        {
            run.CyclesDone++;
            // The next cycle is counted from the last one's end, not from now, so a late call
            // loses no time: with 3 left, an end of 100 and a cycle of 60, a call at 230 passes
            // 100, 160 and 220, then leaves null.
            run.CycleEnd = --run.CyclesLeft > 0 ? run.CycleEnd + player.CycleOf(run.PlanId) : null;
            if (run.CycleEnd is null)
                player.ReleaseWorkers(owned);
        }
    }

    static void Collect(Player player, VillageObject owned)
    {
        var run = owned.State<FarmRun>();
        Refusal.Unless(run is { CyclesDone: > 0, CycleEnd: null }, "There is nothing to collect yet.");
        player.Pay("usage_costs", player.AttributesOf<FarmRecord>(owned).UsageCosts);
        // Three batches in each of 4 cycles are collected as 12. CyclesDone must be cleared
        // afterwards, as Start does not reset it and the next run would add to it.
        player.CollectPlan(owned, run.PlanId, run.Batches * run.CyclesDone);
        (run.PlanId, run.CyclesDone) = (0, 0);
    }
}
