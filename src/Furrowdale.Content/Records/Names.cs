using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using Furrowdale.Content.Sources;

namespace Furrowdale.Content.Records;

/// <summary>The id of every name, table by table. An id is a hash of the name, so new content never moves one.</summary>
public sealed class Names
{
    readonly Dictionary<(string Table, int Id), string> owners = [];

    public SortedDictionary<string, Dictionary<string, int>> Ids { get; } = new(StringComparer.Ordinal);

    /// <summary>The id of the name, which is declared on first use.</summary>
    public int Declare(string table, string name, Source at, int? fixedId = null)
    {
        Ids.TryAdd(table, []);
        if (Ids[table].TryGetValue(name, out var id))
            return id;
        id = fixedId ?? (int.TryParse(name, out var number) ? number : Hash($"{table}/{name}"));
        if (!owners.TryAdd((table, id), name))
            throw at.Error($"\"{name}\" and \"{owners[(table, id)]}\" have the same id {id} in {table}");
        return Ids[table][name] = id;
    }

    public bool Has(string table, string name) => Ids.GetValueOrDefault(table)?.ContainsKey(name) == true;

    public int Find(string table, Source name) =>
        Has(table, name.Scalar) ? Ids[table][name.Scalar] : throw name.Error($"there is no \"{name.Text}\" in {table}");

    // Ids below 1000 are left for records that state their own.
    static int Hash(string text) =>
        1000
        + (int)(BinaryPrimitives.ReadUInt32LittleEndian(SHA256.HashData(Encoding.UTF8.GetBytes(text))) % 999_000_000);
}
