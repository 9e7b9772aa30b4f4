/*
 * Compares what the client models with the records that a server save describes, and words each
 * difference as a line of text. StateDisagreements is the way in: it walks the save, finds the
 * client's model for each piece, and has StateOf turn model and record into a sequence of facets,
 * of which Report keeps those that disagree. For an object, StateOf yields the facets common to
 * all objects first, then picks by the model's type a set of its own, with helpers for crops,
 * growth, farm runs, queues and orders. An empty list means that nothing compared was found to
 * differ.
 */
using System.Text.Json.Nodes;
using Furrowdale.LocalServer;

namespace Furrowdale.Journeys;

// What the client models of the objects, characters, areas and quests, beside what the server's save holds of them:
// each model's state against the record that the server would send of it now.
/// <summary>One piece of state as each side has it; timers in seconds left, which may differ by the slack.</summary>
readonly record struct Facet(string What, object? Client, object? Server, int Slack = 0)
{
    /// <summary>
    /// The slack applies only when both sides are ints: with a slack of 2, 10 and 12 agree and 10
    /// and 13 do not. In every other case, a null on either side included, the two must give the
    /// same text from Show, so the types may differ but the shown form may not.
    /// </summary>
    public bool Agrees =>
        Slack > 0 && Client is int client && Server is int server
            ? Math.Abs(client - server) <= Slack
            : GameDriver.Show(Client) == GameDriver.Show(Server);
}

public static class StateChecks
{
    /// <summary>
    /// In seconds. The timer facets here pass it, while amounts, flags and ids keep the default
    /// slack of 0 and must match exactly.
    /// </summary>
    internal const int TimerSlack = 2;

    /// <summary>
    /// Members of this block that don't use the game instance are static and are called on the
    /// type, as in GameDriver.StateOf; the others are called on a running game.
    /// </summary>
    extension(GameDriver game)
    {
        // A second may pass between the client's tick and the server's clock, and another before the trigger is answered.

        /// <summary>
        /// Where the state of the objects, characters, areas and quests differs: what grows and when it ripens, what is made
        /// and queued, what is built, what is held, who works where, and how far each quest has come.
        /// </summary>
        public List<string> StateDisagreements(Player save)
        {
            // The save comes from the caller and is not read from the game, so a test can spoil
            // one and pass it in to see the difference reported. Each call below appends to this
            // one list, which sets the order of the lines.
            var found = new List<string>();
            var location = game.User.locationHandler.locationModel;
            // An object is compared only when the current location has an instance of it at the
            // same upgrade index. Otherwise this loop adds no line for it, since the model and the
            // record would describe different stages, or there is no model to read.
            foreach (var owned in save.Objects.Values)
                if (
                    location.objectsHandler.GetObjectInstance(owned.Id) is { } model
                    && model.upgradeIndex == owned.UpgradeIndex
                )
                    Report(
                        found,
                        $"object {owned.Id} of type {owned.ObjectId}",
                        GameDriver.StateOf(model, save.Describe(owned))
                    );
            game.CompareCharacters(save, location, found);
            // As with the objects, an area for which the client has no model is passed over here.
            foreach (var area in save.State<Land>().Areas.Values)
                if (game.User.locationHandler.areasHandler.GetArea(area.Id) is { } model)
                    Report(found, $"area {area.Id}", GameDriver.StateOf(model, save.Describe(area)));
            game.CompareQuests(save, found);
            Report(found, "player", GameDriver.StateOf(game.User.player, save.Describe(save.User)));
            game.CompareHoldings(save, found);
            game.CompareOffersAndPrices(save, found);
            return found;
        }

        // The facets come from iterators, so the client's models are read only as AddRange runs
        // through them. The wording matters to callers: the tests look for a line by how it
        // starts, so a change to this sentence or to a facet's What must be matched in what they
        // expect.
        internal static void Report(List<string> found, string name, IEnumerable<Facet> facets) =>
            found.AddRange(
                facets
                    .Where(facet => !facet.Agrees)
                    .Select(facet =>
                        $"The client's {name} has {facet.What} {GameDriver.Show(facet.Client)}, the server's {GameDriver.Show(facet.Server)}"
                    )
            );

        internal static IEnumerable<Facet> StateOf(ObjectModel model, JsonObject record)
        {
            // The construction and life timers, and the two freedoms after them, are compared for
            // every object, whatever its type.
            yield return new(
                "a construction that ends in",
                model.GetUpgradeTimer().secondsLeft,
                GameDriver.Seconds(record["upgrade_time_left"]),
                StateChecks.TimerSlack
            );
            yield return new(
                "a life that ends in",
                model.GetLifeTimer().secondsLeft,
                GameDriver.Seconds(record["life_time_left"]),
                StateChecks.TimerSlack
            );
            yield return new("removable", model.recordedFreedom.removable, GameDriver.Flag(record["removable"]));
            yield return new("movable", model.recordedFreedom.movable, GameDriver.Flag(record["movable"]));
            // A member that the record lacks comes back as null, and the null-conditional reads
            // below pass that null on to the readers instead of throwing.
            var own = record[OwnMember(model, record)];
            // The first arm that matches wins, so the order of the arms counts where one model
            // type derives from another. A charge that fails its guard is tried against the later
            // arms. The bracketed arms have no type of their own and take IEnumerable<Facet> from
            // the arms that call a method.
            var facets = model switch
            {
                PlotModel plot => CropOf(plot, own),
                GeneratorModel generator => GrowthOf(generator, own),
                QueueFactoryObjectModel queue => QueueOf(queue, own),
                FarmModel farm => RunOf(farm, own),
                // A free charge lights itself as it is drawn, and one that is blasting waits for the blast's answer.
                StockDestroyerObjectModel charge
                    when charge.destroyerAttributes.startCosts.Count > 0 && !charge.isBlasting =>
                [
                    new(
                        "a fuse that burns down in",
                        charge.GetTimer().secondsLeft,
                        GameDriver.Seconds(own?["time_left"]),
                        StateChecks.TimerSlack
                    ),
                ],
                StockModel stock =>
                [
                    new("an amount of", stock.amount, GameDriver.Number(own?["amount"])),
                    new("engaged", stock.isEngaged, GameDriver.Flag(own?["engaged"])),
                ],
                ExtractionModel site =>
                [
                    new("an extracted amount of", site.amount, GameDriver.Number(own?["resource_amount"])),
                    new("the worker", site.workerId, GameDriver.Number(own?["user_character_index"])),
                    new(
                        "the stock worked at",
                        site.extractionTargetId,
                        GameDriver.Number(own?["target_user_object_index"])
                    ),
                    new(
                        "an extraction that ends in",
                        site.GetTimer().secondsLeft,
                        GameDriver.Seconds(own?["time_left"]),
                        StateChecks.TimerSlack
                    ),
                ],
                TownHallModel hall =>
                [
                    new("taxes of", hall.resourceAmount, GameDriver.Number(own?["resource_amount"])),
                    new(
                        "a tax cycle that ends in",
                        hall.timer.secondsLeft,
                        GameDriver.Seconds(own?["time_left"]),
                        StateChecks.TimerSlack
                    ),
                ],
                ObjectWishModel wishing =>
                [
                    new("wish experience", wishing.wishExp, GameDriver.Number(own?["object_wish_xp"])),
                    new("the wish level", wishing.level, GameDriver.Number(own?["level"])),
                    new("the wish timer", wishing.timerType, GameDriver.Text(own?["type_timer"])),
                    new(
                        "a wish timer that ends in",
                        wishing.GetTimer().secondsLeft,
                        GameDriver.Seconds(own?["time_left"]),
                        StateChecks.TimerSlack
                    ),
                ],
                OrderSetObjectModel set =>
                [
                    .. OrdersOf(set, own),
                    new("the order set timer", set.timerType, GameDriver.Text(own?["timer_type"])),
                    new(
                        "an order set timer that ends in",
                        set.GetTimer().secondsLeft,
                        GameDriver.Seconds(own?["time_left"]),
                        StateChecks.TimerSlack
                    ),
                    new("orders", set.ordersCount, GameDriver.Number(own?["order_count"])),
                    new("orders delivered", set.completeOrdersCount, GameDriver.Number(own?["complete_order_count"])),
                ],
                BaseOrderboardModel board => OrdersOf(board, own),
                PetHouseModel house => [new("the pet", house.characterId, GameDriver.Number(own?["character_id"]))],
                CustomDecorationModel decoration =>
                [
                    new("the look", decoration.stateIndex, GameDriver.Number(own?["state_index"])),
                    new("the layer", decoration.layerIndex, GameDriver.Number(own?["layer_index"])),
                ],
                PlaceLockerModel locker =>
                [
                    new("its story read", locker.isDialogViewed, GameDriver.Flag(own?["is_dialog_viewed"])),
                ],
                CharacterUnlockModel unlock =>
                [
                    new("its story read", unlock.isDialogViewed, GameDriver.Flag(own?["is_dialog_viewed"])),
                ],
                ResearchCenterObjectModel centre =>
                [
                    new("the research", centre.activeResearchId, GameDriver.Number(own?["research_id"])),
                    new(
                        "a research that ends in",
                        centre.GetTimer().secondsLeft,
                        GameDriver.Seconds(own?["time_left"]),
                        StateChecks.TimerSlack
                    ),
                ],
                _ => [],
            };
            // A switch expression cannot yield, so the arm's facets are passed on one by one here.
            // A model that matches no arm adds none, and only the common facets above are
            // compared.
            foreach (var facet in facets)
                yield return facet;
        }

        /// <summary>The member of a record that holds what the object's type keeps: named by the type, a crop's by "crop".</summary>
        internal static string OwnMember(ObjectModel model, JsonObject record) =>
            model is PlotModel or CropModel ? "crop" : GameDriver.Text(record["type"]) ?? "";

        // Compares which crop stands on the plot, then how it grows.
        internal static IEnumerable<Facet> CropOf(PlotModel plot, JsonNode? crop)
        {
            var sown = plot.crop;
            // An empty plot counts as crop 0 on the client's side.
            yield return new("the crop", sown?.cropId ?? 0, GameDriver.Number(crop?["object_id"]));
            // With a crop on one side only, the facet above already tells the difference, and
            // there is no growth to set against the other side. If both have a crop, growth is
            // compared even when the crops differ.
            if (sown is null || crop is null)
                yield break;
            foreach (var facet in GrowthOf(sown, crop))
                yield return facet;
        }

        internal static IEnumerable<Facet> GrowthOf(GeneratorModel generator, JsonNode? growth) =>
            GrowthOf(generator.growth, growth);

        // Both generators and sown crops end up here, so a facet added to this list is compared
        // for each of them.
        internal static IEnumerable<Facet> GrowthOf(GeneratorBehavior behavior, JsonNode? growth) =>
            [
                new("a yield of", behavior.amount, GameDriver.Number(growth?["amount"])),
                new("cycles left", behavior.cyclesLeft, GameDriver.Number(growth?["cycles_left"])),
                new("fertilizer", behavior.fertilized, GameDriver.Flag(growth?["fertilized"])),
                new(
                    "a cycle that ends in",
                    behavior.timeLeft,
                    GameDriver.Seconds(growth?["time_left"]),
                    StateChecks.TimerSlack
                ),
            ];

        // The facets of any farm come first; the two type checks at the end add what only some
        // kinds of farm keep.
        internal static IEnumerable<Facet> RunOf(FarmModel farm, JsonNode? run)
        {
            yield return new("the plan", farm.activePlanId, GameDriver.Number(run?["plan_id"]));
            yield return new("cycles left", farm.cyclesLeft, GameDriver.Number(run?["cycles_left"]));
            yield return new("a product of", farm.resourceAmount, GameDriver.Number(run?["resource_amount"]));
            yield return new(
                "a cycle that ends in",
                farm.GetTimer().secondsLeft,
                GameDriver.Seconds(run?["time_left"]),
                StateChecks.TimerSlack
            );
            if (farm is LocalWorkerObjectModel own)
                yield return new("its own worker", own.characterIndex, GameDriver.Number(run?["character_index"]));
            // Only the number of workers is compared, not who they are. A record without the array
            // counts as 0 workers.
            if (farm is FactoryModel factory)
                yield return new("workers", factory.workersCount, (run?["characters"] as JsonArray)?.Count ?? 0);
        }

        internal static IEnumerable<Facet> QueueOf(QueueFactoryObjectModel queue, JsonNode? record)
        {
            // Locked slots are left out and an unlocked slot without a plan counts as 0, so slots
            // holding plan 4, nothing and a lock give 4, 0. The server's array must then hold just
            // those two values in that order, for the lists are compared as text.
            var slots = queue.GetSlots().Where(slot => !slot.isLocked).Select(slot => slot.planModel?.libraryId ?? 0);
            var serverSlots = (record?["slots"] as JsonArray ?? []).Select(slot => GameDriver.Number(slot));
            yield return new("the queue", GameDriver.Show(slots), GameDriver.Show(serverSlots));
            var active = queue.activeSlotIndex;
            // A record that names no active slot is read as NO_SLOT, the client's own value for an
            // idle queue.
            yield return new(
                "the slot at work",
                active,
                GameDriver.Read(record?["active_slot"]) ?? SlotsQueueController.NO_SLOT
            );
            yield return new(
                "a plan that ends in",
                queue.GetTimer().secondsLeft,
                GameDriver.Seconds(record?["time_left"]),
                StateChecks.TimerSlack
            );
            if (queue is LocalWorkerQueueFactoryObjectModel own)
                yield return new("its own worker", own.characterIndex, GameDriver.Number(record?["character_index"]));
        }

        internal static IEnumerable<Facet> OrdersOf(BaseOrderboardModel board, JsonNode? record)
        {
            // Slots are matched to orders by their index and not by their place in the array. Null
            // entries are dropped first, and two slots with the same index would make ToDictionary
            // throw.
            var slots = (record?["slots"] as JsonArray ?? [])
                .OfType<JsonNode>()
                .ToDictionary(slot => GameDriver.Number(slot["index"]));
            // The client's orders lead: a server slot whose index none of them has yields no
            // facet.
            foreach (var order in board.orderController.orders)
            {
                var slot = slots.GetValueOrDefault(order.index);
                // On the server's side a cooldown is told by time_left being present, not by its
                // value, so a slot with 0 seconds left still counts as cooling down. A missing
                // slot counts as not cooling down.
                yield return new(
                    $"order {order.index} cooling down",
                    order.isCooldownState,
                    slot?["time_left"] is not null
                );
                yield return new(
                    $"order {order.index} back in",
                    order.timerBehavior.GetTimer().secondsLeft,
                    GameDriver.Seconds(slot?["time_left"]),
                    StateChecks.TimerSlack
                );
                // Costs are compared only for an active order. Signs are dropped, so a delta of -5
                // and one of 5 both read "5 of 12" for resource 12, but the costs must stand in
                // the same order on both sides.
                if (order.isActiveState)
                    yield return new(
                        $"order {order.index} asking for",
                        GameDriver.Show(order.costs.Select(cost => $"{Math.Abs(cost.delta)} of {cost.resourceId}")),
                        GameDriver.Show(
                            (slot?["costs"] as JsonArray ?? [])
                                .OfType<JsonNode>()
                                .Select(cost =>
                                    $"{Math.Abs(GameDriver.Number(cost["delta"]))} of {GameDriver.Number(cost["resource_id"])}"
                                )
                        )
                    );
            }
        }

        /// <summary>The orders of a set that is taking them; those it previews while it waits are its own guess.</summary>
        internal static IEnumerable<Facet> OrdersOf(OrderSetObjectModel set, JsonNode? record)
        {
            // Stopping here skips the orders alone: StateOf still compares the set's timer and its
            // order counts.
            if (!set.isActiveState)
                yield break;
            // Keyed by index as a board's slots are, with the same need for each index to occur
            // once.
            var orders = (record?["orders"] as JsonArray ?? [])
                .OfType<JsonNode>()
                .ToDictionary(order => GameDriver.Number(order["index"]));
            foreach (var order in set.orders)
            {
                var kept = orders.GetValueOrDefault(order.index);
                yield return new(
                    $"order {order.index} delivered",
                    order.completed,
                    GameDriver.Flag(kept?["completed"])
                );
                // Once the client has an order as delivered, its cost is no longer compared, nor
                // is it when the server's record has none. If the server has a cost and the
                // client's order has not, the client's side is null.
                if (!order.completed && kept?["cost"] is { } cost)
                    yield return new(
                        $"order {order.index} asking for",
                        order.cost is { } asked ? $"{Math.Abs(asked.delta)} of {asked.resourceId}" : null,
                        $"{Math.Abs(GameDriver.Number(cost["delta"]))} of {GameDriver.Number(cost["resource_id"])}"
                    );
            }
        }
    }
}
