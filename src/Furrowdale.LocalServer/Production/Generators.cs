namespace Furrowdale.LocalServer;

/// <summary>How far a generator, or the crop on a plot, has come.</summary>
public sealed class Growth
{
    /// <summary>The library's id of what grows on a plot; 0 between crops.</summary>
    public int CropId { get; set; }
    public int Amount { get; set; }

    /// <summary>The cycles of the series whose yield has not been collected yet.</summary>
    public int CyclesLeft { get; set; }
    public long? CycleEnd { get; set; }
    public bool Fertilized { get; set; }

    /// <summary>A recharge is due or, with a <see cref="CycleEnd"/>, under way.</summary>
    public bool Spent { get; set; }
}

/// <summary>The yield of a generator or crop of that library id has been collected.</summary>
public sealed record Harvested(int ObjectId, int ResourceId, int Amount) : PlayerAction;

/// <summary>A generator or crop of that library id has been fertilized.</summary>
public sealed record Fertilized(int ObjectId, int ResourceId) : PlayerAction;

public sealed record GeneratorStarted(int ObjectId) : PlayerAction;

public sealed record GeneratorRecharged(int ObjectId) : PlayerAction;

/// <summary>
/// A generator runs while it has room and cycles left. When a series is used up it waits for a recharge or for its start
/// costs, or else begins the next by itself. A cycle count of 0 is an endless series.
/// </summary>
static class Generators
{
    const string Generator = "generator";

    extension(Player player)
    {
        /// <summary>Gives what a generator or crop holds, with the costs and chances of its use.</summary>
        internal void Harvest(ObjectRecord type, GeneratorRecord attributes, int amount)
        {
            player.Pay("usage_costs", attributes.Costs);
            player.Gain("usage_costs", new Cost(attributes.ResourceId, amount));
            player.Gain("additional_rewards", attributes.Costs);
            player.Gain("use_randoms", player.Roll(type.UseRandoms));
            player.Raise(new Harvested(type.Id, attributes.ResourceId, amount));
        }
    }

    [Command("object/generator-start-cycle")]
    static void Start(Player player, int userObjectId)
    {
        var owned = player.FinishedObject(userObjectId, Generator);
        var (growth, attributes) = (owned.State<Growth>(), player.AttributesOf<GeneratorRecord>(owned));
        // Asked for as the running cycle ends, which the client shows as over a second early: that cycle's yield is
        // what there is to take, and nothing is started.
        if (player.IsLate(Countdown.Of(owned)) || growth.CycleEnd is not null && player.LooksOver(growth.CycleEnd))
            return;
        Refusal.Unless(
            attributes.StartCosts.Length > 0 && growth is { CycleEnd: null, Amount: 0, Spent: false },
            "It cannot be started now."
        );
        player.Pay("start_costs", attributes.StartCosts);
        BeginSeries(growth, attributes, player.Now);
        player.Saw(Countdown.Of(owned));
        player.Raise(new GeneratorStarted(owned.ObjectId));
    }

    [Command("object/generator-recharge")]
    static void Recharge(Player player, int userObjectId, int[]? botIds)
    {
        var owned = player.FinishedObject(userObjectId, Generator);
        var (growth, config) = (owned.State<Growth>(), player.AttributesOf<GeneratorRecord>(owned).RechargeConfig);
        // Asked for again as the recharge under way ends: it is done, or is within the second.
        if (
            player.IsLate(Countdown.Of(owned))
            || growth.Spent && growth.CycleEnd is not null && player.LooksOver(growth.CycleEnd)
        )
            return;
        // Only a generator that is recharged is ever spent.
        Refusal.Unless(growth is { Spent: true, CycleEnd: null } && config is not null, "No recharge is due.");
        player.EngageWorkers(botIds, config.WorkerCount, config.RechargeTime, owned);
        player.Pay("recharge_costs", RechargeCosts(player, owned));
        growth.CycleEnd = player.Now + config.RechargeTime;
        player.Saw(Countdown.Of(owned));
        Advance(player, owned);
        player.Raise(new GeneratorRecharged(owned.ObjectId));
    }

    // One that holds several cycles' yield is skipped until it is full.
    [Command("object/generator-skip")]
    static void Skip(Player player, int userObjectId)
    {
        var owned = player.FinishedObject(userObjectId, Generator);
        var (growth, attributes) = (owned.State<Growth>(), player.AttributesOf<GeneratorRecord>(owned));
        // Sent in the last second of a cycle that has run out since: done, and free.
        if (player.IsLate(Countdown.Of(owned)))
            return;
        Refusal.Unless(growth.CycleEnd is not null, "It is not running.");
        var laterCycles = Math.Max(0, (attributes.Capacity - growth.Amount) / Delta(attributes) - 1);
        var laterTime = laterCycles * attributes.CycleTime;
        player.PayToSkip("generator_skip", growth.CycleEnd + laterTime);
        growth.CycleEnd = player.Now - laterTime;
        Advance(player, owned);
    }

    // A fertilizer's effect is the share of a whole cycle, in percent, that it takes off the running one.
    [Command("fertilize")]
    static void Fertilize(Player player, int userObjectId, int fertilizerResourceId)
    {
        var owned = player.FinishedObject(userObjectId, Generator, Crops.Plot, Crops.Crop);
        var growth = owned.State<Growth>();
        // The cycle that it was meant for has run out since: the fertilizer is kept.
        if (player.IsLate(Countdown.Of(owned)))
            return;
        Refusal.Unless(growth is { CycleEnd: not null, Fertilized: false, Spent: false }, "It needs no fertilizer.");
        var attributes =
            growth.CropId == 0
                ? player.AttributesOf<GeneratorRecord>(owned)
                : player.Library.Records<GeneratorRecord>().Get(growth.CropId);
        Refusal.Unless(
            player
                .Library.Part<FertilizerGroups>()
                .Any(group =>
                    group.Id == attributes.FertilizerGroupId && group.ResourceIds.Contains(fertilizerResourceId)
                ),
            "It does not take that fertilizer."
        );
        player.Pay("fertilize", new Cost(fertilizerResourceId, -1));
        var saved =
            attributes.CycleTime
            * player.Library.Records<ResourceRecord>().Get(fertilizerResourceId).FertilizerEffect
            / 100;
        (growth.Fertilized, growth.CycleEnd) = (true, Math.Max(player.Now + 1, growth.CycleEnd!.Value - saved));
        player.Raise(new Fertilized(growth.CropId == 0 ? owned.ObjectId : growth.CropId, fertilizerResourceId));
    }

    [Use(Generator)]
    static void Collect(Player player, VillageObject owned, int count)
    {
        var (growth, attributes) = (owned.State<Growth>(), player.AttributesOf<GeneratorRecord>(owned));
        Refusal.Unless(growth.Amount > 0, "There is nothing to collect yet.");
        player.Harvest(player.TypeOf(owned), attributes, growth.Amount);
        (growth.CyclesLeft, growth.Amount) = (Math.Max(0, growth.CyclesLeft - CyclesHeld(growth, attributes)), 0);
        if (CanRun(growth, attributes))
            growth.CycleEnd ??= player.Now + attributes.CycleTime;
        else
            EndSeries(growth, attributes, player.Now);
    }

    [On]
    static void Place(Player player, ObjectAdded added)
    {
        if (IsGenerator(player, added.Object) && player.IsBuilt(added.Object))
            Open(player, added.Object);
    }

    [On]
    static void Finish(Player player, ConstructionFinished finished)
    {
        if (!IsGenerator(player, finished.Object))
            return;
        var (growth, attributes) = (
            finished.Object.State<Growth>(),
            player.AttributesOf<GeneratorRecord>(finished.Object)
        );
        if (finished.Completes)
            Open(player, finished.Object);
        else if (growth.Amount > 0 && CanRun(growth, attributes))
            growth.CycleEnd ??= player.Now + attributes.CycleTime;
    }

    [On]
    static void Advance(Player player, TimePassed _)
    {
        foreach (var owned in player.Objects.Values.Where(owned => IsGenerator(player, owned)))
            Advance(player, owned);
    }

    [On]
    static void RefuseWhileRecharging(Player player, ObjectChanging changing) =>
        Refusal.Unless(
            !IsGenerator(player, changing.Object)
                || changing.Change == ObjectChange.Move
                || changing.Object.State<Growth>() is not { Spent: true, CycleEnd: not null },
            "It is being recharged."
        );

    [Describe]
    static object? Record(Player player, VillageObject owned) =>
        IsGenerator(player, owned) && owned.State<Growth>() is var growth
            ? new
            {
                generator = new
                {
                    growth.Amount,
                    growth.CyclesLeft,
                    fertilized = growth.Fertilized.Flag(),
                    time_left = player.TimeLeft(growth.CycleEnd),
                    recharge_costs = growth.Spent ? RechargeCosts(player, owned) : null,
                },
            }
            : null;

    static bool IsGenerator(Player player, VillageObject owned) => player.TypeOf(owned).Type == Generator;

    static Cost[] RechargeCosts(Player player, VillageObject owned) =>
        player.RulesOf<GeneratorRules>(owned).RechargeCosts;

    static int Delta(GeneratorRecord attributes) => Math.Max(1, attributes.Delta);

    static int CyclesHeld(Growth growth, GeneratorRecord attributes) =>
        (growth.Amount + Delta(attributes) - 1) / Delta(attributes);

    static bool CanRun(Growth growth, GeneratorRecord attributes) =>
        growth.Amount < attributes.Capacity
        && (attributes.CycleCount == 0 || CyclesHeld(growth, attributes) < growth.CyclesLeft);

    static void Open(Player player, VillageObject owned)
    {
        var (growth, attributes) = (owned.State<Growth>(), player.AttributesOf<GeneratorRecord>(owned));
        if (attributes.FullAfterLastBuildup || attributes.RechargeConfig?.FullAfterUnlock == true)
            (growth.Amount, growth.CyclesLeft) = (attributes.Capacity, attributes.CycleCount);
        else
            EndSeries(growth, attributes, player.Now);
    }

    static void EndSeries(Growth growth, GeneratorRecord attributes, long now)
    {
        growth.Spent = attributes.RechargeConfig is not null;
        if (!growth.Spent && attributes.StartCosts is [])
            BeginSeries(growth, attributes, now);
    }

    static void BeginSeries(Growth growth, GeneratorRecord attributes, long start) =>
        (growth.Spent, growth.CyclesLeft, growth.CycleEnd) = (
            false,
            attributes.CycleCount,
            start + attributes.CycleTime
        );

    static void Advance(Player player, VillageObject owned)
    {
        var growth = owned.State<Growth>();
        while (player.RunsOut(Countdown.Of(owned), growth.CycleEnd))
        {
            var attributes = player.AttributesOf<GeneratorRecord>(owned);
            if (growth.Spent)
            {
                player.ReleaseWorkers(owned);
                BeginSeries(growth, attributes, growth.CycleEnd!.Value);
                continue;
            }
            growth.Amount = Math.Min(attributes.Capacity, growth.Amount + Delta(attributes));
            growth.Fertilized = false;
            growth.CycleEnd = CanRun(growth, attributes) ? growth.CycleEnd + attributes.CycleTime : null;
        }
    }
}
