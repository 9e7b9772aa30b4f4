namespace Furrowdale.LocalServer;

/// <summary>
/// The trading map sends its trader to exploring points, which send back what he finds, and to towns, which pay for
/// the goods their orders ask for and grow with the points they earn. After a number of trips he wants his wages. A
/// merchant from one of the player's towns comes now and then with a few deals of his own.
/// </summary>
static partial class TradingMap
{
    const string Type = "trading_map";

    /// <summary>The reasons under which the collect's rewards go out; the client picks its windows by them.</summary>
    const string OrderRewards = "order_rewards",
        LevelUpRewards = "town_level_up_rewards",
        ExploreRewards = "trading_map_rewards";

    [Counts("trading_map_point_explore")]
    [Command("trading-map/point-explore")]
    static void Explore(Player player, int userObjectId, int pointId)
    {
        var (post, state) = Post(player, userObjectId);
        var point = state.Points.Find(known => known.Id == pointId)
            ?? throw new Refusal("That point is not on the map.");
        var data = PointData(player, post, pointId);
        IsOpen(data);
        CanSetOut(player, post, state);
        Refusal.Unless(player.User.Level >= data.UserLevel, $"That point opens at level {data.UserLevel}.");
        var exploring = data.ExploringAttributes ?? NoExploring;
        var capacity = exploring.Capacity;
        Refusal.Unless(capacity == 0 || point.CyclesLeft > 0, "The point has no trips left.");
        player.Pay("trading_map_explore_point", exploring.Costs);
        if (capacity > 0)
            point.CyclesLeft--;
        state.Finds = [.. exploring.Rewards.Where(cost => cost.Delta > 0), .. player.Roll(exploring.RewardRandomSets)];
        SetOut(player, post, state, pointId, exploring.Time);
        player.Raise(new Deed("trading_map_point_explore") { ObjectId = post.ObjectId, Detail = ("pointId", pointId) });
    }

    [Counts("trading_map_order_complete")]
    [Command("trading-map/order-complete")]
    static void CompleteOrder(Player player, int userObjectId, int townId)
    {
        var (post, state) = Post(player, userObjectId);
        var town = state.Towns.Find(known => known.Id == townId) ?? throw new Refusal("That town is not on the map.");
        IsOpen(PointData(player, post, townId));
        CanSetOut(player, post, state);
        Refusal.Unless(town.Order is not null, "The town has no order.");
        player.Pay("trading_map_town_order", town.Order!.Costs);
        // The order goes with the trader: it waits no longer, and it stays the town's until the collect.
        town.End = null;
        state.Finds = [];
        SetOut(player, post, state, townId, OrderAttributes(player, post, town)?.DeliveryTime ?? 0);
        player.Raise(new Deed("trading_map_order_complete") { ObjectId = post.ObjectId, Detail = ("townId", townId) });
    }

    [Command("trading-map/recharge")]
    static void Recharge(Player player, int userObjectId)
    {
        var (post, state) = Post(player, userObjectId);
        Refusal.Unless(state.End is null && state.Destination is null, "The trader is away.");
        Refusal.Unless(state.ExpeditionCount >= SalaryStep(player, post), "The trader's wages are not due yet.");
        player.Pay("trading_map_recharge", player.AttributesOf<TradingMapRecord>(post).SalaryCosts);
        state.ExpeditionCount = 0;
    }

    [Command("trading-map/skip")]
    static void Skip(Player player, int userObjectId)
    {
        var (post, state) = Post(player, userObjectId);
        // Sent in the last second of a trip that has arrived since: done.
        if (player.IsLate(Countdown.Of(post)))
            return;
        Refusal.Unless(player.TimeLeft(state.End) is not null, "There is nothing to skip.");
        player.PayToSkip("trading_map_skip", state.End);
        state.End = player.Now;
        Advance(player, post);
    }

    /// <summary>
    /// A town's order or rest has run out; the time passed has already moved it on, and the record says how. It runs
    /// out during an upgrade of the post too, so, as the other triggers, it asks for no finished post.
    /// </summary>
    [Command("trading-map/town-trigger")]
    static void TownTrigger(Player player, int userObjectId, int townId) => player.Object(userObjectId, Type);

    /// <summary>A merchant's visit has run out; the time passed has already sent him off, upgrade or not.</summary>
    [Command("trading-map/guest-trader-trigger")]
    static void GuestTrigger(Player player, int userObjectId) => player.Saw(Visit(player.Object(userObjectId, Type)));

    [Counts("trading_map_guest_trader_get")]
    [Command("trading-map/offer-accept")]
    static void AcceptOffer(Player player, int userObjectId, int offerId)
    {
        var (post, state) = Post(player, userObjectId);
        // Taken in his last second, as the client still showed him, and come after he left: done, and free.
        if (state.Guest is null && player.IsLate(Visit(post)))
            return;
        var guest = state.Guest ?? throw new Refusal("No merchant is here.");
        Refusal.Unless(guest.Offers.TryGetValue(offerId, out var taken), "The merchant has no such deal.");
        var offer = PointData(player, post, guest.TownId).OfferList.First(deal => deal.Id == offerId);
        Refusal.Unless(taken < offer.Count, "That deal is sold out.");
        player.Pay("guest_trader_offer", offer.Cost);
        player.Gain("guest_trader_offer", offer.Resources);
        guest.Offers[offerId] = taken + 1;
        player.Raise(new Deed("trading_map_guest_trader_get") { ObjectId = post.ObjectId });
    }

    [Use(Type)]
    static void Collect(Player player, VillageObject post, int count)
    {
        var state = post.State<TradingPost>();
        Refusal.Unless(state is { End: null, Destination: not null }, "The trader has not come back yet.");
        player.Pay("object_use", player.AttributesOf<TradingMapRecord>(post).UsageCosts);
        var destination = state.Destination!.Value;
        if (state.Towns.Find(town => town.Id == destination) is { } town)
            Deliver(player, post, town);
        else
        {
            player.Gain(ExploreRewards, state.Finds);
            if (state.Points.Find(point => point.Id == destination) is { } point)
                MaybeFindTown(player, post, state, point);
        }
        (state.Destination, state.Finds) = (null, []);
    }

    [On]
    static void Begin(Player player, ObjectAdded added)
    {
        if (player.TypeOf(added.Object).Type != Type)
            return;
        var (post, origin) = (added.Object, added.Origin);
        var state = post.State<TradingPost>();
        var points = Points(player, post).TradingPoints.Where(point => point.Enabled != 0).ToList();
        var found = points.Select(point => point.EvolutionTownId).Where(id => id > 0).ToHashSet();
        state.Points =
        [
            .. points
                .Where(point => point.Type == "exploring")
                .Select(point => new MapPoint { Id = point.Id, CyclesLeft = point.ExploringAttributes?.Capacity ?? 0 }),
        ];
        // The towns that no point leads to are known from the start; the others wait to be found.
        state.Towns =
        [
            .. points
                .Where(point => point.Type == "town" && !found.Contains(point.Id))
                .Select(point => NewTown(player, post, point.Id)),
        ];
        state.ExpeditionCount = origin?.ExpeditionCount ?? 0;
        foreach (var set in origin?.Towns ?? [])
            if (state.Towns.Find(town => town.Id == set.TownId) is { } town)
            {
                (town.Level, town.LevelPoints) = (Math.Max(1, set.Level), set.LevelPoints);
                if (set.OrderTime > 0)
                    town.End = player.Now + set.OrderTime;
                if (set.Resting > 0)
                    (town.Order, town.End) = (null, player.Now + set.Resting);
            }
        var guestTown = origin?.Guest?.TownId ?? 0;
        if (state.Towns.Exists(town => town.Id == guestTown))
            Welcome(player, post, state, guestTown);
        else
            state.NextGuest = player.Now + Server(player, post).GuestInterval;
    }

    [On]
    static void Advance(Player player, TimePassed _)
    {
        foreach (var post in player.Objects.Values.Where(owned => IsPost(player, owned)))
            Advance(player, post);
    }

    [On]
    static void Guard(Player player, ObjectChanging changing)
    {
        if (!IsPost(player, changing.Object))
            return;
        var state = changing.Object.State<TradingPost>();
        Refusal.Unless(state.End is null, "The trader is away.");
        Refusal.Unless(state.Destination is null, "The trader's goods are waiting.");
        Refusal.Unless(
            changing.Change != ObjectChange.Upgrade || state.ExpeditionCount < SalaryStep(player, changing.Object),
            "The trader's wages are due."
        );
    }

    [Describe]
    static object? Record(Player player, VillageObject owned)
    {
        if (!IsPost(player, owned))
            return null;
        var state = owned.State<TradingPost>();
        return new
        {
            trading_map = new
            {
                time_left = player.TimeLeft(state.End),
                expedition_count = state.ExpeditionCount,
                destination_id = state.Destination,
                points = state.Points.Select(point => new
                {
                    id = point.Id,
                    cycles_left = point.CyclesLeft,
                    exploring_count = point.ExploringCount,
                }),
                towns = state.Towns.Select(town => new
                {
                    id = town.Id,
                    level = town.Level,
                    level_points = town.LevelPoints,
                    current_bonus = 0,
                    complete_order_count = town.CompleteOrderCount,
                    time_left = player.TimeLeft(town.End),
                    order = town.Order is { } order ? new { costs = order.Costs, rewards = order.Rewards } : null,
                }),
                guest_trader = state.Guest is { } guest
                    ? new
                    {
                        // The visit ends at its last second, and the answer to its trigger has him gone.
                        time_left = Math.Max(1, player.TimeLeft(guest.End) ?? 1),
                        town_id = guest.TownId,
                        offers = guest.Offers,
                    }
                    : null,
            },
        };
    }

    /// <summary>For quests: the towns that the player trades with, and their levels.</summary>
    public static IEnumerable<(int TownId, int Level)> Towns(Player player) =>
        player
            .Objects.Values.Where(owned => IsPost(player, owned))
            .SelectMany(post => post.State<TradingPost>().Towns)
            .Select(town => (town.Id, town.Level));

    static void CanSetOut(Player player, VillageObject post, TradingPost state)
    {
        Refusal.Unless(state.End is null && state.Destination is null, "The trader is away.");
        Refusal.Unless(state.ExpeditionCount < SalaryStep(player, post), "The trader wants his wages first.");
    }

    [Counts("trading_map_start")]
    static void SetOut(Player player, VillageObject post, TradingPost state, int destination, int time)
    {
        state.ExpeditionCount++;
        (state.Destination, state.End) = (destination, player.Now + Math.Max(1, time));
        player.Saw(Countdown.Of(post));
        player.Raise(new Deed("trading_map_start") { ObjectId = post.ObjectId });
    }

    static void Welcome(Player player, VillageObject post, TradingPost state, int townId)
    {
        var offers = PointData(player, post, townId).OfferList;
        state.Guest = new()
        {
            TownId = townId,
            End = player.Now + Math.Max(1, Server(player, post).GuestStay),
            Offers = offers.ToDictionary(offer => offer.Id, _ => 0),
        };
        state.NextGuest = null;
    }

    /// <summary>The countdown of a merchant's stay at the post.</summary>
    static Countdown Visit(VillageObject post) => new("guest_trader", post.Id);

    static (VillageObject Post, TradingPost State) Post(Player player, int userObjectId)
    {
        var post = player.FinishedObject(userObjectId, Type);
        return (post, post.State<TradingPost>());
    }

    /// <summary>
    /// A point whose "enabled" is neither 0 nor 1 stands on the map closed: the client shows it only as the destination
    /// of a trip already under way, and no new trip goes there.
    /// </summary>
    static void IsOpen(TradingPointRecord point) => Refusal.Unless(point.Enabled == 1, "That point is closed.");

    static int SalaryStep(Player player, VillageObject post) => player.AttributesOf<TradingMapRecord>(post).SalaryStep;

    // What a point without an exploring record of its own is explored as: no trips counted, no time, nothing found.
    static readonly TradingPointRecord.Exploring NoExploring = new(0, 0);

    static TradingMapPoints Points(Player player, VillageObject post) =>
        player.Library.Records<TradingMapPoints>().Get(post.ObjectId);

    static TradingPointRecord PointData(Player player, VillageObject post, int pointId) =>
        Points(player, post).Find(pointId) ?? throw new Refusal($"Point {pointId} is not on this map.");

    /// <summary>The order attributes of the town's level: a level without its own repeats the nearest earlier one's.</summary>
    static TradingPointRecord.OrderTerms? OrderAttributes(Player player, VillageObject post, MapTown town) =>
        PointData(player, post, town.Id)
            .TownLevels.Where(level => level.Level <= town.Level && level.OrderAttributes is not null)
            .LastOrDefault()
            ?.OrderAttributes;

    static TradingMapRules Server(Player player, VillageObject post) => player.RulesOf<TradingMapRules>(post);

    static TradingPointRecord.Town Server(Player player, VillageObject post, int townId) =>
        PointData(player, post, townId).Server;

    static bool IsPost(Player player, VillageObject owned) => player.TypeOf(owned).Type == Type;

    [Holds("trading_map_town")]
    [Holds("trading_map_town_unlock")]
    static long? TownHeld(Player player, Condition condition, QuestConditionRecord rule) =>
        condition.Whole(TownsAsked(player, rule).Any());

    [Holds("trading_map_town_have_level")]
    static long? TownLevelHeld(Player player, Condition condition, QuestConditionRecord rule) =>
        condition.Whole(TownsAsked(player, rule).Any(town => town.Level >= rule.Level));

    // The towns that the player trades with, or the one that the condition names.
    static IEnumerable<(int TownId, int Level)> TownsAsked(Player player, QuestConditionRecord rule) =>
        Towns(player).Where(town => (rule.Attributes.TownId ?? 0) is 0 || town.TownId == rule.Attributes.TownId);
}
