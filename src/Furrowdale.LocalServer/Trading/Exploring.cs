namespace Furrowdale.LocalServer;

/// <summary>
/// Exploring sites send workers out for one cycle. The finds are drawn as the window shows them: each worker draws
/// each find once, so the chances add up; the whole part of that sum is certain and its fraction is one more chance.
/// </summary>
static class Exploring
{
    const string Type = "exploring";

    /// <summary>A pet site takes pets, under the same name; their part is the pet site's own.</summary>
    static readonly string[] Kinds = [Type, "pet_exploring"];

    [Command("exploring-start")]
    static void Start(Player player, int userObjectId, int[]? botIds)
    {
        var site = player.FinishedObject(userObjectId, Kinds);
        var (state, attributes) = (site.State<Expedition>(), player.AttributesOf<ExploringRecord>(site));
        Refusal.Unless(state.End is null && state.Finds is [], "The site is busy.");
        var count = Crew(attributes, botIds);
        var cycle = attributes.Cycle;
        if (player.TypeOf(site).Type == Type)
            player.EngageWorkers(botIds, count, cycle, site);
        else
            player.EngagePets(botIds, count, site);
        player.PayAt(site, "exploring_start", attributes.StartCosts.Select(cost => cost * count));
        state.Finds = Draw(player, site, count);
        Send(player, site, state, cycle);
    }

    [Command("exploring-skip")]
    static void Skip(Player player, int userObjectId)
    {
        var site = player.FinishedObject(userObjectId, Kinds);
        if (Skip(player, site, site.State<Expedition>()))
            Advance(player, site);
    }

    [Use(Type)]
    [Use("pet_exploring")]
    static void Collect(Player player, VillageObject site, int count) =>
        Collect(player, site, site.State<Expedition>());

    [On]
    static void Advance(Player player, TimePassed _)
    {
        foreach (var site in player.Objects.Values.Where(owned => IsSite(player, owned)))
            Advance(player, site);
    }

    [On]
    static void Guard(Player player, ObjectChanging changing)
    {
        if (IsSite(player, changing.Object))
            Guard(changing.Object.State<Expedition>());
    }

    [Describe]
    static object? Record(Player player, VillageObject owned)
    {
        var type = player.TypeOf(owned).Type;
        if (!Kinds.Contains(type))
            return null;
        var (characters, timeLeft, rewards) = Progress(player, owned, owned.State<Expedition>());
        var part = new
        {
            characters,
            time_left = timeLeft,
            rewards,
        };
        // A pet site keeps the same state under its own name.
        return type == Type ? new { exploring = part } : new { pet_exploring = part };
    }

    /// <summary>Each site of a kind with a state of its own takes its kind's step as time passes.</summary>
    internal static void Advance(Player player, string type, Action<Player, VillageObject> advance)
    {
        foreach (var site in player.Objects.Values.Where(owned => player.TypeOf(owned).Type == type))
            advance(player, site);
    }

    /// <summary><see cref="Guard(ICycle)"/> for a site of a kind with a state of its own.</summary>
    internal static void Guard<TState>(Player player, VillageObject owned, string type)
        where TState : class, ICycle, new()
    {
        if (player.TypeOf(owned).Type == type)
            Guard(owned.State<TState>());
    }

    /// <summary>
    /// The cycle as every kind of site's record tells it: who is out and the time left, then the finds once they are
    /// back.
    /// </summary>
    internal static (IEnumerable<int>? Characters, int? TimeLeft, List<Cost>? Rewards) Progress(
        Player player,
        VillageObject site,
        ICycle state
    )
    {
        var away = state.End is not null;
        return (
            away ? player.WorkersAt(site).Select(worker => worker.Id) : null,
            player.TimeLeft(state.End),
            away ? null : state.Finds
        );
    }

    /// <summary>How many workers a start sends: from 1 to the site's capacity, each once.</summary>
    internal static int Crew(ExploringRecord attributes, int[]? botIds)
    {
        var count = (botIds ?? []).Distinct().Count();
        var capacity = Math.Max(1, attributes.Capacity);
        Refusal.Unless(count >= 1 && count <= capacity, $"This site takes from 1 to {capacity} workers.");
        return count;
    }

    /// <summary>The workers are out for a cycle of at least a second from now.</summary>
    [Counts("object_start_work")]
    internal static void Send(Player player, VillageObject site, ICycle state, int cycle)
    {
        state.End = player.Now + Math.Max(1, cycle);
        player.Saw(Countdown.Of(site));
        player.Raise(new Deed("object_start_work") { ObjectId = site.ObjectId });
    }

    /// <summary>
    /// Pays to end the cycle now. False where it was sent in the last second of a cycle that has ended since: done,
    /// and free.
    /// </summary>
    internal static bool Skip(Player player, VillageObject site, ICycle state)
    {
        if (player.IsLate(Countdown.Of(site)))
            return false;
        Refusal.Unless(player.TimeLeft(state.End) is not null, "There is nothing to skip.");
        player.PayToSkip("exploring_skip", state.End);
        state.End = player.Now;
        return true;
    }

    /// <summary>The finds waiting at a site go to the player, each told as a result of the site.</summary>
    [Counts("object_get_result")]
    internal static void Collect(Player player, VillageObject site, ICycle state)
    {
        Refusal.Unless(state is { End: null, Finds: [_, ..] }, "There is nothing to collect.");
        player.Gain("exploring_rewards", state.Finds);
        foreach (var find in state.Finds)
            player.Raise(new Deed("object_get_result") { ObjectId = site.ObjectId, ResourceId = find.ResourceId });
        state.Finds = [];
    }

    /// <summary>A site is not moved or sold while its workers are out or its finds wait.</summary>
    internal static void Guard(ICycle state)
    {
        Refusal.Unless(state.End is null, "The workers are out.");
        Refusal.Unless(state.Finds is [], "The finds are waiting.");
    }

    /// <summary>
    /// Each find as the window shows it: its chance times the workers, plus the boosts of the site's modifiers. The
    /// whole part of that comes for sure, the find's amount for each whole; the fraction is the chance of one amount
    /// more. A capacity bonus adds to a find that comes at all.
    /// </summary>
    internal static List<Cost> Draw(Player player, VillageObject site, int workers) =>
        Draw(player, site, workers, reward => (reward.Probability, reward.Delta, true));

    /// <param name="line">A find's chance and amount, and whether boosts of chance apply to it.</param>
    internal static List<Cost> Draw(
        Player player,
        VillageObject site,
        int workers,
        Func<ExploringRecord.Find, (double Probability, int Delta, bool Boosted)> line
    )
    {
        var boosts = player
            .ModifiersOf("exploring_probability")
            .Where(modifier => modifier.Attributes.For(site.ObjectId))
            .ToList();
        List<Cost> finds = [];
        foreach (var reward in player.AttributesOf<ExploringRecord>(site).Rewards.Where(reward => reward.Delta >= 1))
        {
            var resource = reward.ResourceId;
            var bonuses = boosts.Where(modifier => Bonus(modifier, resource) is not null).ToList();
            var (probability, delta, boosted) = line(reward);
            var chance =
                (float)probability * workers
                + (boosted ? Best(bonuses, resource, boost => boost.ProbabilityBonus) / 100f : 0);
            var sure = (int)MathF.Floor(chance);
            var draws = sure + (player.Random.NextDouble() < chance - sure ? 1 : 0);
            if (draws == 0)
                continue;
            var capacity = (int)Best(bonuses, resource, boost => boost.CapacityBonus);
            finds.Add(new(resource, delta * draws + capacity));
        }
        return finds;
    }

    /// <summary>The boosts of one resource as the client sums them: those of mode "include" add, and compete with the best of the rest.</summary>
    static float Best(List<ModifierRecord> modifiers, int resourceId, Func<ModifierRecord.ResourceBoost, double> key)
    {
        var values = modifiers.ToLookup(
            modifier => modifier.Adds,
            modifier => Bonus(modifier, resourceId) is { } boost ? key(boost) : 0
        );
        return (float)Math.Max(values[true].Sum(), values[false].DefaultIfEmpty().Max());
    }

    static ModifierRecord.ResourceBoost? Bonus(ModifierRecord modifier, int resourceId) =>
        Array.Find(modifier.Attributes.Resources, boost => boost.ResourceId == resourceId);

    static void Advance(Player player, VillageObject site) => Finish(player, site, site.State<Expedition>());

    /// <summary>
    /// A cycle that has run out leaves its finds waiting and lets the workers go; <paramref name="ended"/> is what the
    /// site's own kind does at the end, before the end is told.
    /// </summary>
    [Counts("object_finish_work")]
    internal static void Finish(Player player, VillageObject site, ICycle state, Action? ended = null)
    {
        if (!player.RunsOut(Countdown.Of(site), state.End))
            return;
        state.End = null;
        player.ReleaseWorkers(site);
        ended?.Invoke();
        player.Raise(new Deed("object_finish_work") { ObjectId = site.ObjectId });
    }

    static bool IsSite(Player player, VillageObject owned) => Kinds.Contains(player.TypeOf(owned).Type);
}
