/*
 * Runs a target exploring site from its first cost deal to the collect, with the TargetExpedition
 * kept on the site as the shared state. Begin deals the costs that Start multiplies by the crew;
 * Start also fixes the target, draws the finds before the trip begins and hands the cycle to
 * Exploring. Passing time or a skip then leads to the private Advance, which has Exploring finish
 * the trip. Starting and redealing both need End and Finds empty.
 */
namespace Furrowdale.LocalServer;

/// <summary>
/// Target exploring sites: the player names one of the site's targetable finds, whose own odds and amount then hold
/// for it. The start costs are dealt from <c>server: { start_deals }</c>, once a worker from two workers on, and dealt
/// anew for premium.
/// </summary>
static class TargetExploring
{
    const string Type = "target_exploring";

    [On]
    static void Begin(Player player, ObjectAdded added)
    {
        // The handler hears of added objects of other types too, so it checks the type first. The
        // empty list says that no earlier costs exist.
        if (player.TypeOf(added.Object).Type == Type)
            added.Object.State<TargetExpedition>().StartCosts = CostDeals.Deal(
                player,
                added.Object,
                rules => rules.StartDeals,
                []
            );
    }

    [Command("target-exploring-start")]
    static void Start(Player player, int userObjectId, int[]? botIds, int targetResourceId)
    {
        var (site, state) = Site(player, userObjectId);
        // A null End is not enough: finds still held would be overwritten by the draw below.
        Refusal.Unless(state is { End: null, Finds: [] }, "The site is busy.");
        var attributes = player.AttributesOf<ExploringRecord>(site);
        var targetable = attributes
            .Rewards.Where(reward => reward.Delta >= 1 && reward.Targetable)
            .Select(reward => reward.ResourceId)
            .ToList();
        // A site without targetable finds takes whatever id is sent, and stores 0 for it further
        // down.
        Refusal.Unless(
            targetable is [] || targetable.Contains(targetResourceId),
            "Choose one of the site's finds first."
        );
        var count = Exploring.Crew(attributes, botIds);
        // With an empty list the payment below would ask for nothing.
        Refusal.Unless(state.StartCosts is [_, ..], "The site has no costs dealt.");
        var cycle = attributes.Cycle;
        player.EngageWorkers(botIds, count, cycle, site);
        // Each cost is per worker: 5 of a resource with a crew of 3 makes 15.
        player.PayAt(site, "target_exploring_start", state.StartCosts.Select(cost => cost * count));
        state.Target = targetable is [] ? 0 : targetResourceId;
        // Target must be set before this, as the callback reads it. With target 7, reward 7 is
        // drawn by its target odds and amount, reward 8 by its ordinary ones. The check against 0
        // keeps "no target" from matching a reward.
        state.Finds = Exploring.Draw(player, site, count, reward =>
            reward.ResourceId == state.Target && state.Target != 0
                ? (reward.TargetProbability, reward.TargetDelta, false)
                : (reward.Probability, reward.Delta, false)
        );
        Exploring.Send(player, site, state, cycle);
    }

    [Command("target-exploring-skip")]
    static void Skip(Player player, int userObjectId)
    {
        var (site, state) = Site(player, userObjectId);
        if (Exploring.Skip(player, site, state))
            Advance(player, site);
    }

    [Command("target-exploring-generate-costs")]
    static void GenerateCosts(Player player, int userObjectId)
    {
        var (site, state) = Site(player, userObjectId);
        Refusal.Unless(state is { End: null, Finds: [] }, "The start costs cannot be dealt now.");
        // Payment comes first, so a refusal thrown here leaves the old costs standing.
        player.Pay(
            "target_exploring_generate_costs",
            CostDeals.Price(player.AttributesOf<ExploringRecord>(site).ChangeCostsPrice)
        );
        state.StartCosts = CostDeals.Deal(player, site, rules => rules.StartDeals, state.StartCosts);
    }

    [Use(Type)]
    static void Collect(Player player, VillageObject site, int count) =>
        Exploring.Collect(player, site, site.State<TargetExpedition>());

    [On]
    static void Advance(Player player, TimePassed _) => Exploring.Advance(player, Type, Advance);

    /// <summary>
    /// Runs before a site changes, leaving the decision to Exploring.
    /// </summary>
    [On]
    static void Guard(Player player, ObjectChanging changing) =>
        Exploring.Guard<TargetExpedition>(player, changing.Object, Type);

    [Describe]
    static object? Record(Player player, VillageObject owned)
    {
        if (player.TypeOf(owned).Type != Type)
            return null;
        var state = owned.State<TargetExpedition>();
        var (characters, timeLeft, rewards) = Exploring.Progress(player, owned, state);
        return new
        {
            target_exploring = new
            {
                characters,
                time_left = timeLeft,
                rewards,
                target_resource_id = state.Target,
                start_costs = state.StartCosts,
            },
        };
    }

    static void Advance(Player player, VillageObject site) =>
        Exploring.Finish(player, site, site.State<TargetExpedition>());

    static (VillageObject, TargetExpedition) Site(Player player, int userObjectId)
    {
        // Callers change the returned state in place; nothing writes it back.
        var site = player.FinishedObject(userObjectId, Type);
        return (site, site.State<TargetExpedition>());
    }
}
