namespace Furrowdale.LocalServer;

/// <summary>
/// The store of what players share, as it stands on disk beside the saves, and the road by which operations reach it.
/// A request's operations are stored in its caller's outbox first; <see cref="Settle"/> then applies those that the
/// store lacks, so that a kill between the two writes neither loses an operation nor applies one twice.
/// </summary>
/// <remarks>Used on the realm's request thread, under its lock.</remarks>
sealed class SharedStore(SaveFolder folder, Lock gate)
{
    public const string FileName = "shared";

    Shared? live;

    // The store as it stands, written out: what each request's copy is read from, until the store changes.
    byte[]? written;

    /// <summary>The store as it is on disk; one that cannot be read is left as it is and told of each time.</summary>
    Shared Live => live ??= folder.Has(FileName) ? folder.Read<Shared>(FileName) : new();

    /// <summary>Whether the store has been written at all.</summary>
    public bool Exists => folder.Has(FileName);

    /// <summary>A copy of the store as it is, for one request to read and to change through its operations.</summary>
    public Shared Copy()
    {
        lock (gate)
        {
            written ??= JsonSerializer.SerializeToUtf8Bytes(Live, Json.Options);
            // Its parts stay as they were read until a request asks for them.
            return JsonSerializer.Deserialize<Shared>(written, Json.Options) ?? new();
        }
    }

    /// <summary>The accounts that something waits for in the store.</summary>
    public List<int> AwaitedBy()
    {
        lock (gate)
            return [.. Live.Deliveries.Select(delivery => delivery.To).Distinct()];
    }

    /// <summary>
    /// Applies the operations of the account's outbox that the store lacks, and notes the outbox as its save now holds
    /// it; writes the store if that changed it. The save must have been stored first.
    /// </summary>
    public void Settle(int account, IReadOnlyList<Operation> outbox)
    {
        var store = Live;
        var applied = store.Applied.GetValueOrDefault(account) ?? [];
        var ids = outbox.Select(operation => operation.Id).ToList();
        if (ids.SequenceEqual(applied))
            return;
        written = null;
        foreach (var operation in outbox.Where(operation => !applied.Contains(operation.Id)))
            operation.Apply(store);
        if (ids.Count == 0)
            store.Applied.Remove(account);
        else
            store.Applied[account] = ids;
        try
        {
            folder.Write(FileName, store);
        }
        catch (Exception)
        {
            // What is on disk stays the truth: the outbox still holds what did not reach it.
            (live, written) = (null, null);
            throw;
        }
    }
}

/// <summary>One request's sight of the store: a copy made when it is first looked at, and the operations made on it.</summary>
sealed class StoreView
{
    readonly SharedStore? store;
    Shared? copy;

    /// <summary>A view of the store as it is, that a request may change through operations unless it only reads.</summary>
    public StoreView(SharedStore store, bool readOnly = false) => (this.store, IsReadOnly) = (store, readOnly);

    /// <summary>A view of a store as it was at some moment, which nothing may change.</summary>
    public StoreView(Shared fixedAt) => (copy, IsReadOnly) = (fixedAt, true);

    public bool IsReadOnly { get; }

    public Shared Store => copy ??= store!.Copy();

    /// <summary>The operations made in this request, in order, with their ids.</summary>
    public List<Operation> Made { get; } = [];
}
