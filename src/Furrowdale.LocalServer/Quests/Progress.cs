namespace Furrowdale.LocalServer;

/// <summary>How conditions advance: by what the player does after the quest has begun, or by what the player has.</summary>
static class Progress
{
    /// <summary>The deeds that an action amounts to. A feature without an action of its own raises the deed itself.</summary>
    static Deed[] DeedsOf(Player player, PlayerAction action) =>
        action switch
        {
            Deed deed => [deed],
            ResourceGained gained => [new("resource_get", gained.Amount) { ResourceId = gained.ResourceId }],
            ResourceSpent spent => [new("resource_spend", spent.Amount) { ResourceId = spent.ResourceId }],
            LevelReached => [new("get_next_level")],
            LocationEntered entered => [new("location_change") { Detail = ("location_id", entered.LocationId) }],
            // Only a product on offer is an offer bought; the rest of the shop sells without one. A condition may name
            // the kind of product, such as the piggy bank.
            ProductBought bought
                when player.Library.Find("products", bought.ProductId).Type is not "basic" and var kind =>
            [
                new("offer_buy") { Detail = ("type", kind!) },
            ],
            WareShown shown => [new("show_ware") { WareId = shown.WareId }],
            ObjectBought bought => [At(bought.Object, "object_place")],
            ObjectRestored restored => [At(restored.Object, "object_restore")],
            ObjectMoved moved => [At(moved.Object, "object_move")],
            ObjectStored stored => [At(stored.Object, "object_store")],
            ObjectSold sold when player.TypeOf(sold.Object).Type != "stock" => [At(sold.Object, "object_remove")],
            CropPlanted planted => [new("crop_plant") { ObjectId = planted.ObjectId, WareId = planted.WareId }],
            Harvested harvested when player.Library.Find("objects", harvested.ObjectId).Type == "generator" =>
            [
                new("generator_complete") { ObjectId = harvested.ObjectId },
                new("object_get_result") { ObjectId = harvested.ObjectId, ResourceId = harvested.ResourceId },
            ],
            Harvested harvested =>
            [
                new("object_get_result") { ObjectId = harvested.ObjectId, ResourceId = harvested.ResourceId },
            ],
            GeneratorStarted started => [new("object_start_work") { ObjectId = started.ObjectId }],
            GeneratorRecharged recharged => [new("object_recharge") { ObjectId = recharged.ObjectId }],
            WheelSpun spun => [new("fortune_wheel_spin") { ObjectId = spun.ObjectId }],
            // An area that a condition names is counted as held; one that names none takes any area.
            AreaUnlocked => [new("area_unlock")],
            PetFed fed => [Of(fed.Pet, "pet_interact") with { Detail = ("action", "supply") }],
            CommandDone { Name: "pet-follow" or "pet-dismiss" } done => PetAction(player, done),
            PlanStarted started =>
            [
                new("plan_start")
                {
                    ObjectId = started.ObjectId,
                    CharacterIds = CrewOf(player, started.ObjectId),
                    Detail = ("plan_id", started.PlanId),
                },
                new("object_start_work") { ObjectId = started.ObjectId },
            ],
            PlanCollected { ObjectId: var building } =>
            [
                new("object_finish_work") { ObjectId = building },
                new("object_get_result") { ObjectId = building },
            ],
            CharacterSettled settled =>
            [
                Of(settled.Villager, "character_settle") with
                {
                    ObjectId = settled.Home.ObjectId,
                },
            ],
            CharacterWishFulfilled wish => [Of(wish.Villager, "character_wish_complete")],
            CharacterJoined { Villager: var joined } when player.TypeOf(joined).Type == "recruit" =>
            [
                Of(joined, "character_hire"),
                Of(joined, "character_unlock"),
            ],
            CharacterJoined { Villager: var joined } =>
            [
                Of(joined, "character_unlock"),
                Of(joined, "character_unlock_first_time") with
                {
                    Count =
                        player.Villagers.Values.Count(other => other.CharacterId == joined.CharacterId) == 1 ? 1 : 0,
                },
            ],
            _ => [],
        };

    /// <summary>How much the player has of what a condition asks for; null for a condition that counts deeds.</summary>
    static long? Holding(Player player, Condition condition, Entry rule)
    {
        var asks = rule["attributes"];
        var target = player.Quests.GetValueOrDefault(asks.Int("target_quest_id"));
        return rule.Type switch
        {
            "resource" or "resource_have" => Amount(),
            "resource_equal" => Whole(Amount() == condition.Capacity),
            "object_have_placed" => Objects().Count(),
            "object_have_ready" => Objects().Count(player.IsBuilt),
            "object_have_upgraded" => Objects().Count(owned => owned.UpgradeIndex >= asks.Int("upgrade_index")),
            "area_unlock" when asks.Ints("area_ids") is [_, ..] areas => Whole(areas.All(player.HasArea)),
            // A village that the player named before being asked has its name already.
            "set_village_name" => Whole(!string.IsNullOrEmpty(player.User.VillageName)),
            "level_get" => Whole(player.User.Level >= rule.Int("level")),
            "vip_level_have" => Whole(player.User.VipLevel >= Math.Max(rule.Int("level"), condition.Capacity)),
            "research_complete" => Whole(player.State<Accomplishments>().Researches.Contains(asks.Int("research_id"))),
            "quest" => Whole(target is not null),
            "quest_complete" => Whole(target is { State: not QuestState.Active }),
            "quest_get_reward" => Whole(target is { State: QuestState.Archived }),
            "character_have_appearance" => Looks()
                .Count(look =>
                    Includes("appearance_ids", [look.AppearanceId]) && Includes("outfit_ids", [look.OutfitId ?? 0])
                ),
            "unlock_outfit" => Whole(Looks().Any(look => Includes("outfit_ids", look.UnlockedOutfits))),
            "time_wait" => Whole(player.IsOver(condition.End)),
            // A level that the rule names is reached or not; without one, the level itself is the progress.
            "object_wish_level_have" when WishLevel() is var level => rule.Int("level") is > 0 and var asked
                ? Whole(level >= asked)
                : level,
            "pet_level_get" => Whole(
                player.Villagers.Values.Any(pet =>
                    player.TypeOf(pet).Type == "pet"
                    && (rule.Int("object_id") is 0 || rule.Int("object_id") == pet.CharacterId)
                    && player.PetLevel(pet).Int("level") >= rule.Int("level")
                )
            ),
            "episode_status_check" => Whole(player.EpisodeRun(asks.Int("episode_id")).Status == asks.Text("status")),
            "caravan_idle" => Whole(Objects().Any(owned => Caravans.IsIdle(player, owned))),
            "trading_map_town" or "trading_map_town_unlock" => Whole(Towns().Any()),
            "trading_map_town_have_level" => Whole(Towns().Any(town => town.Level >= rule.Int("level"))),
            "event_start" => Whole(
                player.State<EventBook>() is { EventId: > 0 } book
                    && (asks.Int("event_id") is 0 || asks.Int("event_id") == book.EventId)
                    || player.State<EventBook>().Settled.Contains(asks.Int("event_id"))
            ),
            _ => null,
        };

        int Whole(bool isMet) => isMet ? condition.Capacity : 0;

        // The towns that the player trades with, or the one that the condition names.
        IEnumerable<(int TownId, int Level)> Towns() =>
            TradingMap.Towns(player).Where(town => asks.Int("townId") is 0 || town.TownId == asks.Int("townId"));

        bool Asked(Deed thing) => thing.Meets(player, rule);

        bool Includes(string key, IEnumerable<int> ids) => asks.Ints(key) is [] || asks.Ints(key).Intersect(ids).Any();

        long Amount() =>
            player
                .State<Wallet>()
                .Amounts.Where(held => Asked(new(rule.Type!) { ResourceId = held.Key }))
                .Sum(held => (long)held.Value);

        // Whether an object is asked for follows from its kind alone, and a village has many of a kind.
        IEnumerable<VillageObject> Objects()
        {
            var asked = new Dictionary<int, bool>();
            return player.Objects.Values.Where(owned =>
                asked.TryGetValue(owned.ObjectId, out var known)
                    ? known
                    : asked[owned.ObjectId] = Asked(At(owned, rule.Type!))
            );
        }

        int WishLevel() =>
            Objects()
                .Where(owned => player.TypeOf(owned).Type == "object_wish")
                .Select(owned => owned.State<WishingObject>().Level)
                .DefaultIfEmpty(0)
                .Max();

        IEnumerable<Look> Looks() =>
            player
                .State<Population>()
                .Looks.Where(look => Asked(new(rule.Type!) { CharacterIds = [look.Key] }))
                .Select(look => look.Value);
    }

    public static void CountHoldings(Player player)
    {
        foreach (var condition in player.OpenConditions)
            if (Holding(player, condition, player.TypeOf(condition)) is { } held)
                condition.Progress = (int)Math.Min(held, condition.Capacity);
    }

    [On]
    static void CountDeeds(Player player, PlayerAction action)
    {
        foreach (var deed in DeedsOf(player, action))
        foreach (
            var condition in player.OpenConditions.Where(condition => deed.Meets(player, player.TypeOf(condition)))
        )
            condition.Advance(deed.Count);
    }

    // A tree or a rock is removed by working it to the end.
    [On]
    static void CountCleared(Player player, ObjectRemoved removed)
    {
        if (player.TypeOf(removed.Object).Type == "stock")
            player.Raise(At(removed.Object, "object_remove"));
    }

    static Deed[] PetAction(Player player, CommandDone done) =>
        int.TryParse($"{done.Params["character_id"] ?? done.Params["characterId"]}", out var id)
        && player.Villagers.GetValueOrDefault(id) is { } pet
            ? [Of(pet, "pet_interact") with { Detail = ("action", done.Name == "pet-follow" ? "follow" : "dismiss") }]
            : [];

    static int[] CrewOf(Player player, int objectId) =>
        [
            .. player
                .Objects.Values.Where(owned => owned.ObjectId == objectId)
                .SelectMany(player.WorkersAt)
                .Select(worker => worker.CharacterId),
        ];

    static Deed At(VillageObject owned, string kind) => new(kind) { ObjectId = owned.ObjectId };

    static Deed Of(Villager villager, string kind) => new(kind) { CharacterIds = [villager.CharacterId] };
}
