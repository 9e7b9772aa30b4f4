/*
 * Flattens a save into a dictionary of text facts, so that it can be held key by key against what
 * the client shows. It goes through the objects, then the villagers, then the state of the village
 * as a whole, and writes each fact under a key that names its place or owner. Many values are
 * worded by GameDriver's helpers, so a change to a key or a wording has to suit both sides of the
 * comparison. Absence is told in two ways: some facts stand with a zero or a word for none, others
 * leave their key out.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Furrowdale.LocalServer;
using Newtonsoft.Json.Linq;

namespace Furrowdale.Journeys;

// What a save holds of the facts that the client shows, for every location.
public static class SavedFactChecks
{
    /// <summary>
    /// FactsOf is static, so it is called on the GameDriver type itself and needs no running game.
    /// </summary>
    extension(GameDriver game)
    {
        /// <summary>What a save holds of what <see cref="Shown"/> tells of, by the same keys, for every location.</summary>
        public static IReadOnlyDictionary<string, string> FactsOf(Player save)
        {
            var facts = new Dictionary<string, string>();
            foreach (var owned in save.Objects.Values)
            {
                // The prefix of all this object's keys: object 12 at location 3 has its place
                // under "location 3 object 12" and its crop under "location 3 object 12 crop".
                var at = $"location {owned.LocationId} object {owned.Id}";
                facts[at] = GameDriver.Place(owned.X, owned.Y, owned.Flipped);
                facts[$"{at} step"] = GameDriver.Text(owned.UpgradeIndex);
                // The type from the library decides which state is read. An object of a type
                // without a case gets its place and step alone.
                switch (save.TypeOf(owned).Type)
                {
                    case "plot":
                        // A bare plot keeps its key: crop 31 gives the text of 31, crop 0 gives
                        // FactWords.None.
                        facts[$"{at} crop"] = owned.State<Growth>().CropId is var crop and > 0
                            ? GameDriver.Text(crop)
                            : FactWords.None;
                        break;
                    case "queue_factory" or "local_worker_queue_factory":
                        facts[$"{at} queue"] = GameDriver.Plans(
                            owned.State<PlanQueue>().Plans.Select(plan => (int?)plan.PlanId)
                        );
                        break;
                    case "farm" or "factory" or "local_worker_object":
                        facts[$"{at} plan"] = owned.State<FarmRun>().PlanId is > 0 and var plan
                            ? GameDriver.Text(plan)
                            : FactWords.None;
                        break;
                    case "custom_decoration":
                        var look = owned.State<ChosenLook>();
                        facts[$"{at} look"] = $"{look.StateIndex}, {look.LayerIndex}";
                        break;
                    case "orderboard" or "phase_orderboard":
                        // Slots are told apart by their index. One without an order hands null to
                        // GameDriver.Order, so its key is still written.
                        var slots = owned.State<Orderboard>().Slots;
                        for (var index = 0; index < slots.Count; index++)
                            facts[$"{at} order {index}"] = GameDriver.Order(
                                slots[index].Order?.Costs.Select(cost => (cost.ResourceId, cost.Delta))
                            );
                        break;
                    case "generator":
                        var growth = owned.State<Growth>();
                        facts[$"{at} growth"] = GameDriver.Growth(growth.Amount, growth.CyclesLeft, growth.Fertilized);
                        break;
                    case "town_hall":
                        facts[$"{at} taxes"] = GameDriver.Text(owned.State<TaxChest>().Amount);
                        break;
                    case "extraction":
                        var work = owned.State<Extraction>();
                        facts[$"{at} extraction"] = GameDriver.Extraction(work.StockId ?? 0);
                        facts[$"{at} extracted"] = GameDriver.Text(work.Amount);
                        break;
                    case "object_wish":
                        var wish = owned.State<WishingObject>();
                        facts[$"{at} wish"] = GameDriver.ObjectWish(wish.IsActive);
                        facts[$"{at} wish level"] = GameDriver.WishLevel(wish.Level, wish.Experience);
                        break;
                    case "order_set":
                        var set = owned.State<OrderSet>();
                        // A completed order goes in as null rather than being dropped, so the
                        // orders after it keep their positions.
                        facts[$"{at} order set"] = GameDriver.OrderSet(
                            set.Phase,
                            set.Orders.Select(order =>
                                order.Completed ? null : ((int, int)?)(order.Cost.ResourceId, order.Cost.Delta)
                            )
                        );
                        break;
                }
            }
            foreach (var villager in save.Villagers.Values)
            {
                var at = $"location {villager.LocationId} character {villager.Id}";
                // A villager without a home reads as at home in 0.
                facts[at] = $"{villager.CharacterId} at home in {villager.HomeId ?? 0}";
                // Unlike the home, a missing name writes no key at all.
                if (villager.Name is { } name)
                    facts[$"{at} name"] = name;
                // Only a wish with an end counts; without one the key is left out.
                if (villager.State<CharacterWish>() is { End: { } end, Price: var price })
                    facts[$"{at} wish"] = GameDriver.CharacterWish(price.ResourceId, price.Delta, end);
            }
            // Looks are held by kind of character, not by villager, so these keys carry no
            // location.
            foreach (var (kind, look) in save.State<Population>().Looks)
                facts[$"outfit of characters {kind}"] = GameDriver.Text(look.OutfitId ?? 0);
            facts["pet following"] = GameDriver.Text(save.State<Follower>().PetId ?? 0);
            facts["title"] = save.State<Profile>().Title ?? "";
            // Where GameDriver.Research gives null for a stage, the research is left out; the
            // areas below follow the same rule.
            foreach (var (id, research) in save.State<ResearchBook>().All)
                if (GameDriver.Research(research.StageIndex, research.Completed) is { } state)
                    facts[$"research {id}"] = state;
            foreach (var area in save.State<Land>().Areas.Values)
                if (GameDriver.Area(area.Unlocked, area.State<Clearing>().Index) is { } state)
                    facts[$"area {area.Id}"] = state;
            foreach (var (id, quest) in save.Quests)
            {
                facts[$"quest {id}"] = quest.State;
                foreach (var condition in quest.Conditions)
                    facts[$"condition {condition.Id} of quest {id}"] = GameDriver.Text(condition.Progress);
            }
            // Settings that were never recorded count as an empty list, and a value that SettingOf
            // gives null for is skipped.
            foreach (var (key, value) in save.State<Settings>().Record ?? [])
                if (GameDriver.SettingOf(value) is { } setting)
                    facts[$"setting {key}"] = setting;
            facts["village name"] = save.User.VillageName ?? "";
            return facts;
        }
    }
}
