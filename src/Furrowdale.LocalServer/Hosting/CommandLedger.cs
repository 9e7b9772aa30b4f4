namespace Furrowdale.LocalServer;

/// <summary>One request that the server ran against a save, and what it left of the amounts on disk.</summary>
/// <param name="Name">A socket command's name, "auth" for a login, an API path, or "change" for a test's change.</param>
/// <param name="Token">The token under which a socket command came; null for the rest.</param>
/// <param name="Refused">Whether the request failed, so that nothing of it may have been stored.</param>
/// <param name="Charged">By resource id, how much the stored amount moved: negative for a payment.</param>
public sealed record LedgerEntry(string Name, string? Token, bool Refused, IReadOnlyDictionary<int, int> Charged);

/// <summary>
/// What the server ran, for a test to account for: every request against a save, in order, with what it paid or
/// received. Kept only once a test asks for it.
/// </summary>
public sealed class CommandLedger
{
    readonly List<LedgerEntry> entries = [];
    readonly Lock gate = new();

    public int Count
    {
        get
        {
            lock (gate)
                return entries.Count;
        }
    }

    /// <summary>The entries from that position on.</summary>
    public List<LedgerEntry> Since(int position)
    {
        lock (gate)
            return entries[Math.Min(position, entries.Count)..];
    }

    /// <summary>
    /// A command whose token came to be run more than once, and a refused request that left a change behind; from that
    /// position on, though a token is looked for among all entries.
    /// </summary>
    public List<string> Faults(int since = 0)
    {
        List<LedgerEntry> all;
        lock (gate)
            all = [.. entries];
        var seen = all.Take(since).Where(entry => entry.Token != null).Select(entry => entry.Token!).ToHashSet();
        var faults = new List<string>();
        foreach (var entry in all.Skip(since))
        {
            if (entry.Token != null && !seen.Add(entry.Token))
                faults.Add(
                    $"Command {entry.Name} with token {entry.Token} was run again{(entry.Refused ? ", and refused" : "")}{Paid(entry)}"
                );
            if (entry.Refused && entry.Charged.Count > 0)
                faults.Add($"Refused {entry.Name} ({entry.Token ?? "no token"}) left a change{Paid(entry)}");
        }
        return faults;
    }

    /// <summary>What the entries from that position on moved the amounts by, summed.</summary>
    public Dictionary<int, long> ChargedSince(int position)
    {
        var total = new Dictionary<int, long>();
        foreach (var entry in Since(position))
        foreach (var (resource, delta) in entry.Charged)
            total[resource] = total.GetValueOrDefault(resource) + delta;
        return total;
    }

    internal void Note(
        string name,
        string? token,
        bool refused,
        IReadOnlyDictionary<int, int> before,
        IReadOnlyDictionary<int, int> after
    )
    {
        var charged = before
            .Keys.Union(after.Keys)
            .Select(id => (id, delta: after.GetValueOrDefault(id) - before.GetValueOrDefault(id)))
            .Where(change => change.delta != 0)
            .ToDictionary(change => change.id, change => change.delta);
        lock (gate)
            entries.Add(new(name, token, refused, charged));
    }

    static string Paid(LedgerEntry entry) =>
        entry.Charged.Count == 0
            ? "."
            : $": {string.Join(", ", entry.Charged.Select(change => $"resource {change.Key} {change.Value:+#;-#}"))}.";
}
