namespace Furrowdale.LocalServer;

/// <summary>One request that the server ran against a save, and what it left of the amounts on disk.</summary>
/// <param name="Name">A socket command's name, "auth" for a login, an API path, or "change" for a test's change.</param>
/// <param name="Token">The token under which a socket command came; null for the rest.</param>
/// <param name="Refused">Whether the request failed, so that nothing of it may have been stored.</param>
/// <param name="Charged">By resource id, how much the stored amount moved: negative for a payment.</param>
public sealed record LedgerEntry(string Name, string? Token, bool Refused, IReadOnlyDictionary<int, int> Charged)
{
    /// <summary>The account whose save the request ran against.</summary>
    public int Account { get; init; }

    /// <summary>
    /// What the request changed of the facts that <see cref="CommandLedger.Facts"/> reads of the save, by key: the new
    /// value, or null for a fact gone. Empty while the ledger reads none.
    /// </summary>
    public IReadOnlyDictionary<string, string?> Changed { get; init; } = new Dictionary<string, string?>();
}

/// <summary>
/// What the server ran, for a test to account for: every request against a save, in order, with what it paid or
/// received. Kept only once a test asks for it.
/// </summary>
public sealed class CommandLedger
{
    readonly List<LedgerEntry> entries = [];
    readonly Lock gate = new();

    /// <summary>
    /// What a test reads of a save, by key, to note what each request that succeeds changed of it; null for nothing
    /// but the amounts. It is given a copy of the save as stored before the request and after it.
    /// </summary>
    public Func<Player, IReadOnlyDictionary<string, string>>? Facts { get; set; }

    public int Count
    {
        get
        {
            lock (gate)
                return entries.Count;
        }
    }

    /// <summary>The entries from that position on; of one account's save only, if one is named.</summary>
    public List<LedgerEntry> Since(int position, int? account = null)
    {
        lock (gate)
            return
            [
                .. entries[Math.Min(position, entries.Count)..]
                    .Where(entry => account is null || entry.Account == account),
            ];
    }

    /// <summary>
    /// A command whose token came to be run more than once, and a refused request that left a change behind; from that
    /// position on, though a token is looked for among all entries. A token is one client's, and so one account's.
    /// </summary>
    public List<string> Faults(int since = 0)
    {
        List<LedgerEntry> all;
        lock (gate)
            all = [.. entries];
        var seen = all.Take(since)
            .Where(entry => entry.Token != null)
            .Select(entry => (entry.Account, entry.Token))
            .ToHashSet();
        var faults = new List<string>();
        foreach (var entry in all.Skip(since))
        {
            if (entry.Token != null && !seen.Add((entry.Account, entry.Token)))
                faults.Add(
                    $"Command {entry.Name} with token {entry.Token} was run again{(entry.Refused ? ", and refused" : "")}{Paid(entry)}"
                );
            if (entry.Refused && entry.Charged.Count > 0)
                faults.Add($"Refused {entry.Name} ({entry.Token ?? "no token"}) left a change{Paid(entry)}");
        }
        return faults;
    }

    /// <summary>What the entries from that position on moved the amounts by, summed; of one account, if one is named.</summary>
    public Dictionary<int, long> ChargedSince(int position, int? account = null)
    {
        var total = new Dictionary<int, long>();
        foreach (var entry in Since(position, account))
        foreach (var (resource, delta) in entry.Charged)
            total[resource] = total.GetValueOrDefault(resource) + delta;
        return total;
    }

    internal void Note(
        int account,
        string name,
        string? token,
        bool refused,
        IReadOnlyDictionary<int, int> before,
        IReadOnlyDictionary<int, int> after,
        (IReadOnlyDictionary<string, string> Before, IReadOnlyDictionary<string, string> After)? facts = null
    )
    {
        var charged = before
            .Keys.Union(after.Keys)
            .Select(id => (id, delta: after.GetValueOrDefault(id) - before.GetValueOrDefault(id)))
            .Where(change => change.delta != 0)
            .ToDictionary(change => change.id, change => change.delta);
        var changed = new Dictionary<string, string?>();
        if (facts is var (was, now))
        {
            foreach (var (key, value) in now)
                if (was.GetValueOrDefault(key) != value)
                    changed[key] = value;
            foreach (var key in was.Keys.Where(key => !now.ContainsKey(key)))
                changed[key] = null;
        }
        lock (gate)
            entries.Add(new(name, token, refused, charged) { Account = account, Changed = changed });
    }

    static string Paid(LedgerEntry entry) =>
        entry.Charged.Count == 0
            ? "."
            : $": {string.Join(", ", entry.Charged.Select(change => $"resource {change.Key} {change.Value:+#;-#}"))}.";
}
