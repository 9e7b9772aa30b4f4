namespace Furrowdale.LocalServer;

/// <summary>One order of a set.</summary>
public sealed record SetOrder(Cost Cost, Cost[] Rewards, int Commentator, bool Completed = false);

/// <summary>
/// Where an order set stands: its orders are filled while "active", its performance plays during "work" and leaves
/// rewards to collect, and during the "wait" that follows it already holds the orders of the next round.
/// </summary>
// Until every countdown told a late command in one way, a set kept when its last countdown had run out.
[Retired("ended")]
public sealed class OrderSet
{
    public string Phase { get; set; } = OrderSets.Active;
    public long? End { get; set; }
    public List<SetOrder> Orders { get; set; } = [];

    /// <summary>What the round pays: promised while active, held during and after the performance.</summary>
    public List<Cost> Rewards { get; set; } = [];

    public int Performance { get; set; }
    public int Text { get; set; }
}

static class OrderSets
{
    public const string Active = "active";
    public const string Work = "work";
    public const string Wait = "wait";
    const string Type = "order_set";

    [Counts("order_complete")]
    [Command("order-set-order-complete")]
    static void CompleteOrder(Player player, int userObjectId, int orderIndex)
    {
        var owned = player.FinishedObject(userObjectId, Type);
        var set = owned.State<OrderSet>();
        // The round has just run out while the order was on its way: it is not filled, and nothing is paid.
        if (set.Phase != Active && player.IsLate(Countdown.Of(owned)))
            return;
        Refusal.Unless(set.Phase == Active && !player.IsOver(set.End), "The orders are closed.");
        var order = set.Orders.ElementAtOrDefault(orderIndex) ?? throw new Refusal("There is no such order.");
        Refusal.Unless(!order.Completed, "That order is already filled.");
        player.Pay("order_set_costs", order.Cost);
        player.Gain("order_set_order_rewards", order.Rewards);
        set.Orders[orderIndex] = order with { Completed = true };
        player.Raise(new Deed("order_complete") { ObjectId = owned.ObjectId });
    }

    [Command("order-set-full-complete")]
    static void Start(Player player, int userObjectId)
    {
        var owned = player.FinishedObject(userObjectId, Type);
        var (set, attributes) = (owned.State<OrderSet>(), player.AttributesOf<OrderSetRecord>(owned));
        // So has the round that the performance was asked for: the next one's orders are still to be filled.
        if (set.Phase != Active && player.IsLate(Countdown.Of(owned)))
            return;
        Refusal.Unless(set.Phase == Active && !player.IsOver(set.End), "The orders are closed.");
        Refusal.Unless(set.Orders.All(order => order.Completed), "Some orders are still open.");
        var performances = attributes.Performances;
        set.Performance = player.Random.Next(Math.Max(1, performances.Length));
        var performance = performances.ElementAtOrDefault(set.Performance);
        set.Text = player.Random.Next(Math.Max(1, performance?.Texts.Length ?? 0));
        set.Rewards.AddRange(player.RollBoosted(owned, "order_set_random", attributes.BonusRandoms));
        (set.Phase, set.End) = (Work, player.Now + Math.Max(1, player.RulesOf<OrderSetRules>(owned).WorkTime));
    }

    [Command("order-set-skip")]
    static void Skip(Player player, int userObjectId)
    {
        var owned = player.FinishedObject(userObjectId, Type);
        var set = owned.State<OrderSet>();
        var running = set.Phase is Work or Wait && player.TimeLeft(set.End) is not null;
        // A countdown that has just run out by itself: the skip was sent in its last second, and costs nothing. A round
        // that is running is never skipped, so a skip that finds the cooldown after it running is meant for that.
        if (!running && player.IsLate(Countdown.Of(owned)))
            return;
        Refusal.Unless(running, "There is nothing to skip.");
        player.PayToSkip("order_set_skip", set.End);
        set.End = player.Now;
        Advance(player, owned);
    }

    [Use(Type)]
    static void Collect(Player player, VillageObject owned, int count)
    {
        var set = owned.State<OrderSet>();
        Refusal.Unless(set is { Phase: Work, End: null, Rewards.Count: > 0 }, "Nothing to collect yet.");
        player.Gain("order_set_rewards", set.Rewards);
        NewRound(player, owned, Wait, player.RulesOf<OrderSetRules>(owned).WaitTime);
    }

    [On]
    static void Begin(Player player, ObjectAdded added)
    {
        if (player.TypeOf(added.Object).Type == Type)
            NewRound(player, added.Object, Active, player.RulesOf<OrderSetRules>(added.Object).ActiveTime);
    }

    [On]
    static void Advance(Player player, TimePassed _)
    {
        foreach (var owned in player.Objects.Values.Where(owned => player.TypeOf(owned).Type == Type))
            Advance(player, owned);
    }

    [Describe]
    static object? Record(Player player, VillageObject owned)
    {
        if (player.TypeOf(owned).Type != Type)
            return null;
        var set = owned.State<OrderSet>();
        return new
        {
            order_set = new
            {
                timer_type = set.Phase,
                time_left = player.TimeLeft(set.End),
                rewards = set.Phase == Wait ? [] : set.Rewards,
                order_count = set.Orders.Count,
                complete_order_count = set.Orders.Count(order => order.Completed),
                orders = set.Orders.Select(
                    (order, index) =>
                        new
                        {
                            index,
                            cost = order.Completed ? null : (Cost?)order.Cost,
                            rewards = order.Completed ? null : order.Rewards,
                            completed = order.Completed,
                            commentator = order.Commentator,
                        }
                ),
                performance_index = set.Performance,
                text_index = set.Text,
            },
        };
    }

    /// <summary>The orders that time out unfilled are lost with their round; a finished performance waits to be collected.</summary>
    static void Advance(Player player, VillageObject owned)
    {
        var set = owned.State<OrderSet>();
        if (!player.RunsOut(Countdown.Of(owned), set.End))
            return;
        var rules = player.RulesOf<OrderSetRules>(owned);
        switch (set.Phase)
        {
            case Active:
                NewRound(player, owned, Wait, rules.WaitTime);
                break;
            case Work:
                set.End = null;
                break;
            case Wait:
                (set.Phase, set.End) = (Active, player.Now + Math.Max(1, rules.ActiveTime));
                break;
        }
    }

    /// <summary>Makes up the orders of the next round, which the cooldown already shows.</summary>
    static void NewRound(Player player, VillageObject owned, string phase, int seconds)
    {
        var (set, attributes, rules) = (
            owned.State<OrderSet>(),
            player.AttributesOf<OrderSetRecord>(owned),
            player.RulesOf<OrderSetRules>(owned)
        );
        var commentators = Math.Max(1, attributes.OrderCommentators.Length);
        set.Orders =
        [
            .. Enumerable
                .Range(0, Math.Max(1, rules.OrderCount))
                .Select(index =>
                {
                    var order = player.MakeUpOrder(1, attributes.RewardResourceId);
                    return new SetOrder(order.Costs[0], order.Rewards, index % commentators);
                }),
        ];
        set.Rewards = [.. rules.Rewards];
        (set.Phase, set.End) = (phase, player.Now + Math.Max(1, seconds));
    }
}
