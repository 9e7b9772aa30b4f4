namespace Furrowdale.LocalServer;

/// <summary>An amount of a resource: negative to pay, positive to receive.</summary>
public readonly record struct Cost(int ResourceId, int Delta)
{
    public static Cost operator *(Cost cost, int count) =>
        count >= 0 && (long)cost.Delta * count is > int.MinValue and <= int.MaxValue
            ? new(cost.ResourceId, cost.Delta * count)
            : throw new Refusal("That is not a possible count.");
}

public sealed record ResourceGained(int ResourceId, int Amount, string Reason) : PlayerAction;

public sealed record ResourceSpent(int ResourceId, int Amount, string Reason) : PlayerAction;

/// <summary>The amounts that the player owns.</summary>
public sealed class Wallet
{
    public Dictionary<int, int> Amounts { get; init; } = [];
}

/// <summary>Paying and receiving. Each change goes out under its reason, by which the client picks how to show it.</summary>
public static class Payments
{
    extension(Player player)
    {
        public int Amount(int resourceId) => player.State<Wallet>().Amounts.GetValueOrDefault(resourceId);

        public int Amount(string resourceName) => player.Amount(player.Library.Id("resources", resourceName));

        /// <summary>Takes the negative lines, or refuses the request.</summary>
        public void Pay(string reason, params IEnumerable<Cost> costs)
        {
            foreach (var cost in costs.Where(cost => cost.Delta < 0))
            {
                Refusal.Unless(
                    player.Amount(cost.ResourceId) + cost.Delta >= 0,
                    $"Not enough of resource {cost.ResourceId}."
                );
                Apply(player, reason, cost);
                player.Raise(new ResourceSpent(cost.ResourceId, -cost.Delta, reason));
            }
        }

        /// <summary>Gives the positive lines.</summary>
        public void Gain(string reason, params IEnumerable<Cost> rewards)
        {
            foreach (var reward in rewards.Where(reward => reward.Delta > 0))
            {
                var amount = Math.Min(reward.Delta, int.MaxValue - player.Amount(reward.ResourceId));
                Apply(player, reason, reward with { Delta = amount });
                player.Raise(new ResourceGained(reward.ResourceId, amount, reason));
            }
        }

        /// <summary>
        /// Takes the premium price of skipping to the end of a running timer. What the skip then finishes has not run
        /// out by itself (see <see cref="Countdowns"/>).
        /// </summary>
        public void PayToSkip(string reason, long? end)
        {
            var left = player.TimeLeft(end) ?? throw new Refusal("There is nothing to skip.");
            player.Pay(reason, new Cost(player.Library.Premium, -player.PriceToSkip(left)));
            player.IsSkipping = true;
        }

        /// <summary>What skipping that many seconds of a timer costs, never less than 1.</summary>
        public int PriceToSkip(long secondsLeft) =>
            Math.Max(1, (int)Math.Ceiling(secondsLeft / player.Library.Part<SkipRules>().Ratio));

        /// <summary>Draws from random sets: each choice comes up with its own chance in a hundred.</summary>
        public List<Cost> Roll(params IEnumerable<string> randomSets) =>
            [
                .. from set in randomSets
                from choice in player.Library.Part<RandomSets>().Get(set).Choices
                where player.Random.Next(100) < choice.Chance
                select new Cost(choice.ResourceId, player.Random.Next(choice.Min, choice.Max + 1)),
            ];
    }

    static void Apply(Player player, string reason, Cost cost)
    {
        player.Library.Records<ResourceRecord>().Get(cost.ResourceId);
        player.State<Wallet>().Amounts[cost.ResourceId] = player.Amount(cost.ResourceId) + cost.Delta;
        player.AppliedCosts.TryAdd(reason, []);
        player.AppliedCosts[reason].Add(cost);
    }

    // Later answers change amounts only by their applied costs, so that no change is counted twice.
    [Section("resources")]
    static object Section(Player player) =>
        player
            .Library.Records<ResourceRecord>()
            .All.Select(resource => resource.Id)
            .ToDictionary(
                id => id,
                id => new
                {
                    id,
                    amount = player.IsLoggingIn ? player.Amount(id) : (int?)null,
                    capacity = player.Capacity(id),
                    time_left = player.TimeToRenew(id),
                }
            );

    [On]
    static void Found(Player player, VillageFounded founded) => player.Gain("start", founded.Seed.Resources);
}
