namespace Furrowdale.LocalServer;

/// <summary>The taxes in a town hall, and the end of the cycle that brings the next ones.</summary>
public sealed class TaxChest
{
    public int Amount { get; set; }
    public long? CycleEnd { get; set; }
}

/// <summary>
/// A town hall adds the taxes of the settled characters once a cycle, up to its capacity. It rests while it is full or
/// nobody pays, and begins a cycle again as soon as that changes.
/// </summary>
static class TownHalls
{
    const string TownHall = "town_hall";

    [Counts("town_hall_tax_get")]
    [Use(TownHall)]
    static void Collect(Player player, VillageObject owned, int count)
    {
        var (chest, attributes) = (owned.State<TaxChest>(), player.AttributesOf<TownHallRecord>(owned));
        Refusal.Unless(chest.Amount > 0, "There are no taxes to collect yet.");
        player.Pay("usage_costs", attributes.UsageCosts);
        player.Gain("usage_costs", new Cost(attributes.ResourceId, chest.Amount));
        player.Raise(new Deed("town_hall_tax_get", chest.Amount) { ObjectId = owned.ObjectId });
        chest.Amount = 0;
        Advance(player, owned);
    }

    [Command("town-hall-skip")]
    static void Skip(Player player, int userObjectId)
    {
        var owned = player.FinishedObject(userObjectId, TownHall);
        var chest = owned.State<TaxChest>();
        // Sent in the last second of a cycle that has run out since: done, and free.
        if (player.IsLate(Countdown.Of(owned)))
            return;
        player.PayToSkip("town_hall_skip", chest.CycleEnd);
        chest.CycleEnd = player.Now;
        Advance(player, owned);
    }

    [On]
    static void Open(Player player, ObjectAdded added) => Advance(player, added.Object);

    [On]
    static void Open(Player player, ConstructionFinished finished) => Advance(player, finished.Object);

    [On]
    static void Open(Player player, CharacterSettled settled)
    {
        foreach (var hall in Halls(player))
            Advance(player, hall);
    }

    [On]
    static void Advance(Player player, TimePassed _)
    {
        foreach (var hall in Halls(player))
            Advance(player, hall);
    }

    [Describe]
    static object? Record(Player player, VillageObject owned) =>
        player.TypeOf(owned).Type == TownHall && owned.State<TaxChest>() is var chest
            ? new { town_hall = new { resource_amount = chest.Amount, time_left = player.TimeLeft(chest.CycleEnd) } }
            : null;

    /// <summary>What every settled character pays in a cycle: its home's share and the hall's extra.</summary>
    public static int TaxesPerCycle(Player player, VillageObject hall)
    {
        var extra = player.AttributesOf<TownHallRecord>(hall).CharacterExtraBonus;
        var dwellings = player.Library.Records<DwellingRecord>();
        return player.Villagers.Values.Sum(settler =>
            player.Objects.TryGetValue(settler.HomeId ?? 0, out var home) && player.IsBuilt(home)
                ? (dwellings.FindAt(home.ObjectId, home.UpgradeIndex)?.TownHallBonus ?? 0) + extra
                : 0
        );
    }

    /// <summary>Whether a finished town hall stands anywhere in the village: its characters wish only then.</summary>
    public static bool HasAHall(Player player) => Halls(player).Any(player.IsBuilt);

    static IEnumerable<VillageObject> Halls(Player player) =>
        player.Objects.Values.Where(owned => player.TypeOf(owned).Type == TownHall);

    // A game that was closed for a while catches up on every cycle that has ended since, in one step: the cycles that
    // ended, or as many as fill the chest, whichever are fewer.
    static void Advance(Player player, VillageObject owned)
    {
        if (player.TypeOf(owned).Type != TownHall || !player.IsBuilt(owned))
            return;
        var (chest, attributes) = (owned.State<TaxChest>(), player.AttributesOf<TownHallRecord>(owned));
        var (capacity, cycle) = (attributes.Capacity, Math.Max(1, attributes.CycleTime));
        var taxes = TaxesPerCycle(player, owned);
        if (chest.CycleEnd is { } end && chest.Amount < capacity && player.IsOver(end))
        {
            var ended = ((Int128)player.Now - end) / cycle + 1;
            var cycles = taxes > 0 ? Int128.Min(ended, (capacity - chest.Amount + taxes - 1) / taxes) : ended;
            var last = (long)(end + (cycles - 1) * cycle);
            player.RunsOut(Countdown.Of(owned), last);
            chest.Amount = (int)Int128.Clamp(chest.Amount + cycles * taxes, int.MinValue, capacity);
            chest.CycleEnd = last + cycle;
        }
        if (chest.Amount >= capacity || taxes == 0)
            chest.CycleEnd = null;
        else
            chest.CycleEnd ??= player.Now + cycle;
    }
}
