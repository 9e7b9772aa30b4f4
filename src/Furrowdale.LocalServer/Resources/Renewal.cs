namespace Furrowdale.LocalServer;

/// <summary>When each renewable resource that is not full gains its next unit.</summary>
public sealed class Renewals
{
    public Dictionary<int, long> Next { get; init; } = [];
}

/// <summary>
/// Energy and its like: a unit every "cycle" seconds, up to the capacity. Units are handed over only at a login or
/// when the client's timer asks, because other answers would drop them on the map as loot.
/// </summary>
public static class Renewal
{
    extension(Player player)
    {
        /// <summary>The resource's "server: { capacity }"; for energy, with the VIP and perk bonuses.</summary>
        public int? Capacity(int resourceId)
        {
            var capacity = player.Library.Records<ResourceRecord>().Find(resourceId)?.Server.Capacity;
            if (resourceId != player.Library.Energy)
                return capacity;
            var vipBonus = player.VipBonus(level => level.EnergyBonus);
            return capacity
                + vipBonus
                + player.SettlerEnergy()
                + player.Bonus("energy_capacity", effects => effects.BonusCapacity);
        }

        // Never left out while a unit is due: that would stop the client's timer before it has asked for the unit.
        internal int? TimeToRenew(int resourceId) =>
            player.State<Renewals>().Next.TryGetValue(resourceId, out var next) ? player.TimeLeft(next) ?? 1 : null;
    }

    [Trigger("resource")]
    static void Trigger(Player player, int id)
    {
        Renew(player, player.Library.Records<ResourceRecord>().Get(id));
        player.Echo("resources", id);
    }

    [On]
    static void RenewAll(Player player, LoggedIn _)
    {
        foreach (var resource in Renewables(player))
            Renew(player, resource);
    }

    [On]
    static void StartAndStopTimers(Player player, Answering _)
    {
        var timers = player.State<Renewals>().Next;
        foreach (var resource in Renewables(player))
            if (Room(player, resource) > 0)
                timers.TryAdd(resource.Id, player.Now + Cycle(player, resource));
            else
                timers.Remove(resource.Id);
    }

    static void Renew(Player player, ResourceRecord resource)
    {
        var timers = player.State<Renewals>().Next;
        if (!timers.TryGetValue(resource.Id, out var next) || !player.IsOver(next))
            return;
        var units = 1 + (player.Now - next) / Cycle(player, resource);
        timers[resource.Id] = next + units * Cycle(player, resource);
        player.Gain("renew", new Cost(resource.Id, (int)Math.Min(units, Room(player, resource))));
    }

    static IEnumerable<ResourceRecord> Renewables(Player player) =>
        player.Library.Records<ResourceRecord>().All.Where(resource => resource.Cycle > 0);

    static int Room(Player player, ResourceRecord resource) =>
        (player.Capacity(resource.Id) ?? 0) - player.Amount(resource.Id);

    static int Cycle(Player player, ResourceRecord resource)
    {
        var speedUp =
            resource.Id == player.Library.Energy ? player.Bonus("energy_restore", effects => effects.SpeedUp) : 0;
        return Math.Max(1, resource.Cycle * 100 / (100 + speedUp));
    }
}
