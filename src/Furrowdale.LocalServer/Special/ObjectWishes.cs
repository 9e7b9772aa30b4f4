namespace Furrowdale.LocalServer;

/// <summary>The running wish or cooldown of an object wish, and the level that its experience has reached.</summary>
public sealed class WishingObject
{
    public int Experience { get; set; }
    public int Level { get; set; } = 1;
    public bool IsActive { get; set; }
    public long? End { get; set; }
    public Cost[] Costs { get; set; } = [];
    public Cost? Reward { get; set; }
    public Cost? Coins { get; set; }
    public int ExperienceReward { get; set; }
}

/// <summary>
/// Objects that wish for goods: a wish runs for a while, then the object rests. The client asks for each wish once the
/// rest is over; fulfilled wishes bring experience, and with it levels.
/// </summary>
static class ObjectWishes
{
    const string Wishing = "object_wish";

    [Command("wish-generate")]
    static void Generate(Player player, int userObjectId)
    {
        var owned = player.FinishedObject(userObjectId, Wishing);
        var (wish, rules) = (owned.State<WishingObject>(), player.RulesOf<ObjectWishRules>(owned));
        Refusal.Unless(!wish.IsActive && wish.End is null, "It is not ready to wish yet.");
        var order = player.MakeUpOrder(player.Random.Next(1, 3), player.Library.Id("resources", "coins"));
        var rewards = rules.Rewards;
        (wish.IsActive, wish.End, wish.Costs) = (true, player.Now + Math.Max(1, rules.WishTime), order.Costs);
        (wish.Coins, wish.Reward) = (
            order.Rewards[0],
            rewards.Length > 0 ? rewards[player.Random.Next(rewards.Length)] : null
        );
        wish.ExperienceReward = Math.Max(1, rules.WishXp);
        player.Saw(Timer(owned, wishing: false));
    }

    [Counts("object_wish_complete")]
    [Command("wish-complete")]
    static void Complete(Player player, int userObjectId)
    {
        var owned = player.FinishedObject(userObjectId, Wishing);
        var wish = owned.State<WishingObject>();
        // The wish ran out while its goods were on their way: they are kept, and nothing is given.
        if (!IsRunning(player, wish) && player.IsLate(Timer(owned, wishing: true)))
            return;
        Refusal.Unless(IsRunning(player, wish), "There is no wish to fulfil.");
        player.Pay("object_wish", wish.Costs);
        player.Gain("object_wish", [.. new[] { wish.Reward, wish.Coins }.OfType<Cost>()]);
        wish.Experience += wish.ExperienceReward;
        wish.Level = LevelOf(player, owned, wish.Experience);
        Rest(player, owned, player.Now);
        player.Raise(new Deed("object_wish_complete") { ObjectId = owned.ObjectId });
    }

    [Command("wish-cancel")]
    static void Cancel(Player player, int userObjectId)
    {
        var owned = player.FinishedObject(userObjectId, Wishing);
        // Turned down as it ran out: it is over either way.
        if (!IsRunning(player, owned.State<WishingObject>()) && player.IsLate(Timer(owned, wishing: true)))
            return;
        Refusal.Unless(IsRunning(player, owned.State<WishingObject>()), "There is no wish to turn down.");
        Rest(player, owned, player.Now);
    }

    [Command("wish-skip-cooldown")]
    static void SkipCooldown(Player player, int userObjectId)
    {
        var owned = player.FinishedObject(userObjectId, Wishing);
        var wish = owned.State<WishingObject>();
        // Sent in the last second of a rest that is over since: done, and free.
        if (!wish.IsActive && player.IsLate(Timer(owned, wishing: false)))
            return;
        Refusal.Unless(!wish.IsActive, "It is wishing, not resting.");
        player.PayToSkip("wish_skip_cooldown", wish.End);
        wish.End = null;
    }

    [Command("wish-trigger")]
    static void Trigger(Player player, int userObjectId) => player.Object(userObjectId, Wishing);

    [On]
    static void Begin(Player player, ObjectAdded added) => Begin(player, added.Object);

    [On]
    static void Begin(Player player, ConstructionFinished finished) => Begin(player, finished.Object);

    // A wish that nobody fulfilled in time is over, and so, later, is the rest after it.
    [On]
    static void Advance(Player player, TimePassed _)
    {
        foreach (var owned in player.Objects.Values.Where(owned => player.TypeOf(owned).Type == Wishing))
        {
            var wish = owned.State<WishingObject>();
            if (wish.IsActive && player.RunsOut(Timer(owned, wishing: true), wish.End))
                Rest(player, owned, wish.End!.Value);
            if (!wish.IsActive && player.RunsOut(Timer(owned, wishing: false), wish.End))
                wish.End = null;
        }
    }

    [Describe]
    static object? Record(Player player, VillageObject owned) =>
        player.TypeOf(owned).Type == Wishing && owned.State<WishingObject>() is var wish
            ? new
            {
                object_wish = new
                {
                    object_wish_xp = wish.Experience,
                    time_left = player.TimeLeft(wish.End),
                    wish.Level,
                    wish_xp_reward = wish.IsActive ? wish.ExperienceReward : (int?)null,
                    type_timer = wish.IsActive ? "active" : "cooldown",
                    wish_costs = wish.IsActive ? wish.Costs : null,
                    wish_reward = wish.IsActive ? wish.Reward : null,
                    wish_coin_reward = wish.IsActive ? wish.Coins : null,
                },
            }
            : null;

    // A new object settles in for a moment; then the client asks for its first wish.
    static void Begin(Player player, VillageObject owned)
    {
        if (player.TypeOf(owned).Type != Wishing || !player.IsBuilt(owned))
            return;
        var wish = owned.State<WishingObject>();
        if (!wish.IsActive && wish.End is null)
            wish.End = player.Now + Math.Max(1, player.RulesOf<ObjectWishRules>(owned).FirstWishDelay);
    }

    /// <summary>A wish and the rest after it are told apart: only the rest is skipped.</summary>
    static Countdown Timer(VillageObject owned, bool wishing) => new("object_wish", owned.Id, wishing ? 1 : 0);

    static bool IsRunning(Player player, WishingObject wish) => wish.IsActive && !player.IsOver(wish.End);

    static void Rest(Player player, VillageObject owned, long from)
    {
        var wish = owned.State<WishingObject>();
        (wish.IsActive, wish.Costs, wish.Reward, wish.Coins, wish.ExperienceReward) = (false, [], null, null, 0);
        wish.End = from + Math.Max(1, player.RulesOf<ObjectWishRules>(owned).Cooldown);
    }

    /// <summary>The highest level whose experience has been reached; levels begin at 1.</summary>
    static int LevelOf(Player player, VillageObject owned, int experience) =>
        player
            .AttributesOf<ObjectWishRecord>(owned)
            .WishLevels.Where(level => level.WishXp <= experience)
            .Select(level => level.Level)
            .DefaultIfEmpty(1)
            .Max();

    // A level that the rule names is reached or not; without one, the level itself is the progress.
    [Holds("object_wish_level_have")]
    static long? LevelHeld(Player player, Condition condition, QuestConditionRecord rule)
    {
        var level = Progress
            .ObjectsAsked(player, rule)
            .Where(owned => player.TypeOf(owned).Type == "object_wish")
            .Select(owned => owned.State<WishingObject>().Level)
            .DefaultIfEmpty(0)
            .Max();
        return rule.Level is > 0 and var asked ? condition.Whole(level >= asked) : level;
    }
}
