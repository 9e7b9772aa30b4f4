/*
 * Sets the client's live models against the server's save and words each difference as a sentence.
 * StateDisagreements drives the pass: for each object or area that both sides know, it has the
 * save describe its own entry as a JSON record and hands model and record to StateOf. StateOf
 * yields the facets common to all objects, then those of the model's type, most of the longer ones
 * from helpers such as GrowthOf, RunOf and OrdersOf. Report drops the facets that agree and adds
 * the rest to one list, which the comparisons share and which becomes the result.
 */
using System.Text.Json.Nodes;
using Furrowdale.LocalServer;

namespace Furrowdale.Journeys;

// What the client models of the objects, characters, areas and quests, beside what the server's save holds of them:
// each model's state against the record that the server would send of it now.
public sealed partial class GameDriver
{
    /// <summary>One piece of state as each side has it; timers in seconds left, which may differ by the slack.</summary>
    readonly record struct Facet(string What, object? Client, object? Server, int Slack = 0)
    {
        /// <summary>
        /// The slack counts only when both sides are ints; anything else, a null included, must
        /// match as text. With a slack of 2, a client's 10 agrees with a server's 12 but not with
        /// 13. The text is compared because == on two values typed as object compares references,
        /// so that two boxed fives would differ.
        /// </summary>
        public bool Agrees =>
            Slack > 0 && Client is int client && Server is int server
                ? Math.Abs(client - server) <= Slack
                : Show(Client) == Show(Server);
    }

    // A second may pass between the client's tick and the server's clock, and another before the trigger is answered.
    const int TimerSlack = 2;

    /// <summary>
    /// Where the state of the objects, characters, areas and quests differs: what grows and when it ripens, what is made
    /// and queued, what is built, what is held, who works where, and how far each quest has come.
    /// </summary>
    public List<string> StateDisagreements(Player save)
    {
        var found = new List<string>();
        var location = User.locationHandler.locationModel;
        // The walk goes by the save, and an object is compared only if the client's current
        // location lists it and has it at the same step. At another step its timers and contents
        // would differ as a matter of course; the step itself is among the facts that Shown and
        // FactsOf give.
        foreach (var owned in save.Objects.Values)
            if (
                location.objectsHandler.GetObjectInstance(owned.Id) is { } model
                && model.upgradeIndex == owned.UpgradeIndex
            )
                Report(found, $"object {owned.Id} of type {owned.ObjectId}", StateOf(model, save.Describe(owned)));
        CompareCharacters(save, location, found);
        // An area that the client has no model of is passed over, as an object is.
        foreach (var area in save.State<Land>().Areas.Values)
            if (User.locationHandler.areasHandler.GetArea(area.Id) is { } model)
                Report(found, $"area {area.Id}", StateOf(model, save.Describe(area)));
        CompareQuests(save, found);
        Report(found, "player", StateOf(User.player, save.Describe(save.User)));
        CompareHoldings(save, found);
        CompareOffersAndPrices(save, found);
        // An empty list means that nothing compared here differed; the objects and areas passed
        // over above leave no entry in it.
        return found;
    }

    /// <summary>
    /// The facets are mostly lazy sequences, so the client's models are read while AddRange runs,
    /// not when StateOf is called. A facet's What has to fit between "has" and the value, as in
    /// "has a yield of 3".
    /// </summary>
    static void Report(List<string> found, string name, IEnumerable<Facet> facets) =>
        found.AddRange(
            facets
                .Where(facet => !facet.Agrees)
                .Select(facet =>
                    $"The client's {name} has {facet.What} {Show(facet.Client)}, the server's {Show(facet.Server)}"
                )
        );

    /// <summary>
    /// Four facets hold for an object of any type: its construction, its life, and whether it can
    /// be removed or moved. What follows them depends on the type.
    /// </summary>
    static IEnumerable<Facet> StateOf(ObjectModel model, JsonObject record)
    {
        yield return new(
            "a construction that ends in",
            model.GetUpgradeTimer().secondsLeft,
            Seconds(record["upgrade_time_left"]),
            TimerSlack
        );
        yield return new(
            "a life that ends in",
            model.GetLifeTimer().secondsLeft,
            Seconds(record["life_time_left"]),
            TimerSlack
        );
        // Private finds a member by its name in a string, so renaming the client's field breaks
        // this when it runs, not when it is built.
        yield return new("removable", Private<bool>(model, "_removable"), Flag(record["removable"]));
        yield return new("movable", Private<bool>(model, "_movable"), Flag(record["movable"]));
        // A record without this member gives null, which the arms below pass on through own?[...]
        // instead of throwing.
        var own = record[OwnMember(model, record)];
        // The first arm that fits wins, so an arm for a narrower type must stand above one for its
        // base type. A charge that fails its guard goes on to the later arms, and a type without
        // an arm adds nothing to the four common facets.
        var facets = model switch
        {
            PlotModel plot => CropOf(plot, own),
            GeneratorModel generator => GrowthOf(generator, own),
            QueueFactoryObjectModel queue => QueueOf(queue, own),
            FarmModel farm => RunOf(farm, own),
            // A free charge lights itself as it is drawn, and one that is blasting waits for the blast's answer.
            StockDestroyerObjectModel charge
                when charge.destroyerAttributes.startCosts.Count > 0 && !Private<bool>(charge, "isBlasting") =>
            [
                new("a fuse that burns down in", TimerOf(charge).secondsLeft, Seconds(own?["time_left"]), TimerSlack),
            ],
            StockModel stock =>
            [
                new("an amount of", stock.amount, Number(own?["amount"])),
                new("engaged", Private<bool>(stock, "_engaged"), Flag(own?["engaged"])),
            ],
            ExtractionModel site =>
            [
                new("an extracted amount of", site.amount, Number(own?["resource_amount"])),
                new("the worker", Private<int>(site, "workerId"), Number(own?["user_character_index"])),
                new(
                    "the stock worked at",
                    Private<int>(site, "extractionTargetId"),
                    Number(own?["target_user_object_index"])
                ),
                new("an extraction that ends in", TimerOf(site).secondsLeft, Seconds(own?["time_left"]), TimerSlack),
            ],
            TownHallModel hall =>
            [
                new("taxes of", hall.resourceAmount, Number(own?["resource_amount"])),
                new("a tax cycle that ends in", hall.timer.secondsLeft, Seconds(own?["time_left"]), TimerSlack),
            ],
            ObjectWishModel wishing =>
            [
                new("wish experience", wishing.wishExp, Number(own?["object_wish_xp"])),
                new("the wish level", wishing.level, Number(own?["level"])),
                new("the wish timer", wishing.timerType, Text(own?["type_timer"])),
                new(
                    "a wish timer that ends in",
                    wishing.GetTimer().secondsLeft,
                    Seconds(own?["time_left"]),
                    TimerSlack
                ),
            ],
            OrderSetObjectModel set =>
            [
                .. OrdersOf(set, own),
                new("the order set timer", set.timerType, Text(own?["timer_type"])),
                new(
                    "an order set timer that ends in",
                    set.GetTimer().secondsLeft,
                    Seconds(own?["time_left"]),
                    TimerSlack
                ),
                new("orders", set.ordersCount, Number(own?["order_count"])),
                new("orders delivered", set.completeOrdersCount, Number(own?["complete_order_count"])),
            ],
            BaseOrderboardModel board => OrdersOf(board, own),
            PetHouseModel house => [new("the pet", house.characterId, Number(own?["character_id"]))],
            CustomDecorationModel decoration =>
            [
                new("the look", decoration.stateIndex, Number(own?["state_index"])),
                new("the layer", decoration.layerIndex, Number(own?["layer_index"])),
            ],
            PlaceLockerModel or CharacterUnlockModel =>
            [
                new("its story read", Private<bool>(model, "_isDialogViewed"), Flag(own?["is_dialog_viewed"])),
            ],
            ResearchCenterObjectModel centre =>
            [
                new("the research", Private<int>(centre, "_active_research_id"), Number(own?["research_id"])),
                new("a research that ends in", centre.GetTimer().secondsLeft, Seconds(own?["time_left"]), TimerSlack),
            ],
            _ => [],
        };
        foreach (var facet in facets)
            yield return facet;
    }

    /// <summary>The member of a record that holds what the object's type keeps: named by the type, a crop's by "crop".</summary>
    static string OwnMember(ObjectModel model, JsonObject record) =>
        model is PlotModel or CropModel ? "crop" : Text(record["type"]) ?? "";

    static IEnumerable<Facet> CropOf(PlotModel plot, JsonNode? crop)
    {
        var sown = Private<CropBehavior?>(plot, "cropBehavior");
        // A bare plot has no behavior and counts as crop 0.
        yield return new("the crop", sown?.cropId ?? 0, Number(crop?["object_id"]));
        // When either side has no crop, the facet above has already told of it; going on would add
        // up to four more lines about the same difference.
        if (sown is null || crop is null)
            yield break;
        foreach (var facet in GrowthOf(sown, crop))
            yield return facet;
    }

    static IEnumerable<Facet> GrowthOf(GeneratorModel generator, JsonNode? growth) =>
        GrowthOf(Private<GeneratorBehavior>(generator, "generatorBehavior"), growth);

    /// <summary>
    /// A plot's CropBehavior is passed here as a GeneratorBehavior, so crops and generators share
    /// these four facets, and a change here affects both.
    /// </summary>
    static IEnumerable<Facet> GrowthOf(GeneratorBehavior behavior, JsonNode? growth) =>
        [
            new("a yield of", behavior.amount, Number(growth?["amount"])),
            new("cycles left", behavior.cyclesLeft, Number(growth?["cycles_left"])),
            new("fertilizer", Private<bool>(behavior, "fertilized"), Flag(growth?["fertilized"])),
            new("a cycle that ends in", behavior.timeLeft, Seconds(growth?["time_left"]), TimerSlack),
        ];

    /// <summary>
    /// Serves every kind of FarmModel: the plan, cycles, product and timer are common to them, and
    /// the workers depend on the kind.
    /// </summary>
    static IEnumerable<Facet> RunOf(FarmModel farm, JsonNode? run)
    {
        yield return new("the plan", farm.activePlanId, Number(run?["plan_id"]));
        yield return new("cycles left", farm.cyclesLeft, Number(run?["cycles_left"]));
        yield return new("a product of", farm.resourceAmount, Number(run?["resource_amount"]));
        yield return new("a cycle that ends in", farm.GetTimer().secondsLeft, Seconds(run?["time_left"]), TimerSlack);
        if (farm is LocalWorkerObjectModel own)
            yield return new("its own worker", own.characterIndex, Number(run?["character_index"]));
        // A factory's workers are compared by number, not by who they are; a record without a list
        // of them counts as 0.
        if (farm is FactoryModel)
            yield return new(
                "workers",
                Private<int>(farm, "workersCount"),
                (run?["characters"] as JsonArray)?.Count ?? 0
            );
    }

    static IEnumerable<Facet> QueueOf(QueueFactoryObjectModel queue, JsonNode? record)
    {
        // Locked slots are left out, and an open slot without a plan counts as 0. A queue with
        // three open slots, the first making plan 5, gives 5, 0, 0, to be met by the record's
        // slots in their order.
        var slots = queue.GetSlots().Where(slot => !slot.isLocked).Select(slot => slot.planModel?.libraryId ?? 0);
        var serverSlots = (record?["slots"] as JsonArray ?? []).Select(slot => Number(slot));
        yield return new("the queue", Show(slots), Show(serverSlots));
        var active = Private<int>(Private<SlotsQueueController>(queue, "slotQueue"), "activeSlotIndex");
        // A record that names no active slot is read as NO_SLOT, the client's own mark for none,
        // so that a resting queue agrees on both sides and is not taken for one working at some
        // index.
        yield return new("the slot at work", active, Read(record?["active_slot"]) ?? SlotsQueueController.NO_SLOT);
        yield return new(
            "a plan that ends in",
            queue.GetTimer().secondsLeft,
            Seconds(record?["time_left"]),
            TimerSlack
        );
        if (queue is LocalWorkerQueueFactoryObjectModel own)
            yield return new("its own worker", own.characterIndex, Number(record?["character_index"]));
    }

    static IEnumerable<Facet> OrdersOf(BaseOrderboardModel board, JsonNode? record)
    {
        // Slots are matched by their index member, not by their place in the array. Null entries
        // are dropped, and two slots with the same index would make ToDictionary throw.
        var slots = (record?["slots"] as JsonArray ?? [])
            .OfType<JsonNode>()
            .ToDictionary(slot => Number(slot["index"]));
        foreach (var order in board.orderController.orders)
        {
            var slot = slots.GetValueOrDefault(order.index);
            // The record has no flag for cooling down: a slot that has a time_left at all, even 0,
            // is cooling. An order without a slot in the record counts as not cooling.
            yield return new(
                $"order {order.index} cooling down",
                order.isCooldownState,
                slot?["time_left"] is not null
            );
            yield return new(
                $"order {order.index} back in",
                order.timerBehavior.GetTimer().secondsLeft,
                Seconds(slot?["time_left"]),
                TimerSlack
            );
            // Costs are compared only while the client's order is active, not while it cools down.
            // The sign of a delta is dropped on both sides, so -3 of resource 7 reads "3 of 7".
            if (order.isActiveState)
                yield return new(
                    $"order {order.index} asking for",
                    Show(order.costs.Select(cost => $"{Math.Abs(cost.delta)} of {cost.resourceId}")),
                    Show(
                        (slot?["costs"] as JsonArray ?? [])
                            .OfType<JsonNode>()
                            .Select(cost => $"{Math.Abs(Number(cost["delta"]))} of {Number(cost["resource_id"])}")
                    )
                );
        }
    }

    /// <summary>The orders of a set that is taking them; those it previews while it waits are its own guess.</summary>
    static IEnumerable<Facet> OrdersOf(OrderSetObjectModel set, JsonNode? record)
    {
        if (!set.isActiveState)
            yield break;
        var orders = (record?["orders"] as JsonArray ?? [])
            .OfType<JsonNode>()
            .ToDictionary(order => Number(order["index"]));
        foreach (var order in set.orders)
        {
            // An order that the record lacks gives null here, so its price is not compared below,
            // though its delivery still is.
            var kept = orders.GetValueOrDefault(order.index);
            yield return new($"order {order.index} delivered", order.completed, Flag(kept?["completed"]));
            // The price matters until the client counts the order as delivered, and only if the
            // record holds one. If the client then has no cost of its own, its side is null and is
            // set against the server's text.
            if (!order.completed && kept?["cost"] is { } cost)
                yield return new(
                    $"order {order.index} asking for",
                    order.cost is { } asked ? $"{Math.Abs(asked.delta)} of {asked.resourceId}" : null,
                    $"{Math.Abs(Number(cost["delta"]))} of {Number(cost["resource_id"])}"
                );
        }
    }
}
