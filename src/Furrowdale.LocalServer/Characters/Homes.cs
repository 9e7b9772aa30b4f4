/*
 * Moves characters in and out of dwellings. The tie is the villager's HomeId, so a house's
 * settlers are found by searching the villagers. Settle and Resettle check the character with
 * Movable and finish in MoveIn, which checks for room and sets home and location together; Evict
 * clears the home. KeepInhabited refuses to let a house be sold or stored while a HomeId still
 * points to it.
 */
namespace Furrowdale.LocalServer;

public sealed record CharacterSettled(Villager Villager, VillageObject Home) : PlayerAction;

/// <summary>Moving characters into dwellings, between them and out of them.</summary>
public static class Homes
{
    extension(Player player)
    {
        // Evaluated anew each time it is enumerated, so it follows moves made in between.
        public IEnumerable<Villager> SettlersOf(VillageObject home) =>
            player.Villagers.Values.Where(villager => villager.HomeId == home.Id);

        /// <summary>The energy capacity that the settled characters add.</summary>
        public int SettlerEnergy() =>
            player.Villagers.Values.Sum(settler =>
                player.Objects.TryGetValue(settler.HomeId ?? 0, out var home) ? player.DwellingOf(home)?.Bonus ?? 0 : 0
            );

        /// <summary>Its attributes as a dwelling, as its finished upgrades have left them; null for another kind.</summary>
        internal DwellingRecord? DwellingOf(VillageObject owned) =>
            player.Library.Records<DwellingRecord>().FindAt(owned.ObjectId, owned.UpgradeIndex);
    }

    /// <summary>
    /// For the homeless only. An avatar may come from another location, and MoveIn then brings it
    /// to the house's.
    /// </summary>
    [Command("character/settle")]
    static void Settle(Player player, int objectId, int characterId)
    {
        var (settler, home) = (Movable(player, characterId), player.FinishedObject(objectId, "dwelling"));
        Refusal.Unless(settler.HomeId is null, "That character has a home already.");
        Refusal.Unless(
            settler.LocationId == home.LocationId || player.KindOf(settler)?.Type == "avatar",
            "That character is not here."
        );
        MoveIn(player, settler, home);
    }

    /// <summary>
    /// Accepts a homeless character as well, since only the same house is ruled out. A move within
    /// the location is free; one to another location costs the resettle price and is closed to
    /// peasants.
    /// </summary>
    [Command("character/resettle")]
    static void Resettle(Player player, int objectId, int characterId)
    {
        var (settler, home) = (Movable(player, characterId), player.FinishedObject(objectId, "dwelling"));
        Refusal.Unless(settler.HomeId != home.Id, "That character lives there already.");
        if (settler.LocationId != home.LocationId)
        {
            Refusal.Unless(player.KindOf(settler)?.Type != "peasant", "A peasant stays on its own land.");
            player.Pay("resettle", player.Library.Part<ResettleCost>().Cost);
        }
        MoveIn(player, settler, home);
    }

    /// <summary>
    /// Only the home is cleared: the character stays at its location and can be settled again.
    /// </summary>
    [Counts("character_evict")]
    [Command("character/evict")]
    static void Evict(Player player, int characterId)
    {
        var settler = Movable(player, characterId);
        Refusal.Unless(settler.HomeId is not null, "That character has no home.");
        settler.HomeId = null;
        player.Raise(new Deed("character_evict") { CharacterIds = [settler.CharacterId] });
    }

    /// <summary>
    /// Other changes to an inhabited house pass.
    /// </summary>
    [On]
    static void KeepInhabited(Player player, ObjectChanging changing) =>
        Refusal.Unless(
            changing.Change is not (ObjectChange.Sell or ObjectChange.Store)
                || !player.SettlersOf(changing.Object).Any(),
            "Somebody lives there."
        );

    /// <summary>
    /// The check shared by all three commands. A recruit, or a character whose kind is not found,
    /// is refused; so is one with either a work object or a work area.
    /// </summary>
    static Villager Movable(Player player, int id)
    {
        var settler = player.Villager(id);
        Refusal.Unless(
            player.KindOf(settler)?.Type is "avatar" or "hero" or "peasant",
            "That character needs no home."
        );
        Refusal.Unless(settler.Status == "active", "That character is away.");
        Refusal.Unless((settler.WorkObjectId ?? settler.WorkAreaId) is null, "That character is working.");
        return settler;
    }

    /// <summary>
    /// With a capacity of 2, one settler leaves room and two do not. An object without a dwelling
    /// record has capacity 0 and takes nobody.
    /// </summary>
    static void MoveIn(Player player, Villager settler, VillageObject home)
    {
        Refusal.Unless(
            player.SettlersOf(home).Count() < (player.DwellingOf(home)?.Capacity ?? 0),
            "The house is full."
        );
        (settler.HomeId, settler.LocationId) = (home.Id, home.LocationId);
        // Raised once home and location are both set, so listeners see the character in its new
        // place.
        player.Raise(new CharacterSettled(settler, home));
    }
}
