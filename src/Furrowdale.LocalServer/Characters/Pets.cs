namespace Furrowdale.LocalServer;

/// <summary>What a pet's record adds to a villager's.</summary>
public sealed class Pet
{
    /// <summary>Until when its last meal lasts.</summary>
    public long? FedUntil { get; set; }
    public int PetCoin { get; set; }

    /// <summary>The events counted so far towards each basic modifier, by the modifier's index.</summary>
    public Dictionary<int, int> Counts { get; init; } = [];

    /// <summary>The indexes of the modifiers whose reward waits to be collected.</summary>
    public List<int> Rewards { get; init; } = [];
}

/// <summary>Which pet lives in a pet house.</summary>
public sealed class PetHouse
{
    public int? CharacterId { get; set; }
}

/// <summary>The pet that walks behind the avatar.</summary>
public sealed class Follower
{
    public int? PetId { get; set; }
}

public sealed record PetFed(Villager Pet) : PlayerAction;

/// <summary>
/// Pets: a pet house brings its pet, a meal keeps the pet fed for its level's cycle and gives it pet coins, a fed pet can
/// follow the avatar, and a fed pet's modifiers count the player's deeds until a reward waits for it.
/// </summary>
public static class Pets
{
    extension(Player player)
    {
        public int? FollowerId => player.State<Follower>().PetId;

        public bool IsFed(Villager pet) => player.TimeLeft(pet.State<Pet>().FedUntil) is not null;

        /// <summary>The level that the pet's coins reach: the last whose threshold they pass, or else the first.</summary>
        /// <remarks>Null for a kind without levels.</remarks>
        internal CharacterRecord.PetLevel? PetLevel(Villager pet)
        {
            var levels = Levels(player, pet);
            var coins = pet.State<Pet>().PetCoin;
            return levels.LastOrDefault(level => level.Petcoin <= coins) ?? levels.FirstOrDefault();
        }
    }

    [Command("pet-supply")]
    static void Supply(Player player, int characterId)
    {
        var pet = PetOf(player, characterId);
        // In the meal's last second the client shows the pet hungry already.
        Refusal.Unless(player.LooksOver(pet.State<Pet>().FedUntil), "The pet is not hungry.");
        var level = player.PetLevel(pet);
        player.Pay("pet_supply", level?.Server.SupplyCosts ?? []);
        var state = pet.State<Pet>();
        state.FedUntil = player.Now + Math.Max(1, level?.Cycle ?? 0);
        state.PetCoin += level?.PetcoinStep ?? 0;
        player.Gain("pet_supply", Rolled(player, level?.Reward ?? []));
        player.Raise(new PetFed(pet));
    }

    [Command("pet-follow")]
    static void Follow(Player player, int characterId)
    {
        var pet = PetOf(player, characterId);
        Refusal.Unless(player.FollowerId is null, "Another pet follows already.");
        // Called in the meal's last second it comes, and is a follower whose meal has ended, as it would have been a
        // moment sooner.
        Refusal.Unless(player.IsFed(pet) || player.JustOver(pet.State<Pet>().FedUntil), "A hungry pet stays at home.");
        Refusal.Unless((pet.WorkObjectId ?? pet.WorkAreaId) is null, "The pet is working.");
        player.State<Follower>().PetId = pet.Id;
        pet.LocationId = player.User.LocationId;
        player.Echo("user");
    }

    [Command("pet-dismiss")]
    static void Dismiss(Player player, int characterId)
    {
        var pet = PetOf(player, characterId);
        Refusal.Unless(player.FollowerId == pet.Id, "That pet does not follow.");
        GoHome(player, pet);
        player.Echo("user");
    }

    [Command("pet-modifier-reward-get")]
    static void TakeReward(Player player, int characterId, int modifierIndex)
    {
        var pet = PetOf(player, characterId);
        var rewards = pet.State<Pet>().Rewards;
        Refusal.Unless(rewards.Contains(modifierIndex), "No reward waits there.");
        // A level-up can leave a waiting index that the new level has no find for: refuse it rather than use it up.
        var modifier = BasicModifiers(player.PetLevel(pet)).FirstOrDefault(one => one.Index == modifierIndex);
        Refusal.Unless(modifier is not null, "The pet has nothing to give there.");
        rewards.Remove(modifierIndex);
        player.Gain("pet_modifier_reward", player.Roll(modifier.RandomSets));
    }

    /// <summary>
    /// Gives pets just enough coins for levels further up: the one named, or else the follower, or else every pet.
    /// </summary>
    [Command("developer/pet-level-up")]
    static void LevelUp(Player player, int levelCount = 1, int? characterId = null)
    {
        player.RequireDeveloper();
        List<Villager> pets =
            characterId is { } id ? [PetOf(player, id)]
            : player.FollowerId is { } follower ? [PetOf(player, follower)]
            : player.Villagers.Values.Where(one => IsPet(player, one)).ToList();
        var raised = 0;
        foreach (var pet in pets)
        {
            var target = Levels(player, pet)
                .Where(level => level.Level > (player.PetLevel(pet)?.Level ?? 0))
                .Take(Math.Max(1, levelCount))
                .LastOrDefault();
            if (target is null)
                continue;
            pet.State<Pet>().PetCoin = Math.Max(pet.State<Pet>().PetCoin, target.Petcoin);
            player.Echo("characters", pet.Id);
            raised++;
        }
        Refusal.Unless(raised > 0, "No pet can rise further.");
    }

    /// <summary>A pet house brings its pet; in a start village, the entry's "pet" says how it begins.</summary>
    [On]
    static void Arrive(Player player, ObjectAdded added)
    {
        if (
            player.Library.Records<PetHouseRecord>().FindAt(added.Object.ObjectId, added.Object.UpgradeIndex)
            is not { } house
        )
            return;
        var kind = house.CharacterId;
        var pet = player.AddVillager(kind, added.Object.LocationId);
        added.Object.State<PetHouse>().CharacterId = pet.Id;
        if (added.Origin?.Pet is not { } start)
            return;
        pet.Name = start.Name;
        pet.State<Pet>().PetCoin = start.Petcoin;
        if (start.FedFor > 0)
            pet.State<Pet>().FedUntil = player.Now + start.FedFor;
        if (start.Follows)
            player.State<Follower>().PetId = pet.Id;
    }

    [On]
    static void Leave(Player player, ObjectRemoved removed)
    {
        if (removed.Object.State<PetHouse>().CharacterId is not { } id || !player.Villagers.ContainsKey(id))
            return;
        if (player.FollowerId == id)
            player.State<Follower>().PetId = null;
        player.Villagers.Remove(id);
    }

    [On]
    static void KeepFollower(Player player, ObjectChanging changing)
    {
        if (changing.Change is ObjectChange.Sell or ObjectChange.Store)
            Refusal.Unless(
                player.FollowerId is null || changing.Object.State<PetHouse>().CharacterId != player.FollowerId,
                "The pet that lives there is following you."
            );
    }

    // A pet that has gone hungry stops following.
    [On]
    static void Starve(Player player, TimePassed _)
    {
        if (player.FollowerId is { } id && (!player.Villagers.TryGetValue(id, out var pet) || !player.IsFed(pet)))
            player.State<Follower>().PetId = null;
    }

    [On]
    static void Travel(Player player, LocationEntered entered)
    {
        if (player.FollowerId is { } id && player.Villagers.TryGetValue(id, out var pet))
            pet.LocationId = entered.LocationId;
    }

    [On]
    static void CountSpent(Player player, ResourceSpent spent) =>
        Count(player, modifier => modifier.EventType == "resource-spend" && Names(modifier, spent.ResourceId));

    [On]
    static void CountUsed(Player player, ObjectUsed used) =>
        Count(player, modifier => modifier.EventType == "object-use" && Names(modifier, used.ObjectId));

    // A pet's record is a timer that runs out, with the price of the next meal and the rewards that wait.
    [Describe]
    static object? Record(Player player, Villager villager)
    {
        if (!IsPet(player, villager))
            return null;
        var state = villager.State<Pet>();
        return new
        {
            time_left = player.TimeLeft(state.FedUntil),
            supply_costs = player.PetLevel(villager)?.Server.SupplyCosts ?? [],
            petcoin = state.PetCoin,
            modifiers = BasicModifiers(player.PetLevel(villager))
                .Select(modifier => modifier.Index)
                .ToDictionary(
                    index => index,
                    index => new { index, state_reward = state.Rewards.Contains(index) ? 1 : 0 }
                ),
        };
    }

    [Describe]
    static object? HouseRecord(Player player, VillageObject owned) =>
        player.Library.Records<PetHouseRecord>().Find(owned.ObjectId) is not null
            ? new { pet_house = new { character_id = owned.State<PetHouse>().CharacterId } }
            : null;

    [Describe]
    static object UserRecord(Player player, User _) => new { pet_id = player.FollowerId ?? 0 };

    static Villager PetOf(Player player, int id)
    {
        var pet = player.Villager(id);
        Refusal.Unless(IsPet(player, pet), "That is not a pet.");
        return pet;
    }

    static void GoHome(Player player, Villager pet)
    {
        player.State<Follower>().PetId = null;
        var house = player.Objects.Values.FirstOrDefault(owned => owned.State<PetHouse>().CharacterId == pet.Id);
        pet.LocationId = house?.LocationId ?? pet.LocationId;
    }

    static bool IsPet(Player player, Villager villager) => player.KindOf(villager)?.Type == "pet";

    /// <summary>The levels of the pet's kind, from the lowest.</summary>
    static CharacterRecord.PetLevel[] Levels(Player player, Villager pet) =>
        [.. (player.KindOf(pet)?.PetLevels ?? []).OrderBy(level => level.Level)];

    static IEnumerable<CharacterRecord.PetModifier> BasicModifiers(CharacterRecord.PetLevel? level) =>
        (level?.BasicModifiers ?? []).Where(modifier => modifier.Type == "on_event_random_reward");

    // A modifier that names nothing counts every object or resource.
    static bool Names(CharacterRecord.PetModifier modifier, int id) =>
        modifier.EventType == "object-use"
            ? modifier.ObjectIds is var ids && (ids is [] || ids.Contains(id))
            : modifier.ResourceId is 0 || modifier.ResourceId == id;

    // Each fed pet counts the deed towards its level's modifiers; a full count waits for the player, or pays at once.
    static void Count(Player player, Func<CharacterRecord.PetModifier, bool> counts)
    {
        foreach (var pet in player.Villagers.Values.Where(one => IsPet(player, one) && player.IsFed(one)))
        {
            var state = pet.State<Pet>();
            foreach (var modifier in BasicModifiers(player.PetLevel(pet)).Where(counts))
            {
                var index = modifier.Index;
                if (state.Rewards.Contains(index))
                    continue;
                state.Counts[index] = state.Counts.GetValueOrDefault(index) + 1;
                if (state.Counts[index] < Math.Max(1, modifier.Count))
                    continue;
                state.Counts.Remove(index);
                if (modifier.RewardMode == "auto")
                    player.Gain("pet_modifier_reward", player.Roll(modifier.RandomSets));
                else
                    state.Rewards.Add(index);
                player.Echo("characters", pet.Id);
            }
        }
    }

    static List<Cost> Rolled(Player player, CharacterRecord.Find[] rewards) =>
        [
            .. rewards
                .Where(reward => player.Random.NextDouble() < reward.Probability)
                .Select(reward => new Cost(reward.ResourceId, reward.Delta)),
        ];

    [Holds("pet_level_get")]
    static long? LevelReached(Player player, Condition condition, QuestConditionRecord rule) =>
        condition.Whole(
            player.Villagers.Values.Any(pet =>
                IsPet(player, pet)
                && (rule.ObjectId is 0 || rule.ObjectId == pet.CharacterId)
                && (player.PetLevel(pet)?.Level ?? 0) >= rule.Level
            )
        );
}
