namespace Furrowdale.LocalServer;

/// <summary>How conditions advance: by what the player does after the quest has begun, or by what the player has.</summary>
static class Progress
{
    /// <summary>The deeds that an action amounts to. A feature without an action of its own raises the deed itself.</summary>
    [Counts("resource_get")]
    [Counts("resource_spend")]
    [Counts("get_next_level")]
    [Counts("location_change")]
    [Counts("offer_buy")]
    [Counts("show_ware")]
    [Counts("object_place")]
    [Counts("object_restore")]
    [Counts("object_move")]
    [Counts("object_store")]
    [Counts("object_remove")]
    [Counts("crop_plant")]
    [Counts("generator_complete")]
    [Counts("object_get_result")]
    [Counts("object_start_work")]
    [Counts("object_recharge")]
    [Counts("fortune_wheel_spin")]
    [Counts("area_unlock")]
    [Counts("pet_interact")]
    [Counts("plan_start")]
    [Counts("object_finish_work")]
    [Counts("character_settle")]
    [Counts("character_wish_complete")]
    [Counts("character_hire")]
    [Counts("character_unlock")]
    [Counts("character_unlock_first_time")]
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
                when player.Library.Records<ProductRecord>().Find(bought.ProductId)?.Type is not "basic" and var kind =>
                [new("offer_buy") { Detail = ("type", kind!) }],
            WareShown shown => [new("show_ware") { WareId = shown.WareId }],
            ObjectBought bought => [At(bought.Object, "object_place")],
            ObjectRestored restored => [At(restored.Object, "object_restore")],
            ObjectMoved moved => [At(moved.Object, "object_move")],
            ObjectStored stored => [At(stored.Object, "object_store")],
            ObjectSold sold when player.TypeOf(sold.Object).Type != "stock" => [At(sold.Object, "object_remove")],
            CropPlanted planted => [new("crop_plant") { ObjectId = planted.ObjectId, WareId = planted.WareId }],
            Harvested harvested
                when player.Library.Records<ObjectRecord>().Find(harvested.ObjectId)?.Type == "generator" =>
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
            CharacterJoined { Villager: var joined } when player.KindOf(joined)?.Type == "recruit" =>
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

    // The holdings of each condition type, as the features mark them: called for every open condition at each request.
    static readonly Dictionary<string, Func<Player, Condition, QuestConditionRecord, long?>> holdings =
        Handlers.Holdings.ToDictionary(
            holding => holding.Key,
            holding => holding.Value.Method.CreateDelegate<Func<Player, Condition, QuestConditionRecord, long?>>()
        );

    /// <summary>How much the player has of what a condition asks for; null for a condition that counts deeds.</summary>
    static long? Holding(Player player, Condition condition, QuestConditionRecord? rule) =>
        rule is not null && holdings.GetValueOrDefault(rule.Type) is { } holding
            ? holding(player, condition, rule)
            : null;

    [Holds("resource")]
    [Holds("resource_have")]
    static long? Resources(Player player, Condition condition, QuestConditionRecord rule) => Amount(player, rule);

    [Holds("resource_equal")]
    static long? ResourceEqual(Player player, Condition condition, QuestConditionRecord rule) =>
        condition.Whole(Amount(player, rule) == condition.Capacity);

    [Holds("object_have_placed")]
    static long? Placed(Player player, Condition condition, QuestConditionRecord rule) =>
        ObjectsAsked(player, rule).Count();

    [Holds("object_have_ready")]
    static long? Ready(Player player, Condition condition, QuestConditionRecord rule) =>
        ObjectsAsked(player, rule).Count(player.IsBuilt);

    [Holds("object_have_upgraded")]
    static long? Upgraded(Player player, Condition condition, QuestConditionRecord rule) =>
        ObjectsAsked(player, rule).Count(owned => owned.UpgradeIndex >= rule.Attributes.UpgradeIndex);

    // An area that a condition names is counted as held; one that names none takes any area, as a deed.
    [Holds("area_unlock")]
    static long? Areas(Player player, Condition condition, QuestConditionRecord rule) =>
        rule.Attributes.AreaIds is [_, ..] areas ? condition.Whole(areas.All(player.HasArea)) : null;

    [Holds("quest")]
    static long? QuestGiven(Player player, Condition condition, QuestConditionRecord rule) =>
        condition.Whole(TargetOf(player, rule) is not null);

    [Holds("quest_complete")]
    static long? QuestCompleted(Player player, Condition condition, QuestConditionRecord rule) =>
        condition.Whole(TargetOf(player, rule) is { State: not QuestState.Active });

    [Holds("quest_get_reward")]
    static long? QuestRewarded(Player player, Condition condition, QuestConditionRecord rule) =>
        condition.Whole(TargetOf(player, rule) is { State: QuestState.Archived });

    [Holds("time_wait")]
    static long? Waited(Player player, Condition condition, QuestConditionRecord rule) =>
        condition.Whole(player.IsOver(condition.End));

    static Quest? TargetOf(Player player, QuestConditionRecord rule) =>
        player.Quests.GetValueOrDefault(rule.Attributes.TargetQuestId);

    /// <summary>Whether a deed of the condition's type, done with what the deed names, would meet the condition.</summary>
    internal static bool Asked(Player player, QuestConditionRecord rule, Deed thing) => thing.Meets(player, rule);

    /// <summary>Whether the condition names none of these ids, or one of those.</summary>
    internal static bool Includes(int[] named, IEnumerable<int> ids) => named is [] || named.Intersect(ids).Any();

    static long Amount(Player player, QuestConditionRecord rule) =>
        player
            .State<Wallet>()
            .Amounts.Where(held => Asked(player, rule, new(rule.Type) { ResourceId = held.Key }))
            .Sum(held => (long)held.Value);

    /// <summary>The player's objects that the condition asks for.</summary>
    /// <remarks>Whether an object is asked for follows from its kind alone, and a village has many of a kind.</remarks>
    internal static IEnumerable<VillageObject> ObjectsAsked(Player player, QuestConditionRecord rule)
    {
        var asked = new Dictionary<int, bool>();
        return player.Objects.Values.Where(owned =>
            asked.TryGetValue(owned.ObjectId, out var known)
                ? known
                : asked[owned.ObjectId] = Asked(player, rule, At(owned, rule.Type))
        );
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
        {
            // A slip of the bookkeeping, which fails every test that meets it; the player's request is counted and
            // stands all the same.
            if (!Handlers.Counted.Contains(deed.Kind))
                player.OnFault(
                    new InvalidOperationException(
                        $"A deed of kind \"{deed.Kind}\" was raised, but no [Counts(\"{deed.Kind}\")] marks what raises it."
                    )
                );
            foreach (
                var condition in player.OpenConditions.Where(condition =>
                    player.TypeOf(condition) is { } rule && deed.Meets(player, rule)
                )
            )
                condition.Advance(deed.Count);
        }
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
