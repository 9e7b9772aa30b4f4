namespace Furrowdale.LocalServer;

/// <summary>A library modifier that a perk resource keeps in force until a time.</summary>
public sealed record ActiveModifier(int Id, int ModifierId, int ResourceId, long End);

public sealed class ActiveModifiers
{
    public List<ActiveModifier> All { get; init; } = [];
}

/// <summary>Gaining a perk starts its modifier, or makes it last longer.</summary>
public static class Perks
{
    /// <summary>The library's records of the active modifiers of a type.</summary>
    internal static IEnumerable<ModifierRecord> ModifiersOf(this Player player, string type) =>
        Active(player)
            .Select(active => player.Library.Records<ModifierRecord>().Find(active.ModifierId))
            .OfType<ModifierRecord>()
            .Where(modifier => modifier.Type == type);

    internal static int Bonus(this Player player, string type, Func<ModifierRecord.Effects, int> attribute) =>
        player.ModifiersOf(type).Bonus(attribute);

    /// <summary>
    /// An attribute over some modifiers, as the client counts it: those of mode "include" add up, and their sum
    /// competes with the best of the rest.
    /// </summary>
    internal static int Bonus(this IEnumerable<ModifierRecord> modifiers, Func<ModifierRecord.Effects, int> attribute)
    {
        var values = modifiers.ToLookup(modifier => modifier.Adds, modifier => attribute(modifier.Attributes));
        return Math.Max(values[true].Sum(), values[false].DefaultIfEmpty().Max());
    }

    [Section("modifiers")]
    static object Section(Player player) =>
        Active(player)
            .ToDictionary(
                m => m.Id,
                m => new
                {
                    m.Id,
                    m.ModifierId,
                    m.ResourceId,
                    time_left = player.TimeLeft(m.End),
                }
            );

    [On]
    static void Start(Player player, ResourceGained gained)
    {
        if (player.Library.Records<ResourceRecord>().Find(gained.ResourceId) is not { Type: "perk" } perk)
            return;
        var running = Active(player).Find(modifier => modifier.ResourceId == perk.Id)
            ?? new(player.NewId(), perk.ModifierId, perk.Id, player.Now);
        Active(player).Remove(running);
        var end = running.End + (long)perk.Time * gained.Amount;
        Active(player).Add(running with { End = LastEnd(player, perk) is { } last ? Math.Min(end, last) : end });
    }

    /// <summary>A perk works no longer than its own "end_time", or else than its season.</summary>
    static long? LastEnd(Player player, ResourceRecord? perk)
    {
        if (perk is null)
            return null;
        if (perk.EndTime is > 0 and var own)
            return own;
        return perk.SeasonId is > 0 and var season && player.Library.Records<SeasonRecord>().Find(season) is { } data
            ? data.EndTime
            : null;
    }

    [On]
    static void Expire(Player player, TimePassed _) =>
        Active(player)
            .RemoveAll(modifier =>
                player.IsOver(modifier.End)
                || LastEnd(player, player.Library.Records<ResourceRecord>().Find(modifier.ResourceId)) is { } last
                    && player.IsOver(last)
            );

    [Trigger("modifier")]
    static void Trigger(Player player, int id) => player.Echo("modifiers", id);

    static List<ActiveModifier> Active(Player player) => player.State<ActiveModifiers>().All;
}
