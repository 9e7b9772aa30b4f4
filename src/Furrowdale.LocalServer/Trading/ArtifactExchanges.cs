/*
 * An exchange moves through three states that its Exchange record keeps: idle with neither End nor
 * Slot, at work with both, and waiting with a Slot but no End. Start takes it from idle to work
 * once the ingredients pass their checks and are paid. Advance clears End when the time has run
 * out, whether TimePassed or Skip brought it there. Collect then pays out the goods and clears the
 * slot, which makes the exchange idle again. Guard refuses changes to the object until then, and
 * Record reports the state.
 */
namespace Furrowdale.LocalServer;

/// <summary>
/// Exchanges turn ingredients into one chosen resource. A start must bring ingredients of the exchange's own, worth at
/// least the target's exchange value (its worth times its amount times the exchange's coefficient, as the window
/// reckons it), and pays the exchange's fee; the work then runs for the exchange's time.
/// </summary>
static class ArtifactExchanges
{
    const string Type = "artifact_exchange";

    /// <summary>
    /// The checks stand before the first payment, and the state is written only after both
    /// payments.
    /// </summary>
    [Counts("artifact_exchange_on_exchange")]
    [Command("artifact-exchange-start")]
    static void Start(Player player, int userObjectId, Cost[]? exchangedCosts, int slotIndex)
    {
        var exchange = player.FinishedObject(userObjectId, Type);
        var (state, attributes) = (exchange.State<Exchange>(), player.AttributesOf<ArtifactExchangeRecord>(exchange));
        Refusal.Unless(state is { End: null, Slot: null }, "The exchange is busy.");
        var targets = attributes.Slots;
        Refusal.Unless(slotIndex >= 0 && slotIndex < targets.Length, $"The exchange makes nothing at {slotIndex}.");
        var (target, amount) = (targets[slotIndex].ResourceId, targets[slotIndex].Amount);
        // A target without a resource record counts as level 0, so the level check lets everybody
        // through.
        var level = player.Library.Records<ResourceRecord>().Find(target)?.Level ?? 0;
        Refusal.Unless(player.User.Level >= level, $"That target opens at level {level}.");

        // A missing list is treated as an empty one and refused by the next check.
        List<Cost> ingredients = [.. exchangedCosts ?? []];
        Refusal.Unless(ingredients is not [], "The slots are empty.");
        Refusal.Unless(ingredients.Count <= Math.Max(0, attributes.ExchangeLimit), "More ingredients than slots.");
        Refusal.Unless(
            ingredients.DistinctBy(cost => cost.ResourceId).Count() == ingredients.Count,
            "An ingredient fills two slots."
        );
        var allowed = attributes.ExchangeResources;
        foreach (var cost in ingredients)
        {
            // Ingredients arrive as negative deltas, the form in which they are paid below; the
            // worth negates them again.
            Refusal.Unless(cost.Delta < 0, "An ingredient is given, not taken.");
            Refusal.Unless(
                allowed.Contains(cost.ResourceId) && cost.ResourceId != target,
                $"The exchange does not take resource {cost.ResourceId}."
            );
        }
        // Three units of a resource worth 20 come as delta -3 and add 60. For a target worth 10,
        // an amount of 4 and a coefficient of 1.5, Value is 60 too, and an equal worth is enough.
        var worth = ingredients.Sum(cost => Worth(player, cost.ResourceId) * -cost.Delta);
        Refusal.Unless(worth >= Value(player, attributes, target, amount), "The ingredients are worth too little.");

        player.Pay("artifact_exchange_start", attributes.ExchangeCosts);
        player.Pay("artifact_exchange", ingredients);
        (state.Slot, state.Amount) = (slotIndex, amount);
        // A record with a time of 0 still works for a second, so End always lies after the start.
        state.End = player.Now + Math.Max(1, attributes.Time);
        player.Saw(Countdown.Of(exchange));
        player.Raise(new Deed("artifact_exchange_on_exchange") { ObjectId = exchange.ObjectId, ResourceId = target });
    }

    [Command("artifact-exchange-skip")]
    static void Skip(Player player, int userObjectId)
    {
        var exchange = player.FinishedObject(userObjectId, Type);
        var state = exchange.State<Exchange>();
        // Sent in the last second of work that has ended since: done.
        if (player.IsLate(Countdown.Of(exchange)))
            return;
        Refusal.Unless(player.TimeLeft(state.End) is not null, "There is nothing to skip.");
        player.PayToSkip("artifact_exchange_skip", state.End);
        // Skipping moves the end to now and leaves the rest to Advance, so skipped work finishes
        // by the same path as work that ran its time.
        state.End = player.Now;
        Advance(player, exchange);
    }

    [Use(Type)]
    static void Collect(Player player, VillageObject exchange, int count)
    {
        var state = exchange.State<Exchange>();
        Refusal.Unless(state is { End: null, Slot: not null, Amount: > 0 }, "There is nothing to collect.");
        var attributes = player.AttributesOf<ArtifactExchangeRecord>(exchange);
        player.Pay("object_use", attributes.UsageCosts);
        // Slot is an index into the attributes' targets and is resolved only here, while the
        // amount was fixed at the start.
        var target = attributes.Slots[state.Slot.Value].ResourceId;
        player.Gain("artifact_exchange_rewards", [new Cost(target, state.Amount)]);
        (state.Slot, state.Amount) = (null, 0);
    }

    [On]
    static void Advance(Player player, TimePassed _)
    {
        foreach (var exchange in player.Objects.Values.Where(owned => IsExchange(player, owned)))
            Advance(player, exchange);
    }

    [On]
    static void Guard(Player player, ObjectChanging changing)
    {
        if (!IsExchange(player, changing.Object))
            return;
        var state = changing.Object.State<Exchange>();
        // Slot is set during the work as well, so End must be checked first for the refusal to
        // tell work from waiting goods.
        Refusal.Unless(state.End is null, "The exchange is at work.");
        Refusal.Unless(state.Slot is null, "The exchange's goods are waiting.");
    }

    [Describe]
    static object? Record(Player player, VillageObject owned)
    {
        if (!IsExchange(player, owned))
            return null;
        var state = owned.State<Exchange>();
        return new
        {
            artifact_exchange = new
            {
                time_left = player.TimeLeft(state.End),
                slot_id = state.Slot,
                resource_amount = state.End is null && state.Slot is not null ? state.Amount : (int?)null,
            },
        };
    }

    /// <summary>The target's worth as the window reckons it, in single precision and in that order.</summary>
    static float Value(Player player, ArtifactExchangeRecord attributes, int target, int amount) =>
        (float)attributes.Coef * Worth(player, target) * amount;

    /// <summary>
    /// A resource without a record is worth 0, so as an ingredient it adds nothing to the total.
    /// </summary>
    static int Worth(Player player, int resourceId) =>
        player.Library.Records<ResourceRecord>().Find(resourceId)?.NominalValue ?? 0;

    /// <summary>
    /// Only End is cleared: Slot and Amount stay, and that is what Collect recognises as goods to
    /// hand out.
    /// </summary>
    static void Advance(Player player, VillageObject exchange)
    {
        var state = exchange.State<Exchange>();
        if (player.RunsOut(Countdown.Of(exchange), state.End))
            state.End = null;
    }

    static bool IsExchange(Player player, VillageObject owned) => player.TypeOf(owned).Type == Type;
}
