namespace Furrowdale.LocalServer;

/// <summary>The records of one kind, by the id of the record of the table that each was read from.</summary>
public sealed class ContentRecords<T>
    where T : class
{
    readonly string table;
    readonly Dictionary<int, (int From, T Record)[]> byId;

    internal ContentRecords(string table, Dictionary<int, (int From, T Record)[]> byId) =>
        (this.table, this.byId) = (table, byId);

    /// <summary>In the library's order.</summary>
    public IEnumerable<T> All => byId.Values.Select(steps => steps[0].Record);

    public T? Find(int id) => byId.TryGetValue(id, out var steps) ? steps[0].Record : null;

    /// <summary>The record, or a refusal: ids come from the client.</summary>
    public T Get(int id) => Find(id) ?? throw new Refusal($"There is no {id} in {table}.");

    /// <summary>An object's attributes as each of its "upgrade" steps leaves them, in the order of its steps.</summary>
    public IEnumerable<T> Upgrades(int id) =>
        byId.TryGetValue(id, out var steps) ? steps.Skip(1).Select(step => step.Record) : [];

    /// <summary>An object's attributes as its finished upgrades have left them: those of the last step reached.</summary>
    public T At(int id, int upgradeIndex) =>
        FindAt(id, upgradeIndex) ?? throw new Refusal($"There is no {id} in {table}.");

    /// <summary>The same, or null for an object of another kind.</summary>
    public T? FindAt(int id, int upgradeIndex) =>
        byId.TryGetValue(id, out var steps) ? Array.FindLast(steps, step => step.From <= upgradeIndex).Record : null;
}
