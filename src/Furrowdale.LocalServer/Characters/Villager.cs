namespace Furrowdale.LocalServer;

/// <summary>A character that the player has, the avatar included.</summary>
public sealed class Villager : Stateful
{
    public required int Id { get; init; }

    /// <summary>The library's id of its kind.</summary>
    public required int CharacterId { get; init; }
    public int LocationId { get; set; }
    public int? HomeId { get; set; }
    public string? Name { get; set; }
    public string Status { get; set; } = "active";
    public int? WorkObjectId { get; set; }
    public int? WorkAreaId { get; set; }

    /// <summary>When a recruit's hire ends.</summary>
    public long? HiredUntil { get; set; }
}

/// <summary>What all characters of one kind wear, and what they could.</summary>
public sealed class Look
{
    public int AppearanceId { get; set; }
    public int? OutfitId { get; set; }
    public List<int> UnlockedAppearances { get; init; } = [];
    public List<int> UnlockedOutfits { get; init; } = [];
}

public sealed class Population
{
    public Dictionary<int, Villager> All { get; init; } = [];

    /// <summary>By library character id.</summary>
    public Dictionary<int, Look> Looks { get; init; } = [];
}

/// <param name="Origin">Its entry in a start village, if it has one.</param>
/// <param name="Origin">What the start village says of it; none for one that joins later.</param>
public sealed record VillagerAdded(Villager Villager, CharacterSeed? Origin) : GameEvent;

/// <summary>The "characters" and "appearances" sections.</summary>
public static class VillagerRules
{
    extension(Player player)
    {
        public Dictionary<int, Villager> Villagers => player.State<Population>().All;

        /// <summary>The player's character, which will be echoed in the answer.</summary>
        public Villager Villager(int id)
        {
            player.Echo("characters", id);
            return player.Villagers.GetValueOrDefault(id) ?? throw new Refusal($"There is no character {id}.");
        }

        /// <summary>Its kind in the library; null for a kind that the content has no more.</summary>
        internal CharacterRecord? KindOf(Villager villager) =>
            player.Library.Records<CharacterRecord>().Find(villager.CharacterId);

        public Villager AddVillager(int characterId, int locationId, CharacterSeed? origin = null)
        {
            var kind = player.Library.Records<CharacterRecord>().Get(characterId);
            player.State<Population>().Looks.TryAdd(characterId, FirstLook(player, kind));
            var added = new Villager
            {
                Id = player.NewId(),
                CharacterId = characterId,
                LocationId = locationId,
            };
            player.Villagers.Add(added.Id, added);
            player.Raise(new VillagerAdded(added, origin));
            return added;
        }
    }

    /// <summary>A new kind of character owns whatever has no price and no condition, and wears the first of it.</summary>
    internal static Look FirstLook(Player player, CharacterRecord kind)
    {
        var all = kind.Appearances;
        CharacterRecord.Appearance[] free = [.. all.Where(look => look.Costs is []).DefaultIfEmpty(all[0])];
        return new()
        {
            AppearanceId = free[0].Id,
            OutfitId = Outfits(free[0]).First(),
            UnlockedAppearances = [.. free.Select(look => look.Id)],
            UnlockedOutfits = [.. free.SelectMany(Outfits).Distinct()],
        };

        // A skin without an outfit has the outfit id 0, which no record has: it is free.
        IEnumerable<int> Outfits(CharacterRecord.Appearance look) =>
            look
                .Skins.Select(skin => skin.OutfitId)
                .Where(id => player.Library.Records<OutfitRecord>().Find(id) is not { IsFree: false })
                .DefaultIfEmpty(look.Skins[0].OutfitId);
    }

    [Section("characters")]
    static object Section(Player player) =>
        player.Villagers.Values.ToDictionary(villager => villager.Id, player.Recorded);

    [Describe]
    static object Record(Player player, Villager villager) =>
        new
        {
            villager.Id,
            villager.CharacterId,
            villager.LocationId,
            villager.HomeId,
            villager.Name,
            villager.Status,
            villager.WorkObjectId,
            villager.WorkAreaId,
            TimeLeft = player.TimeLeft(villager.HiredUntil),
        };

    [Section("appearances")]
    static object Looks(Player player) =>
        player
            .State<Population>()
            .Looks.ToDictionary(
                look => look.Key,
                look => new MadeRecord(look.Value, () =>
                    new JsonObject { ["id"] = look.Key, ["character_id"] = look.Key }.With(look.Value)
                )
            );

    [On]
    static void Found(Player player, VillageFounded founded)
    {
        // The avatar comes first, with the lowest id: the wardrobe opens on the first of the characters.
        var entries = founded.Seed.Characters.OrderBy(entry =>
            player.Library.Records<CharacterRecord>().Find(entry.CharacterId)?.Type != "avatar"
        );
        foreach (var entry in entries)
            for (var copy = 0; copy < Math.Max(1, entry.Count); copy++)
                player.AddVillager(entry.CharacterId, entry.LocationId, entry).Name = entry.Name;
    }

    /// <summary>In a start village, "home_object_id" names the kind of house that a character lives in.</summary>
    [On]
    static void MoveIn(Player player, VillagerAdded added) =>
        added.Villager.HomeId ??= player
            .Objects.Values.FirstOrDefault(house =>
                house.ObjectId == added.Origin?.HomeObjectId
                && player.Villagers.Values.Count(villager => villager.HomeId == house.Id)
                    < (player.DwellingOf(house)?.Capacity ?? 0)
            )
            ?.Id;
}
