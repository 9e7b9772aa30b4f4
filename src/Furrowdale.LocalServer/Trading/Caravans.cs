/*
 * A caravan goes round from idle to a trip, to waiting takings, to a rest and back to idle, and
 * its Caravan state tells these apart by End, Takings and Cooldown. Send checks and pays for a
 * trip and fixes what it will bring; Begin can put a new caravan on its way directly. Advance ends
 * a trip or a rest whose time has run out, and Skip reaches it early for a price. Collect hands
 * out the takings and starts the rest, if the rules give one. Guard refuses changes that would
 * disturb these stages, and Record shows the client only what each stage reveals.
 */
namespace Furrowdale.LocalServer;

/// <summary>
/// Caravans carry goods from the storage to a stop of their map and back. What the goods fetch is worked out as the
/// client shows it: each slot's unit price at the stop's rate, less for a slot that is only partly filled.
/// </summary>
static class Caravans
{
    const string Type = "caravan";

    /// <summary>
    /// Takings, experience and finds are settled at the departure and kept in the state, so Collect
    /// only hands them out. The checks come before the payments, and the state is written after
    /// them.
    /// </summary>
    [Counts("caravan_item_send")]
    [Counts("caravan_send")]
    [Command("caravan-send")]
    static void Send(Player player, int userObjectId, int pointId, CaravanSlot[]? slots)
    {
        var caravan = player.FinishedObject(userObjectId, Type);
        var (state, attributes) = (caravan.State<Caravan>(), player.AttributesOf<CaravanRecord>(caravan));
        Refusal.Unless(IsIdle(state), "The caravan is not ready to leave.");
        var point = Point(attributes, pointId);
        Refusal.Unless(point is not null && state.Points.Contains(pointId), "That stop is not open.");
        // The start is among the opened stops, so the check above lets it through; its travel time
        // of 0 is what rules it out here.
        Refusal.Unless(point!.Time > 0, "There is nothing to trade at the start.");
        // Sorting keeps the stored cargo in slot order, whatever order the client sent. A missing
        // list becomes an empty one and is refused next.
        List<CaravanSlot> cargo = [.. (slots ?? []).OrderBy(slot => slot.Index)];
        Refusal.Unless(cargo is not [], "The caravan is empty.");
        var (open, capacity, allowed) = (
            OpenSlots(player, caravan),
            attributes.MaxResourceAmount,
            attributes.EnabledResources
        );
        foreach (var slot in cargo)
        {
            Refusal.Unless(slot.Index >= 1 && slot.Index <= open, $"Slot {slot.Index} is not open.");
            // Goods are negative deltas: with a capacity of 50, -1 to -50 pass, while 0 and -51
            // are refused.
            Refusal.Unless(slot.Cost.Delta < 0 && -slot.Cost.Delta <= capacity, $"Slot {slot.Index} holds too much.");
            Refusal.Unless(
                allowed.Contains(slot.Cost.ResourceId),
                $"The caravan does not take resource {slot.Cost.ResourceId}."
            );
        }
        // A slot may appear once, but several slots may carry the same resource.
        Refusal.Unless(cargo.DistinctBy(slot => slot.Index).Count() == cargo.Count, "A slot is loaded twice.");

        player.Pay("caravan_start", attributes.StartCosts);
        player.Pay("caravan_send", cargo.Select(slot => slot.Cost));
        var rate = (float)point.RewardFactor;
        // Each slot is valued by itself, because the price of a unit depends on how full its own
        // slot is.
        state.Takings = cargo.Sum(slot => Value(player, slot.Cost, capacity, rate));
        // Experience is the stop's index times the units carried: 20 and 10 units to stop 3 give
        // 90.
        state.Experience = pointId * cargo.Sum(slot => -slot.Cost.Delta);
        state.Finds = player.Roll(point.Randoms);
        (state.Slots, state.Destination, state.End) = (cargo, pointId, player.Now + point.Time);
        player.Saw(Countdown.Of(caravan));
        // A send counts for a condition that names any of the goods it carries.
        player.Raise(
            new Deed("caravan_send")
            {
                ObjectId = caravan.ObjectId,
                ResourceIds = [.. cargo.Select(slot => slot.Cost.ResourceId).Distinct()],
            }
        );
        // Slots with the same resource are added up into one deed: 20 and 10 units of a resource
        // count as a single sending of 30.
        foreach (var sent in cargo.GroupBy(slot => slot.Cost.ResourceId))
            player.Raise(
                new Deed("caravan_item_send", sent.Sum(slot => -slot.Cost.Delta))
                {
                    ObjectId = caravan.ObjectId,
                    ResourceId = sent.Key,
                }
            );
    }

    /// <summary>
    /// This shortens a trip and a rest alike, since both keep their end in End.
    /// </summary>
    [Command("caravan-skip")]
    static void Skip(Player player, int userObjectId)
    {
        var caravan = player.FinishedObject(userObjectId, Type);
        var state = caravan.State<Caravan>();
        // Sent in the last second of a trip or rest that has ended since: done, and free.
        if (player.IsLate(Countdown.Of(caravan)))
            return;
        Refusal.Unless(player.TimeLeft(state.End) is not null, "There is nothing to skip.");
        player.PayToSkip("caravan_skip", state.End);
        // With the end moved to now, Advance finishes the trip or rest just as it does when time
        // passes.
        state.End = player.Now;
        Advance(player, caravan);
    }

    [Command("caravan-point-unlock")]
    static void Unlock(Player player, int userObjectId, int pointId)
    {
        var caravan = player.FinishedObject(userObjectId, Type);
        var (state, attributes) = (caravan.State<Caravan>(), player.AttributesOf<CaravanRecord>(caravan));
        // Stops open strictly in the order of their index: with 0 and 1 open out of 0 to 3, only 2
        // can follow. Once all are open there is no next stop, and the request is refused.
        var next = attributes.Ordered.FirstOrDefault(point => !state.Points.Contains(point.Index));
        Refusal.Unless(next is not null && next.Index == pointId, "Only the next stop can be opened.");
        Refusal.Unless(player.User.Level >= next!.Level, $"That stop opens at level {next.Level}.");
        // The first cost is the price; a stop without costs opens for free.
        if (next.UnlockCosts is [var price, ..])
            player.Pay("caravan_town_unlock", price);
        state.Points.Add(pointId);
    }

    [Counts("caravan_reward_get")]
    [Use(Type)]
    static void Collect(Player player, VillageObject caravan, int count)
    {
        var state = caravan.State<Caravan>();
        // Takings are set from the departure on, so End must be null too: only then is the caravan
        // back.
        Refusal.Unless(state is { Takings: not null, End: null }, "The caravan has brought nothing yet.");
        var attributes = player.AttributesOf<CaravanRecord>(caravan);
        player.Pay("object_use", attributes.UsageCosts);
        Cost takings = new(attributes.RewardResourceId, state.Takings ?? 0);
        player.Gain("caravan_rewards", [takings, new(player.Library.Experience, state.Experience), .. state.Finds]);
        player.Raise(
            new Deed("caravan_reward_get", takings.Delta)
            {
                ObjectId = caravan.ObjectId,
                ResourceId = takings.ResourceId,
            }
        );
        (state.Takings, state.Experience, state.Finds, state.Destination) = (null, 0, [], null);
        // The takings are cleared by now, so a caravan without a rest is idle at once. With one,
        // End is used again and Cooldown marks it as a rest, not a trip.
        var rest = player.RulesOf<CaravanRules>(caravan).Cooldown;
        (state.Cooldown, state.End) = rest > 0 ? (true, player.Now + rest) : (false, (long?)null);
    }

    /// <summary>
    /// Gives a new caravan its first stops and, if its origin asks for it, a trip already under
    /// way. Such a trip pays no costs, raises no deeds and draws no finds.
    /// </summary>
    [On]
    static void Begin(Player player, ObjectAdded added)
    {
        if (player.TypeOf(added.Object).Type != Type)
            return;
        // A start village may open more than the start: "open_points" counts them from the start on.
        var open = Math.Max(1, added.Origin?.OpenPoints ?? 0);
        var (state, attributes) = (added.Object.State<Caravan>(), player.AttributesOf<CaravanRecord>(added.Object));
        // Without an origin only the first stop opens. A count of 3 with stops 0 to 4 opens 0, 1
        // and 2, and a count beyond the last stop opens them all.
        state.Points = [.. attributes.Ordered.Take(open).Select(point => point.Index)];
        // And may have it on its way: "trip" names the open stop, the goods (a slot each) and the seconds left.
        if (added.Origin?.Trip is not { } trip)
            return;
        var point = Point(attributes, trip.Point);
        if (point is null || !state.Points.Contains(point.Index))
            throw new InvalidDataException($"A caravan's trip goes to stop {trip.Point}, which is not open.");
        // The goods fill slots from 1 in the order listed. Their deltas must be negative, as in a
        // sent cargo, because the takings and the experience negate them.
        List<CaravanSlot> cargo = [.. trip.Goods.Select((goods, index) => new CaravanSlot(index + 1, goods))];
        var (capacity, rate) = (attributes.MaxResourceAmount, (float)point.RewardFactor);
        state.Takings = cargo.Sum(slot => Value(player, slot.Cost, capacity, rate));
        state.Experience = point.Index * cargo.Sum(slot => -slot.Cost.Delta);
        (state.Slots, state.Destination) = (cargo, point.Index);
        state.End = player.Now + Math.Max(1, trip.TimeLeft);
    }

    [On]
    static void Advance(Player player, TimePassed _)
    {
        foreach (var caravan in player.Objects.Values.Where(owned => IsCaravan(player, owned)))
            Advance(player, caravan);
    }

    [On]
    static void Guard(Player player, ObjectChanging changing)
    {
        if (!IsCaravan(player, changing.Object))
            return;
        var state = changing.Object.State<Caravan>();
        // Takings last from the departure to the collect, so this covers the trip as well as the
        // wait. Past it, a set End means a rest, during which only an upgrade is refused.
        Refusal.Unless(state.Takings is null, "The caravan's takings are waiting.");
        Refusal.Unless(
            state.End is null || state.Cooldown && changing.Change != ObjectChange.Upgrade,
            "The caravan is away."
        );
    }

    [Describe]
    static object? Record(Player player, VillageObject owned)
    {
        if (!IsCaravan(player, owned))
            return null;
        var state = owned.State<Caravan>();
        // A rest has an End as well, so Cooldown is needed to tell it from a trip.
        var travelling = state.End is not null && !state.Cooldown;
        return new
        {
            caravan = new
            {
                on_cooldown = state.Cooldown,
                time_left = player.TimeLeft(state.End),
                slots = travelling ? state.Slots.Select(slot => new { index = slot.Index, cost = slot.Cost }) : [],
                available_points = state.Points,
                destination_point = travelling ? state.Destination : null,
                random_rewards = state.Finds,
                // The takings are known from the start, and shown only once the wagon is back.
                resource_amount = travelling ? null : state.Takings,
                experience_reward = travelling || state.Takings is null
                    ? (Cost?)null
                    : new Cost(player.Library.Experience, state.Experience),
            },
        };
    }

    /// <summary>For quests: a caravan that could be loaded and sent now.</summary>
    public static bool IsIdle(Player player, VillageObject owned) =>
        IsCaravan(player, owned) && IsIdle(owned.State<Caravan>());

    /// <summary>The goods' worth at a stop, as the caravan window shows it: every unit fetches at least 1.</summary>
    internal static int Value(Player player, Cost goods, int capacity, float rate)
    {
        var amount = -goods.Delta;
        // A full slot gets the whole rate, and an emptier one falls towards half of it. With a
        // capacity of 50 and a rate of 1.2, 25 units get 0.75 * 1.2 = 0.9. The floor below can
        // turn on the last digit, so the single precision, the order of the steps and the rounding
        // to five places are all part of the result.
        var fine = (float)
            Math.Round((double)(((1 - amount / (float)capacity) * -0.5f + 1) * rate), 5, MidpointRounding.ToEven);
        // UnitPrice divides whole numbers and drops the remainder: goods worth 25 cost 2 when a
        // coin is worth 10.
        var price = (float)UnitPrice(player, goods.ResourceId);
        // The price is floored for one unit before it is multiplied. At a price of 7 and a rate of
        // 0.9, a unit fetches 6, and 25 units fetch 150, not 157.
        return Math.Max(1, (int)MathF.Floor(price * fine)) * amount;
    }

    /// <summary>What one unit is worth in coins, as the client prices it.</summary>
    static int UnitPrice(Player player, int resourceId) =>
        Math.Max(
            1,
            (player.Library.Records<ResourceRecord>().Find(resourceId)?.NominalValue ?? 0)
                / Math.Max(1, player.Library.Records<ResourceRecord>().Find(player.Library.Coins)?.NominalValue ?? 0)
        );

    /// <summary>A trip that has run out brings its takings back; a rest that has, ends.</summary>
    static void Advance(Player player, VillageObject caravan)
    {
        var state = caravan.State<Caravan>();
        if (!player.RunsOut(Countdown.Of(caravan), state.End))
            return;
        state.End = null;
        // Cooldown tells which of the two has ended. After a trip only the cargo goes: takings,
        // experience and finds stay for Collect, and the set Takings keep the caravan from
        // counting as idle.
        if (state.Cooldown)
            state.Cooldown = false;
        else
            state.Slots = [];
    }

    /// <summary>The slots that the caravan's upgrades have opened so far.</summary>
    static int OpenSlots(Player player, VillageObject caravan) => player.AttributesOf<CaravanRecord>(caravan).SlotCount;

    /// <summary>
    /// Gives null for an index that the attributes lack, which Send refuses and Begin reports as
    /// invalid data.
    /// </summary>
    static CaravanRecord.Stop? Point(CaravanRecord attributes, int index) =>
        attributes.Ordered.FirstOrDefault(point => point.Index == index);

    /// <summary>
    /// A null End rules out a trip and a rest, and null Takings rule out goods that wait to be
    /// collected.
    /// </summary>
    static bool IsIdle(Caravan state) => state is { End: null, Takings: null, Cooldown: false };

    static bool IsCaravan(Player player, VillageObject owned) => player.TypeOf(owned).Type == Type;

    /// <summary>
    /// One idle caravan among the objects that the rule asks for is enough.
    /// </summary>
    [Holds("caravan_idle")]
    static long? Idle(Player player, Condition condition, QuestConditionRecord rule) =>
        condition.Whole(Progress.ObjectsAsked(player, rule).Any(owned => IsIdle(player, owned)));
}
