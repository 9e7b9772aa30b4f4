namespace Furrowdale.LocalServer;

/// <summary>
/// The fortune wheel: a spin pays the sector drawn before it began ("reward_index"), a resource, a free respin or a
/// star, and draws the next. The n-th priced spin of a cycle costs the n-th of its attributes' "spin_costs" (an empty
/// one is free); the last starts the rest of "cycle_time" seconds, which the object's trigger ends, or premium skips.
/// Each star pays its entry of "extra_rewards"; the third also pays the "jackpot" and the stars begin again.
/// </summary>
public static class FortuneWheels
{
    const string Type = "fortune_wheel";
    const int Stars = 3;

    static bool IsWheel(Player player, VillageObject owned) =>
        player.Library.Records<FortuneWheelRecord>().Find(owned.ObjectId) is not null;

    [On]
    static void Place(Player player, ObjectAdded added)
    {
        if (IsWheel(player, added.Object))
            added.Object.State<FortuneWheel>().RewardIndex = Draw(player, added.Object);
    }

    [Describe]
    static object? Record(Player player, VillageObject owned)
    {
        if (!IsWheel(player, owned))
            return null;
        var wheel = owned.State<FortuneWheel>();
        return new
        {
            fortune_wheel = new
            {
                payed_count = wheel.PayedCount,
                star_count = wheel.StarCount,
                prev_reward_index = wheel.PrevRewardIndex,
                reward_index = wheel.RewardIndex,
                time_left = player.TimeLeft(wheel.CooldownEnd),
            },
        };
    }

    [Command("wheel-spin")]
    static void Spin(Player player, int userObjectId)
    {
        var owned = player.FinishedObject(userObjectId, Type);
        var (wheel, attributes) = (owned.State<FortuneWheel>(), player.AttributesOf<FortuneWheelRecord>(owned));
        Refusal.Unless(wheel.CooldownEnd is null, "The wheel is resting.");
        var costs = attributes.SpinCosts;
        if (wheel.PrevRewardIndex != -1)
            wheel.PrevRewardIndex = -1;
        else
        {
            Refusal.Unless(wheel.PayedCount < costs.Length, "The wheel's spins of this round are spent.");
            var price = costs[wheel.PayedCount];
            if (price.ResourceId != 0)
                player.Pay("fortune_wheel_spin", new Cost(price.ResourceId, price.Delta));
            wheel.PayedCount++;
        }

        var sectors = attributes.Rewards;
        Refusal.Unless(wheel.RewardIndex >= 0 && wheel.RewardIndex < sectors.Length, "The wheel has no such sector.");
        var sector = sectors[wheel.RewardIndex];
        switch (sector.Type)
        {
            case "resource":
                player.Gain("fortune_wheel", new Cost(sector.ResourceId, sector.Delta));
                break;
            case "retry":
                wheel.PrevRewardIndex = wheel.RewardIndex;
                break;
            case "star":
                wheel.StarCount++;
                if (attributes.ExtraRewards is var extra && wheel.StarCount <= extra.Length)
                    player.Gain("fortune_wheel", extra[wheel.StarCount - 1]);
                if (wheel.StarCount >= Stars)
                {
                    player.Gain("fortune_wheel_jackpot", attributes.Jackpot);
                    wheel.StarCount = 0;
                }
                break;
        }
        wheel.RewardIndex = Draw(player, owned);
        if (wheel.PrevRewardIndex == -1 && wheel.PayedCount >= costs.Length)
            wheel.CooldownEnd = player.Now + attributes.CycleTime;
        player.Raise(new WheelSpun(owned.ObjectId));
    }

    [Command("wheel-skip-cooldown")]
    static void Skip(Player player, int userObjectId)
    {
        var owned = player.FinishedObject(userObjectId, Type);
        var wheel = owned.State<FortuneWheel>();
        if (player.IsLate(Countdown.Of(owned)))
            return;
        Refusal.Unless(wheel.CooldownEnd is not null, "The wheel is not resting.");
        player.PayToSkip("fortune_wheel_skip", wheel.CooldownEnd);
        Restart(wheel);
    }

    // The rest's end begins the next round; the object's trigger then only echoes the wheel.
    [On]
    static void Rest(Player player, TimePassed _)
    {
        foreach (var owned in player.Objects.Values)
            if (
                IsWheel(player, owned)
                && owned.State<FortuneWheel>() is { CooldownEnd: { } end } wheel
                && player.RunsOut(Countdown.Of(owned), end)
            )
                Restart(wheel);
    }

    static void Restart(FortuneWheel wheel) => (wheel.PayedCount, wheel.CooldownEnd) = (0, null);

    static int Draw(Player player, VillageObject owned) =>
        player.AttributesOf<FortuneWheelRecord>(owned).Rewards is { Length: > 0 } sectors
            ? player.Random.Next(sectors.Length)
            : 0;
}
