/*
 * Runs boards whose slots each hold an order to fill or count down to the next one. NewSlot makes
 * up an order, TakeOrder takes it out for the complete and cancel commands and leaves a cooldown,
 * and the private Advance puts a new order in when that runs out; Skip pays to do so at once. The
 * Orderboard state of each village object carries the slots and the bonus or milestone progress,
 * which moves forward only when an order is completed. New boards and finished constructions go
 * through the same Advance to get their slots.
 */
namespace Furrowdale.LocalServer;

/// <summary>Holds an order, or else waits for the next one.</summary>
public sealed record OrderSlot(GoodsOrder? Order = null, long? CooldownEnd = null);

public sealed class Orderboard
{
    /// <summary>Those that are open.</summary>
    public List<OrderSlot> Slots { get; init; } = [];
    /// <summary>
    /// Back to 0 once the bonus is paid or its period has run out, so with a BonusOrderCount of 3
    /// it rests at 0, 1 or 2.
    /// </summary>
    public int BonusOrders { get; set; }
    /// <summary>
    /// Null while no period runs, and throughout where BonusTime is 0.
    /// </summary>
    public long? BonusEnd { get; set; }
    /// <summary>
    /// A running total that no payout lowers. Reached compares it with the milestones, and nothing
    /// else records which ones have been paid.
    /// </summary>
    public int MilestoneAmount { get; set; }
}

/// <summary>Both kinds of board. A plain one counts orders towards a bonus; a phase board sums up a resource towards milestones.</summary>
static class Orderboards
{
    const string Plain = "orderboard";
    const string Phased = "phase_orderboard";
    /// <summary>
    /// The difficulty shown for a rare order. An ordinary one shows its number of goods, which is 1
    /// or 2.
    /// </summary>
    const int RareDifficulty = 4;

    [Command("orderboard-complete")]
    static void Complete(Player player, int userObjectId, int slotIndex)
    {
        var owned = player.FinishedObject(userObjectId, Plain, Phased);
        // TakeOrder runs first, so a closed or empty slot is refused before anything is paid. It
        // has already put the slot on cooldown, so the steps below work from the returned order.
        var (order, attributes) = (
            TakeOrder(player, owned, slotIndex, board => board.CooldownComplete),
            player.AttributesOf<OrderboardRecord>(owned)
        );
        player.Pay("orderboard_costs", order.Costs);
        player.Gain("orderboard_rewards", order.Rewards);
        string[] randomSets = [.. attributes.CompleteSlotRandoms.SelectMany(sets => sets)];
        player.Gain("orderboard_random_rewards", player.RollBoosted(owned, "orderboard_random", randomSets));

        Count(player, owned, "order_complete");
        // An item of a board is one of its notes, whatever the number of goods it asks for.
        Count(player, owned, "orderboard_item_complete");
        // Counted in units, not orders: an order that pays 40 of the reward resource adds 40.
        Count(player, owned, "orderboard_reward_get", AmountOf(order, attributes.RewardResourceId));
        if (player.TypeOf(owned).Type == Plain)
            AdvanceBonus(player, owned);
        else
            AdvanceMilestones(player, owned, AmountOf(order, attributes.MilestoneResourceId));
    }

    [Command("orderboard-cancel")]
    static void Cancel(Player player, int userObjectId, int slotIndex) =>
        TakeOrder(player, player.FinishedObject(userObjectId, Plain, Phased), slotIndex, board => board.CooldownCancel);

    [Command("orderboard-skip")]
    static void Skip(Player player, int userObjectId, int slotIndex)
    {
        var owned = player.FinishedObject(userObjectId, Plain, Phased);
        // Sent in the last second of a cooldown that has brought the next order since: done, and free.
        if (player.IsLate(SlotTimer(owned, slotIndex)))
            return;
        player.PayToSkip("orderboard_skip", SlotOf(owned, slotIndex).CooldownEnd);
        // The next order comes now instead of through Advance, and the new slot carries no
        // CooldownEnd.
        owned.State<Orderboard>().Slots[slotIndex] = NewSlot(player, owned);
    }

    /// <summary>
    /// SlotOf's result is dropped: the command only refuses an object that is no board or a slot
    /// that is not open. It takes no order and starts no cooldown.
    /// </summary>
    [Command("orderboard-trigger-slot")]
    static void Trigger(Player player, int userObjectId, int slotIndex) =>
        SlotOf(player.Object(userObjectId, Plain, Phased), slotIndex);

    [On]
    static void Begin(Player player, ObjectAdded added) => Advance(player, added.Object);

    /// <summary>
    /// The finished object may allow more slots than it has. Advance adds them here without waiting
    /// for time to pass.
    /// </summary>
    [On]
    static void OpenSlots(Player player, ConstructionFinished finished) => Advance(player, finished.Object);

    [On]
    static void Advance(Player player, TimePassed _)
    {
        foreach (var owned in player.Objects.Values)
            Advance(player, owned);
    }

    [Describe]
    static object? Record(Player player, VillageObject owned)
    {
        if (player.TypeOf(owned) is not { Type: Plain or Phased } type)
            return null;
        var board = owned.State<Orderboard>();
        // Slots that only an upgrade opens are listed too, with no order and no time left. With 3
        // slots open and upgrades that allow 3, 5 and 6, six entries go out and the last three are
        // empty.
        var slotCount = player
            .Library.Records<OrderboardRecord>()
            .Upgrades(owned.ObjectId)
            .Select(step => step.SlotCount)
            .Append(board.Slots.Count)
            .Max();
        var slots = Enumerable
            .Range(0, slotCount)
            .Select(index => (index, slot: board.Slots.ElementAtOrDefault(index) ?? new()))
            .Select(it => new
            {
                it.index,
                it.slot.Order?.Costs,
                it.slot.Order?.Rewards,
                difficulty = it.slot.Order is { IsRare: true } ? RareDifficulty : it.slot.Order?.Costs.Length,
                time_left = player.TimeLeft(it.slot.CooldownEnd),
            })
            .ToList();
        return type.Type == Plain
            ? new
            {
                orderboard = new
                {
                    slots,
                    bonus_orders_amount = board.BonusOrders,
                    time_left = player.TimeLeft(board.BonusEnd),
                },
            }
            : new
            {
                phase_orderboard = new
                {
                    slots,
                    milestone_resource_amount = board.MilestoneAmount,
                    milestone_index = Reached(player, owned).Count,
                },
            };
    }

    /// <summary>
    /// TakeOrder, Skip and Advance must name a slot's countdown alike, so each builds it here from
    /// the board's own Id and the slot's index.
    /// </summary>
    static Countdown SlotTimer(VillageObject owned, int index) => new("order", owned.Id, index);

    /// <summary>
    /// ElementAtOrDefault gives null for a negative index as well as for one past the end, so both
    /// are refused and callers may index Slots afterwards.
    /// </summary>
    static OrderSlot SlotOf(VillageObject owned, int index) =>
        owned.State<Orderboard>().Slots.ElementAtOrDefault(index) ?? throw new Refusal("That slot is not open.");

    static GoodsOrder TakeOrder(Player player, VillageObject owned, int index, Func<OrderboardRecord, int> cooldown)
    {
        var order = SlotOf(owned, index).Order ?? throw new Refusal("That slot has no order.");
        // A cooldown of 0 still lasts one second, so the slot is refilled by Advance like any
        // other.
        owned.State<Orderboard>().Slots[index] = new(
            CooldownEnd: player.Now + Math.Max(1, cooldown(player.AttributesOf<OrderboardRecord>(owned)))
        );
        player.Saw(SlotTimer(owned, index));
        return order;
    }

    static void Advance(Player player, VillageObject owned)
    {
        if (player.TypeOf(owned).Type is not (Plain or Phased))
            return;
        var board = owned.State<Orderboard>();
        for (var i = 0; i < board.Slots.Count; i++)
            if (player.RunsOut(SlotTimer(owned, i), board.Slots[i].CooldownEnd))
                board.Slots[i] = NewSlot(player, owned);
        // Slots are only added, so a lower SlotCount takes none away. The argument is worked out
        // anew for each slot, which makes it true for just the first one of an empty board.
        while (board.Slots.Count < player.AttributesOf<OrderboardRecord>(owned).SlotCount)
            board.Slots.Add(NewSlot(player, owned, first: board.Slots.Count == 0));
        // A bonus not reached in time lapses: the orders counted so far are lost, and the next one
        // filled opens a new period.
        if (player.IsOver(board.BonusEnd))
            (board.BonusOrders, board.BonusEnd) = (0, null);
    }

    /// <param name="first">The first note of a new board asks for what the player has, so that it can be filled at once.</param>
    static OrderSlot NewSlot(Player player, VillageObject owned, bool first = false)
    {
        var (attributes, rules) = (
            player.AttributesOf<OrderboardRecord>(owned),
            player.RulesOf<OrderboardRules>(owned)
        );
        // Next(100) gives 0 to 99, so a RareChance of 5 is met by 0 to 4, one of 0 never and one
        // of 100 always.
        var isRare = player.Random.Next(100) < rules.RareChance;
        var order = player.MakeUpOrder(
            isRare ? 2 : player.Random.Next(1, 3),
            attributes.RewardResourceId,
            isRare ? 1.5 : 1,
            fromStore: first
        );
        // Both lines are built for every order, and the filter below drops those without a
        // resource or an amount. At 5 per good, an order for two goods gets 10. Complete reads the
        // milestone line back from the rewards through AmountOf, so milestones stand still without
        // it.
        Cost[] extras =
        [
            new(attributes.RareRewardResourceId, isRare ? 1 : 0),
            new(attributes.MilestoneResourceId, rules.MilestoneAmountPerGood * order.Costs.Length),
        ];
        return new(
            order with
            {
                IsRare = isRare,
                Rewards = [.. order.Rewards, .. extras.Where(line => line is { ResourceId: not 0, Delta: > 0 })],
            }
        );
    }

    /// <summary>The period begins with its first order.</summary>
    static void AdvanceBonus(Player player, VillageObject owned)
    {
        var (board, attributes) = (owned.State<Orderboard>(), player.AttributesOf<OrderboardRecord>(owned));
        if (attributes.BonusOrderCount == 0)
            return;
        // Only the first order sets the end; later ones keep it, so filling orders does not
        // stretch the period.
        if (player.RulesOf<OrderboardRules>(owned).BonusTime is > 0 and var period)
            board.BonusEnd ??= player.Now + period;
        if (++board.BonusOrders < attributes.BonusOrderCount)
            return;
        (board.BonusOrders, board.BonusEnd) = (0, null);
        player.Gain("orderboard_bonus", attributes.BonusRewards);
        Count(player, owned, "orderboard_bonus_get");
    }

    static void AdvanceMilestones(Player player, VillageObject owned, int amount)
    {
        // Taken before the total rises, so that Skip leaves only what this order has reached. With
        // milestones at 10, 20 and 30, going from 8 to 25 pays the first two together.
        var paid = Reached(player, owned).Count;
        owned.State<Orderboard>().MilestoneAmount += amount;
        player.Gain(
            "orderboard_milestone_rewards",
            Reached(player, owned).Skip(paid).SelectMany(milestone => milestone.Rewards)
        );
    }

    /// <summary>
    /// Sorted by amount, so milestones reached earlier stay in front of new ones; AdvanceMilestones
    /// relies on that when it skips those already paid.
    /// </summary>
    static List<OrderboardRecord.Milestone> Reached(Player player, VillageObject owned) =>
        [
            .. player
                .AttributesOf<OrderboardRecord>(owned)
                .Milestones.Where(milestone => milestone.Amount <= owned.State<Orderboard>().MilestoneAmount)
                .OrderBy(milestone => milestone.Amount),
        ];

    /// <summary>
    /// Sums because a resource can stand on several lines, as when an extra pays the same one as
    /// the order. Without a line the result is 0.
    /// </summary>
    static int AmountOf(GoodsOrder order, int resourceId) =>
        order.Rewards.Where(line => line.ResourceId == resourceId).Sum(line => line.Delta);

    [Counts("order_complete")]
    [Counts("orderboard_bonus_get")]
    [Counts("orderboard_item_complete")]
    [Counts("orderboard_reward_get")]
    static void Count(Player player, VillageObject owned, string kind, int count = 1) =>
        player.Raise(new Deed(kind, count) { ObjectId = owned.ObjectId });
}
