namespace Furrowdale.LocalServer;

/// <summary>What an order takes and what it pays.</summary>
public sealed record GoodsOrder(Cost[] Costs, Cost[] Rewards, bool IsRare = false);

/// <summary>Makes up orders, and only for goods that the player can make.</summary>
public static class OrderGoods
{
    extension(Player player)
    {
        /// <summary>
        /// What is gathered at the player's level, and all that the village's buildings can make of that now: an
        /// event's plans count only while the event runs.
        /// </summary>
        public List<int> MakeableGoods()
        {
            var rules = player.Library.Part<OrderRules>();
            var resources = player.Library.Records<ResourceRecord>();
            bool IsUnlocked(int id) => (resources.Find(id)?.Level ?? 0) <= player.User.Level;

            var (goods, supplies) = (rules.GatheredResourceIds.Where(IsUnlocked).ToList(), rules.SupplyResourceIds);
            var buildings = player
                .Objects.Values.Where(owned => player.IsBuilt(owned))
                .Select(owned => owned.ObjectId)
                .ToHashSet();
            var plans = player
                .Library.Records<PlanRecord>()
                .All.Where(plan =>
                    buildings.Contains(plan.ObjectId)
                    && player.LevelOf(plan) <= player.User.Level
                    && plan.ResearchId == 0
                    && plan.QuestAction == 0
                    && player.PlanIsOn(plan)
                    && IsUnlocked(plan.Reward.ResourceId)
                )
                .ToList();
            bool AddsGood(PlanRecord plan) =>
                !goods.Contains(plan.Reward.ResourceId)
                && plan.Ingredients.All(line => goods.Contains(line.ResourceId) || supplies.Contains(line.ResourceId));

            while (plans.Find(AddsGood) is { } plan)
                goods.Add(plan.Reward.ResourceId);
            return goods;
        }

        /// <summary>An order for some different goods, paid in one resource and in experience.</summary>
        /// <param name="fromStore">Asks only for goods that the player has, and no more than that, where there are any.</param>
        public GoodsOrder MakeUpOrder(int kinds, int payResourceId, double generosity = 1, bool fromStore = false)
        {
            var rules = player.Library.Part<OrderRules>();
            var resources = player.Library.Records<ResourceRecord>();
            int ValueOf(int id) => Math.Max(1, resources.Find(id)?.NominalValue ?? 0);

            var goods = player.MakeableGoods().ToArray();
            player.Random.Shuffle(goods);
            if (fromStore && goods.Where(id => player.Amount(id) > 0).ToArray() is [_, ..] held)
                goods = held;
            int Held(int id) => fromStore && player.Amount(id) > 0 ? player.Amount(id) : int.MaxValue;
            var budget = (rules.BaseValue + rules.ValuePerLevel * player.User.Level) / kinds;
            Cost[] costs =
            [
                .. goods
                    .Take(kinds)
                    .Select(id => new Cost(
                        id,
                        -Math.Min(
                            Math.Clamp(player.Random.Next(budget / 2, budget + 1) / ValueOf(id), 1, rules.MaxAmount),
                            Held(id)
                        )
                    )),
            ];
            var value = costs.Sum(line => -line.Delta * ValueOf(line.ResourceId)) * generosity;
            return new(
                costs,
                [
                    new(payResourceId, (int)Math.Ceiling(value * rules.PayRate)),
                    new(player.Library.Experience, (int)Math.Ceiling(value * rules.ExperienceRate)),
                ]
            );
        }

        /// <summary>One draw from the sets, and one more for each whole hundred of the bonus that the object's modifiers give.</summary>
        public List<Cost> RollBoosted(VillageObject owned, string modifierType, string[] randomSets)
        {
            var bonus = player
                .ModifiersOf(modifierType)
                .Where(modifier => modifier.Attributes.For(owned.ObjectId))
                .Bonus(effects => effects.ProbabilityBonus);
            return player.Roll(Enumerable.Repeat(randomSets, 1 + bonus / 100).SelectMany(sets => sets));
        }
    }
}
