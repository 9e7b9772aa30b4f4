/*
 * Runs a site through a loop of trips and repairs, all held in its WornExpedition state. A start
 * or a repair engages workers and sets End; passing time or a paid skip leads to the private
 * Advance, where Exploring.Finish clears End. After a trip the finds then wait for Collect, which
 * counts TripsLeft down, and at 0 only a repair can set it up again. Trips and repairs share End,
 * so the Repairing flag tells them apart. Paying, drawing and timing are left to Exploring and
 * CostDeals.
 */
namespace Furrowdale.LocalServer;

/// <summary>
/// Iterated exploring sites run so many trips, counted at each collect, and then stand broken until exactly their repair
/// crew has worked off the repair. Their start and repair costs are dealt from the site's <c>server: { start_deals,
/// repair_deals }</c>, and dealt anew for premium.
/// </summary>
static class IteratedExploring
{
    /// <summary>
    /// Must stay a constant, because the Use attribute on Collect takes it as its argument.
    /// </summary>
    const string Type = "iterated_exploring";

    [On]
    static void Begin(Player player, ObjectAdded added)
    {
        if (player.TypeOf(added.Object).Type != Type)
            return;
        var state = added.Object.State<WornExpedition>();
        // The fallback covers only a missing value: an origin with 0 trips left starts the site
        // broken.
        var full = player.AttributesOf<IteratedExploringRecord>(added.Object).IterationCount;
        // A start village may leave fewer trips.
        state.TripsLeft = added.Origin?.IterationLeft ?? full;
        // With no current costs to avoid, every deal that is not empty can come up; a site without
        // deals gets an empty list.
        state.StartCosts = CostDeals.Deal(player, added.Object, rules => rules.StartDeals, []);
        state.RepairCosts = CostDeals.Deal(player, added.Object, rules => rules.RepairDeals, []);
    }

    [Command("iterated-exploring-start")]
    static void Start(Player player, int userObjectId, int[]? botIds)
    {
        var (site, state) = Site(player, userObjectId);
        Refusal.Unless(state is { End: null, Finds: [] }, "The site is busy.");
        Refusal.Unless(state.TripsLeft > 0, "The site must be repaired first.");
        var attributes = player.AttributesOf<ExploringRecord>(site);
        var count = Exploring.Crew(attributes, botIds);
        var cycle = attributes.Cycle;
        player.EngageWorkers(botIds, count, cycle, site);
        // The dealt costs are for one worker: a crew of 3 pays each of them three times.
        player.PayAt(site, "exploring_start", state.StartCosts.Select(cost => cost * count));
        // The finds are settled at departure and kept in the state, but Exploring.Progress
        // withholds them until End is cleared. A draw may come out empty; then there is nothing to
        // collect and the trip is not counted.
        state.Finds = Exploring.Draw(player, site, count);
        Exploring.Send(player, site, state, cycle);
    }

    /// <summary>A repair takes exactly its crew, pays the dealt repair costs once, and gives the site its trips back.</summary>
    [Command("iterated-exploring-repair")]
    static void Repair(Player player, int userObjectId, int[]? botIds)
    {
        var (site, state) = Site(player, userObjectId);
        Refusal.Unless(state is { End: null, Finds: [] }, "The site is busy.");
        Refusal.Unless(state.TripsLeft == 0, "The site is not broken.");
        var attributes = player.AttributesOf<IteratedExploringRecord>(site);
        // A configured crew of 0 still means one worker. Repeated ids count once, so 4, 4, 7 is a
        // crew of 2.
        var crew = Math.Max(1, attributes.RepairWorkerCount);
        Refusal.Unless((botIds ?? []).Distinct().Count() == crew, $"A repair takes {crew} workers.");
        var time = attributes.RepairTime;
        player.EngageWorkers(botIds, crew, time, site);
        player.PayAt(site, "iterated_exploring_repair", state.RepairCosts);
        // Without this flag the end of the cycle would pass for a trip's, and TripsLeft would stay
        // at 0.
        state.Repairing = true;
        Exploring.Send(player, site, state, time);
    }

    [Command("iterated-exploring-skip")]
    static void Skip(Player player, int userObjectId)
    {
        var (site, state) = Site(player, userObjectId);
        // Serves trips and repairs alike. False means that the cycle had already ended, so nothing
        // was paid and nothing is finished here.
        if (Exploring.Skip(player, site, state))
            Advance(player, site);
    }

    [Command("iterated-exploring-generate-costs")]
    static void GenerateCosts(Player player, int userObjectId)
    {
        var (site, state) = Site(player, userObjectId);
        var attributes = player.AttributesOf<ExploringRecord>(site);
        Refusal.Unless(!CostsFixed(player, site), "These costs cannot be dealt anew.");
        Refusal.Unless(state is { End: null, Finds: [], TripsLeft: > 0 }, "The start costs cannot be dealt now.");
        player.Pay("iterated_exploring_generate_costs", CostDeals.Price(attributes.ChangeCostsPrice));
        // Passing the current costs keeps them out of the choice: with deals A, B, C and B
        // current, A or C comes. A site's only deal comes again.
        state.StartCosts = CostDeals.Deal(player, site, rules => rules.StartDeals, state.StartCosts);
    }

    [Command("iterated-exploring-generate-repair-costs")]
    static void GenerateRepairCosts(Player player, int userObjectId)
    {
        var (site, state) = Site(player, userObjectId);
        var attributes = player.AttributesOf<ExploringRecord>(site);
        Refusal.Unless(!CostsFixed(player, site), "These costs cannot be dealt anew.");
        // Finds need no check here: a trip starts only with trips left, and Collect empties the
        // finds before it counts down. End rules out a repair under way.
        Refusal.Unless(state is { End: null, TripsLeft: 0 }, "The repair costs cannot be dealt now.");
        player.Pay("iterated_exploring_generate_repair_costs", CostDeals.Price(attributes.ChangeRepairCostsPrice));
        state.RepairCosts = CostDeals.Deal(player, site, rules => rules.RepairDeals, state.RepairCosts);
    }

    /// <summary>Each collect uses a trip up; the last leaves the site broken.</summary>
    [Counts("iterated_exploring_broken")]
    [Use(Type)]
    static void Collect(Player player, VillageObject site, int count)
    {
        var state = site.State<WornExpedition>();
        Exploring.Collect(player, site, state);
        // Counted only after Exploring.Collect has accepted, so a refused collect costs no trip.
        // The last trip runs with TripsLeft at 1 and breaks the site here.
        state.TripsLeft = Math.Max(0, state.TripsLeft - 1);
        if (state.TripsLeft == 0)
            player.Raise(new Deed("iterated_exploring_broken") { ObjectId = site.ObjectId });
    }

    [On]
    static void Advance(Player player, TimePassed _) => Exploring.Advance(player, Type, Advance);

    [On]
    static void Guard(Player player, ObjectChanging changing) =>
        Exploring.Guard<WornExpedition>(player, changing.Object, Type);

    [Describe]
    static object? Record(Player player, VillageObject owned)
    {
        if (player.TypeOf(owned).Type != Type)
            return null;
        var state = owned.State<WornExpedition>();
        var (characters, timeLeft, rewards) = Exploring.Progress(player, owned, state);
        return new
        {
            iterated_exploring = new
            {
                iteration_left = state.TripsLeft,
                characters,
                time_left = timeLeft,
                rewards,
                start_costs = state.StartCosts,
                repair_costs = state.RepairCosts,
            },
        };
    }

    /// <summary>A repair that has run out gives the site its trips back and deals its next repair costs.</summary>
    static void Advance(Player player, VillageObject site)
    {
        var state = site.State<WornExpedition>();
        Exploring.Finish(player, site, state, () =>
        {
            // A finished trip stops here, with its finds left waiting.
            if (!state.Repairing)
                return;
            state.Repairing = false;
            // Gives back the full count, even where the site began with fewer.
            state.TripsLeft = player.AttributesOf<IteratedExploringRecord>(site).IterationCount;
            state.RepairCosts = CostDeals.Deal(player, site, rules => rules.RepairDeals, state.RepairCosts);
        });
    }

    static (VillageObject, WornExpedition) Site(Player player, int userObjectId)
    {
        var site = player.FinishedObject(userObjectId, Type);
        return (site, site.State<WornExpedition>());
    }

    static bool CostsFixed(Player player, VillageObject site) =>
        player.AttributesOf<IteratedExploringRecord>(site).ChangeCostsDisabled == 1;
}
