namespace Furrowdale.LocalServer;

/// <summary>How trips and towns move on: goods delivered, towns found, orders and rests, and the rounds missed.</summary>
static partial class TradingMap
{
    /// <summary>The goods reach the town: it pays, earns its points, may grow, and rests before its next order.</summary>
    static void Deliver(Player player, VillageObject post, MapTown town)
    {
        var attributes = OrderAttributes(player, post, town);
        if (town.Order is { } order)
            player.Gain(OrderRewards, [.. order.Rewards, .. player.Roll(attributes?.ExtraRewards ?? [])]);
        town.LevelPoints += attributes?.Points ?? 0;
        town.CompleteOrderCount++;
        var levels = PointData(player, post, town.Id).TownLevels;
        while (
            levels.FirstOrDefault(level => level.Level == town.Level + 1) is { } next && town.LevelPoints >= next.Points
        )
        {
            town.Level++;
            player.Gain(LevelUpRewards, next.Server?.Rewards ?? []);
        }
        town.Order = null;
        town.End = player.Now + Math.Max(1, Server(player, post, town.Id).Cooldown);
    }

    /// <summary>A trip to a point that leads to a town may find it, likelier with every trip there.</summary>
    static void MaybeFindTown(Player player, VillageObject post, TradingPost state, MapPoint point)
    {
        var data = PointData(player, post, point.Id);
        var townId = data.EvolutionTownId;
        if (townId == 0 || state.Towns.Exists(town => town.Id == townId))
            return;
        var exploring = data.ExploringAttributes ?? NoExploring;
        var chance = exploring.Probability + exploring.ProbabilityStep * point.ExploringCount;
        point.ExploringCount++;
        if (player.Random.NextDouble() >= chance)
            return;
        var town = NewTown(player, post, townId);
        state.Towns.Add(town);
    }

    /// <summary>A town's first order waits as long as every later one.</summary>
    static MapTown NewTown(Player player, VillageObject post, int townId)
    {
        var town = new MapTown { Id = townId };
        town.Order = NewOrder(player, post, town);
        if (town.Order is not null && Server(player, post, townId).OrderTime is > 0 and var time)
            town.End = player.Now + time;
        return town;
    }

    /// <summary>The town's orders take turns, one after another.</summary>
    static TownOrder? NewOrder(Player player, VillageObject post, MapTown town)
    {
        var orders = Server(player, post, town.Id).Orders;
        if (orders is [])
            return null;
        var order = orders[town.OrderCount++ % orders.Length];
        return new() { Costs = [.. order.Costs], Rewards = [.. order.Rewards] };
    }

    /// <summary>A trip that has run out has arrived; towns move through their orders and rests; merchants come and go.</summary>
    static void Advance(Player player, VillageObject post)
    {
        var state = post.State<TradingPost>();
        if (player.RunsOut(Countdown.Of(post), state.End))
            state.End = null;
        foreach (var town in state.Towns.Where(town => town.Id != state.Destination || state.End is null))
            AdvanceTown(player, post, town, state.Destination == town.Id);
        if (state.Guest is { } guest && player.RunsOut(Visit(post), guest.End))
        {
            state.Guest = null;
            // At least one answer comes without him before the next one arrives.
            state.NextGuest = Math.Max(guest.End, player.Now) + Math.Max(1, Server(player, post).GuestInterval);
        }
        else if (state.Guest is null && state.NextGuest is { } next && next <= player.Now && state.Towns is [_, ..])
        {
            var town = state.Towns[state.GuestTurn++ % state.Towns.Count];
            Welcome(player, post, state, town.Id);
        }
    }

    /// <summary>A lapsed order makes the town rest; a rest that is over brings a new order, both also while closed.</summary>
    static void AdvanceTown(Player player, VillageObject post, MapTown town, bool delivering)
    {
        if (delivering)
            return;
        var server = Server(player, post, town.Id);
        SkipRounds(player, town, server);
        while (town.End is { } end && player.IsOver(end))
        {
            if (town.Order is not null)
            {
                (town.Order, town.End) = (null, end + Math.Max(1, server.Cooldown));
                // A town that has no orders to place waits out one order's time after another from here.
                SkipRounds(player, town, server);
            }
            else
            {
                town.Order = NewOrder(player, post, town);
                town.End = server.OrderTime is > 0 and var time ? end + time : null;
            }
        }
    }

    /// <summary>
    /// A town that was left alone for long has gone through many rounds of an order and a rest, each as long as the
    /// one before: all but the last are passed over at once, counting the orders they placed, and the rest is played.
    /// </summary>
    static void SkipRounds(Player player, MapTown town, TradingPointRecord.Town server)
    {
        if (town.End is not { } end || server.OrderTime is not (> 0 and var time) || !player.IsOver(end))
            return;
        var orders = server.Orders.Length;
        // Without orders to place, the town only waits out one order's time after another, once the order it still
        // holds has lapsed.
        if (orders == 0 && town.Order is not null)
            return;
        var round = orders == 0 ? time : Math.Max(1, server.Cooldown) + (long)time;
        var skipped = ((Int128)player.Now - end) / round - 1;
        if (skipped <= 0)
            return;
        town.End = (long)(end + skipped * round);
        var placed = town.OrderCount + (orders == 0 ? 0 : skipped);
        // The orders take turns by the count, which a spoilt time could carry past what it holds.
        town.OrderCount = (int)(placed <= int.MaxValue ? placed : placed % orders);
    }
}
