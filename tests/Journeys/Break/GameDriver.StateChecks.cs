using System.Globalization;
using System.Reflection;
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
        foreach (var owned in save.Objects.Values.Where(owned => owned.LocationId == location.id))
            if (
                location.objectsHandler.GetObjectInstance(owned.Id) is { } model
                && model.upgradeIndex == owned.UpgradeIndex
            )
                Report(found, $"object {owned.Id} of type {owned.ObjectId}", StateOf(model, save.Describe(owned)));
        CompareCharacters(save, location.id, found);
        var worn = Private<List<CharacterAppearanceHandler>>(location.charactersHandler, "appearances")
            .ToDictionary(look => look.characterId);
        foreach (var (kind, look) in save.State<Population>().Looks)
            if (worn.GetValueOrDefault(kind) is { } shown)
                Report(
                    found,
                    $"look of characters of type {kind}",
                    [
                        new(
                            "the appearance",
                            shown.appearanceId,
                            look.AppearanceId is 0 ? shown.appearanceId : look.AppearanceId
                        ),
                        new("the outfit", shown.outfitId, look.OutfitId ?? 0),
                    ]
                );
        foreach (var area in save.State<Land>().Areas.Values)
            if (User.locationHandler.areasHandler.GetArea(area.Id) is { } model)
                Report(found, $"area {area.Id}", StateOf(model, save.Describe(area)));
        CompareQuests(save, found);
        Report(found, "player", StateOf(User.player, save.Describe(save.User)));
        var studied = save.State<ResearchBook>().All;
        foreach (var research in save.Library.All("research"))
            if (User.researchHandler.GetResearchModel(research.Id) is { } model)
                Report(
                    found,
                    $"research {research.Id}",
                    [
                        new(
                            "its stages done",
                            model.stageIndex,
                            studied.GetValueOrDefault(research.Id)?.StageIndex ?? 0
                        ),
                        new(
                            "it completed",
                            model.isCompleted,
                            studied.GetValueOrDefault(research.Id)?.Completed ?? false
                        ),
                    ]
                );
        foreach (var resource in save.Library.All("resources"))
            if (User.resourcesHandler.GetResource(resource.Id) is { } shown)
                Report(found, $"resource {resource.Id}", StateOf(shown, save, resource.Id));
        var waiting = User.resourcesHandler.inboxResourceHandler;
        Report(
            found,
            "inbox",
            [
                new(
                    "gifts",
                    Show(
                        Private<List<InboxResourceModel>>(waiting, "inbox")
                            .Concat(waiting.seasonInbox)
                            .Select(gift => gift.id)
                            .Order(StringComparer.Ordinal)
                    ),
                    Show(
                        save.State<InboxEntries>()
                            .All.Where(gift => !gift.IsAccepted)
                            .Select(gift => gift.Id)
                            .Order(StringComparer.Ordinal)
                    )
                ),
            ]
        );
        return found;
    }

    static void Report(List<string> found, string name, IEnumerable<Facet> facets) =>
        found.AddRange(
            facets
                .Where(facet => !facet.Agrees)
                .Select(facet =>
                    $"The client's {name} has {facet.What} {Show(facet.Client)}, the server's {Show(facet.Server)}"
                )
        );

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
        yield return new("removable", Private<bool>(model, "_removable"), Flag(record["removable"]));
        yield return new("movable", Private<bool>(model, "_movable"), Flag(record["movable"]));
        var own = record[OwnMember(model, record)];
        var facets = model switch
        {
            PlotModel plot => CropOf(plot, own),
            GeneratorModel generator => GrowthOf(generator, own),
            QueueFactoryObjectModel queue => QueueOf(queue, own),
            FarmModel farm => RunOf(farm, own),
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
        yield return new("the crop", sown?.cropId ?? 0, Number(crop?["object_id"]));
        if (sown is null || crop is null)
            yield break;
        foreach (var facet in GrowthOf(sown, crop))
            yield return facet;
    }

    static IEnumerable<Facet> GrowthOf(GeneratorModel generator, JsonNode? growth) =>
        GrowthOf(Private<GeneratorBehavior>(generator, "generatorBehavior"), growth);

    static IEnumerable<Facet> GrowthOf(GeneratorBehavior behavior, JsonNode? growth) =>
        [
            new("a yield of", behavior.amount, Number(growth?["amount"])),
            new("cycles left", behavior.cyclesLeft, Number(growth?["cycles_left"])),
            new("fertilizer", Private<bool>(behavior, "fertilized"), Flag(growth?["fertilized"])),
            new("a cycle that ends in", behavior.timeLeft, Seconds(growth?["time_left"]), TimerSlack),
        ];

    static IEnumerable<Facet> RunOf(FarmModel farm, JsonNode? run)
    {
        yield return new("the plan", farm.activePlanId, Number(run?["plan_id"]));
        yield return new("cycles left", farm.cyclesLeft, Number(run?["cycles_left"]));
        yield return new("a product of", farm.resourceAmount, Number(run?["resource_amount"]));
        yield return new("a cycle that ends in", farm.GetTimer().secondsLeft, Seconds(run?["time_left"]), TimerSlack);
        if (farm is LocalWorkerObjectModel own)
            yield return new("its own worker", own.characterIndex, Number(run?["character_index"]));
        if (farm is FactoryModel)
            yield return new(
                "workers",
                Private<int>(farm, "workersCount"),
                (run?["characters"] as JsonArray)?.Count ?? 0
            );
    }

    static IEnumerable<Facet> QueueOf(QueueFactoryObjectModel queue, JsonNode? record)
    {
        var slots = queue.GetSlots().Where(slot => !slot.isLocked).Select(slot => slot.planModel?.libraryId ?? 0);
        var serverSlots = (record?["slots"] as JsonArray ?? []).Select(slot => Number(slot));
        yield return new("the queue", Show(slots), Show(serverSlots));
        var active = Private<int>(Private<SlotsQueueController>(queue, "slotQueue"), "activeSlotIndex");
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
        var slots = (record?["slots"] as JsonArray ?? [])
            .OfType<JsonNode>()
            .ToDictionary(slot => Number(slot["index"]));
        foreach (var order in board.orderController.orders)
        {
            var slot = slots.GetValueOrDefault(order.index);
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
            var kept = orders.GetValueOrDefault(order.index);
            yield return new($"order {order.index} delivered", order.completed, Flag(kept?["completed"]));
            if (!order.completed && kept?["cost"] is { } cost)
                yield return new(
                    $"order {order.index} asking for",
                    order.cost is { } asked ? $"{Math.Abs(asked.delta)} of {asked.resourceId}" : null,
                    $"{Math.Abs(Number(cost["delta"]))} of {Number(cost["resource_id"])}"
                );
        }
    }

    static IEnumerable<Facet> StateOf(PlayerModel player, JsonObject record) =>
        [
            new("the level", player.level, Number(record["level"])),
            new("the level's milestone", player.levelMilestoneIndex, Number(record["level_milestone_index"])),
            new("the name", player.name, Text(record["name"])),
            new("the village's name", Private<string>(player, "villageName"), Text(record["village_name"]) ?? ""),
            new("the pet", player.petId, Number(record["pet_id"])),
            new("the portrait", player.avatarIconId, Number(record["avatar_icon_id"])),
        ];

    /// <summary>How much a resource can hold, and when a resource that renews itself gives its next unit.</summary>
    static IEnumerable<Facet> StateOf(GameResource shown, Player save, int id)
    {
        if (save.Capacity(id) is { } capacity)
            yield return new("room for", shown.capacity, capacity);
        if (shown is RenewableResource renewing)
            yield return new(
                "its next unit in",
                renewing.GetTimer().secondsLeft,
                save.State<Renewals>().Next.TryGetValue(id, out var next) ? save.TimeLeft(next) ?? 1 : 0,
                TimerSlack
            );
    }

    static IEnumerable<Facet> StateOf(UserAreaModel area, JsonObject record) =>
        [
            new("unlocked", area.unlocked, Flag(record["unlocked"])),
            new("its clearing at stage", Private<int>(area, "buildupIndex"), Number(record["buildup_index"])),
            new("a clearing that ends in", TimerOf(area).secondsLeft, Seconds(record["buildup_time_left"]), TimerSlack),
        ];

    /// <summary>
    /// The characters, both ways: who they are, where they live and work. Those of the location must be shown; others,
    /// such as the avatar on a visit, may be too.
    /// </summary>
    void CompareCharacters(Player save, int locationId, List<string> found)
    {
        var shown = User.locationHandler.GetAllCharacters().ToDictionary(model => model.instanceId);
        foreach (var villager in save.Villagers.Values)
        {
            var name = $"character {villager.Id} of type {villager.CharacterId}";
            if (shown.Remove(villager.Id, out var model))
                Report(found, name, StateOf(model, save.Describe(villager)));
            else if (villager.LocationId == locationId)
                found.Add($"The client has no {name}");
        }
        found.AddRange(shown.Keys.Select(id => $"The client shows character {id}, which the server does not have"));
    }

    static IEnumerable<Facet> StateOf(CharacterModel model, JsonObject record)
    {
        yield return new("the type", model.libraryId, Number(record["character_id"]));
        yield return new("the status", model.GetStatus(), Text(record["status"]));
        yield return new("a home in", model.dwellingId, Number(record["home_id"]));
        if (Text(record["name"]) is { } name)
            yield return new("the name", model.name, name);
        var work = Private<WorkerBehaviorBase>(model, "workBehavior");
        yield return new(
            "work at",
            work.GetWorkObjectId() is var target and not 0 ? $"{work.GetWorkTargetType()} {target}" : null,
            Number(record["work_object_id"]) is not 0 and var objectId
                    ? $"{WorkTargetType.TYPE_WORK_TARGET_OBJECT} {objectId}"
                : Number(record["work_area_id"]) is not 0 and var areaId
                    ? $"{WorkTargetType.TYPE_WORK_TARGET_AREA} {areaId}"
                : null
        );
        if (record["wish"] is not null || record.ContainsKey("wish_cooldown_time_left"))
        {
            yield return new(
                "a wish for",
                model.wishCost?.resourceId ?? 0,
                Number(record["wish"]?["wish_cost"]?["resource_id"])
            );
            yield return new(
                "a wish that ends in",
                model.wishTimer.secondsLeft,
                Seconds(record["wish"]?["time_left"]),
                TimerSlack
            );
            var cooldown = Private<TimerBehavior>(Private<object>(model, "wishBehavior"), "cdWishTimerBehavior");
            yield return new(
                "a wish again in",
                cooldown.GetTimer().secondsLeft,
                Seconds(record["wish_cooldown_time_left"]),
                TimerSlack
            );
        }
        if (model is RecruitModel recruit)
            yield return new(
                "a hire that ends in",
                TimerOf(recruit).secondsLeft,
                Seconds(record["time_left"]),
                TimerSlack
            );
        if (model is PetModel pet)
        {
            yield return new("pet coins", pet.petCoinAmount, Number(record["petcoin"]));
            yield return new("a meal that lasts", TimerOf(pet).secondsLeft, Seconds(record["time_left"]), TimerSlack);
        }
    }

    /// <summary>The quests both ways: their state, and each condition's progress.</summary>
    void CompareQuests(Player save, List<string> found)
    {
        var quests = save.State<QuestLog>().All;
        foreach (var quest in quests.Values)
        {
            var name = $"quest {quest.Id}";
            if (User.questsHandler.GetQuestModel(quest.Id) is not { } model)
            {
                found.Add($"The client has no {name}");
                continue;
            }
            var state =
                model.isActive ? LocalServer.QuestState.Active
                : model.isCompleted ? LocalServer.QuestState.Completed
                : model.isArchived ? LocalServer.QuestState.Archived
                : null;
            var facets = new List<Facet> { new("the state", state, quest.State) };
            foreach (var condition in model.GetConditions())
                if (quest.Conditions.Find(kept => kept.Id == condition.id) is { } kept)
                    facets.Add(new($"condition {condition.id} at", condition.GetProgress(), kept.Progress));
                else
                    found.Add($"The client's {name} has condition {condition.id}, which the server's does not");
            Report(found, name, facets);
        }
        found.AddRange(
            Server
                .Library.All("quests")
                .Where(quest =>
                    !quests.ContainsKey(quest.Id) && User.questsHandler.GetQuestModel(quest.Id) is { isArchived: false }
                )
                .Select(quest => $"The client has quest {quest.Id}, which the server does not")
        );
    }

    /// <summary>
    /// The timers whose trigger the server refused, and which send it again after a wait that doubles with each
    /// refusal: until then, what they stand for is not yet as the server has it.
    /// </summary>
    IEnumerable<string> TriggersSentAgain() =>
        Private<List<BaseTimer?>>(User.timerController, "_timers")
            .Where(timer => timer is { retrying: true, sleep: false })
            .Select(timer => timer!.id);

    /// <summary>
    /// By resource, what the windows that are open or wait their turn will credit once they are closed, as a rare
    /// reward of an order or a new level's and milestone's rewards are: the server has it already. Only a game that is
    /// quit leaves them.
    /// </summary>
    Dictionary<int, int> RewardsHeldInWindows()
    {
        var windows = User.uiModel.windowObjectService.windowService;
        return windows
            .openModels.Concat(Private<Queue<WindowBaseModel>>(windows, "windowParamsQueue"))
            .SelectMany(window =>
                window switch
                {
                    // Of those that show rewards, the ones that they are dropped in: a shared one shows what came before.
                    FramelessRewardWindowModel { shareModel: null } dropped
                        when dropped.GetType() == typeof(FramelessRewardWindowModel)
                            || dropped is FramelessInteractiveRewardWithOpenBoxWindowModel => dropped.rewards.Select(
                        reward => (reward.resource.instanceId, reward.delta)
                    ),
                    LevelUpWindowModel level => level.rewards.Select(reward =>
                        (reward.resource.instanceId, reward.delta)
                    ),
                    VipLevelUpWindowModel vip => vip.rewards.Select(reward => (reward.resourceId, reward.GetDelta())),
                    _ => [],
                }
            )
            // A passed milestone's rewards wait in the game itself until its window takes them.
            .Concat(User.milestoneLevelUpHandler.waitingRewards.Select(reward => (reward.resource_id, reward.delta)))
            .GroupBy(reward => reward.Item1)
            .ToDictionary(rewards => rewards.Key, rewards => rewards.Sum(reward => reward.Item2));
    }

    /// <summary>The timer of an owner that keeps it to itself.</summary>
    static BaseTimer TimerOf(object owner) => Private<TimerBehavior>(owner, "timerBehavior").GetTimer();

    /// <summary>
    /// A member that the model keeps to itself, as the server's record has it: read here so that what the client
    /// shows is compared, not what the check would work out. A member that is not there fails the check.
    /// </summary>
    static T Private<T>(object owner, string name)
    {
        const BindingFlags flags =
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var type = owner.GetType(); type != null; type = type.BaseType)
        {
            if (type.GetField(name, flags) is { } field)
                return (T)field.GetValue(owner)!;
            if (type.GetProperty(name, flags) is { } property)
                return (T)property.GetValue(owner)!;
        }
        throw new InvalidOperationException($"{owner.GetType().Name} has no member {name}");
    }

    /// <summary>A number as the client reads it: 0 for none.</summary>
    static int Number(JsonNode? node) => Read(node) ?? 0;

    static int? Read(JsonNode? node) =>
        node?.GetValueKind() switch
        {
            System.Text.Json.JsonValueKind.Number => (int)
                double.Parse(node.ToJsonString(), CultureInfo.InvariantCulture),
            System.Text.Json.JsonValueKind.True => 1,
            System.Text.Json.JsonValueKind.False => 0,
            _ => null,
        };

    /// <summary>A time left as the client counts it: 0 for none.</summary>
    static int Seconds(JsonNode? node) => Number(node);

    static bool Flag(JsonNode? node) => Number(node) is > 0;

    static string? Text(JsonNode? node) =>
        node?.GetValueKind() == System.Text.Json.JsonValueKind.String ? node.GetValue<string>() : null;

    static string Show(object? value) =>
        value switch
        {
            null => "none",
            bool flag => flag ? "yes" : "no",
            string text => text,
            System.Collections.IEnumerable items => $"[{string.Join(", ", items.Cast<object?>().Select(Show))}]",
            _ => $"{value}",
        };

    /// <summary>The parts of objects and quests that wait for an answer of their own, and the work still waited for.</summary>
    IEnumerable<string> BusyParts(BaseLocationModel location)
    {
        foreach (var model in location.objectsHandler.GetLocationObjects())
        {
            var name = $"object {model.instanceId} of type {model.libraryId}";
            var parts = model switch
            {
                BaseOrderboardModel board => board
                    .orderController.orders.Where(order => order.isProcessing)
                    .Select(order => $"order {order.index}"),
                OrderSetObjectModel set => set
                    .orders.Where(order => order.isProcessing)
                    .Select(order => $"order {order.index}"),
                CustomDecorationModel decoration => decoration
                    .stateModels.Concat(decoration.layerModels)
                    .Where(option => option.isProcessing)
                    .Select(option => $"option {option.index}"),
                _ => [],
            };
            foreach (var part in parts)
                yield return $"The {part} of {name}";
        }
        foreach (var quest in Server.Library.All("quests"))
            if (User.questsHandler.GetQuestModel(quest.Id) is { } model)
                foreach (var condition in model.GetConditions().Where(condition => condition.isProcessing))
                    yield return $"Condition {condition.id} of quest {quest.Id}";
        foreach (var work in PendingWork.Names)
            yield return $"The game's wait for {work}";
    }
}
