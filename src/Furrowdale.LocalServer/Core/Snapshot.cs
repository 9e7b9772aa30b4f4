using System.Collections;
using System.Globalization;

namespace Furrowdale.LocalServer;

/// <summary>
/// A record of a section that is made by hand from one value alone, and so need not be made again while that value would
/// be written as it was.
/// </summary>
public sealed record MadeRecord(object? Source, Func<JsonNode> Make);

/// <summary>
/// The save as the client would see it. An answer is the difference between two snapshots. Disposed, a snapshot taken
/// with the records kept gives its tables back to them, for the next to fill.
/// </summary>
sealed class Snapshot : IDisposable
{
    readonly Dictionary<string, Section> sections = [];
    readonly RecordCache? kept;

    /// <param name="records">The account's records from earlier snapshots, of which those still current are taken.</param>
    public Snapshot(Player player, bool atLogin = false, RecordCache? records = null)
    {
        // Look-ups made while rendering are not the command's, and must not count as echoes.
        var echoes = player.Echoes.ToList();
        player.IsLoggingIn = atLogin;
        // A login's records carry what no other answer does.
        records = atLogin ? null : records;
        kept = records;
        records?.Begin(player);
        var describing = player.IsDescribing;
        player.IsDescribing = true;
        try
        {
            foreach (var (name, handler) in Handlers.Sections)
                if (atLogin || handler.Mark is SectionAttribute { AtLoginOnly: false })
                    sections[name] = Section.Of(handler.Call(player), name, records);
        }
        finally
        {
            player.IsDescribing = describing;
            records?.End(player);
        }
        player.Echoes.IntersectWith(echoes);
        player.IsLoggingIn = false;
    }

    public void Dispose()
    {
        if (kept is null)
            return;
        foreach (var (name, section) in sections)
            if (section.Records is { } records)
                kept.GiveBack(name, records);
        sections.Clear();
    }

    public JsonObject Whole() =>
        new(
            sections
                .Where(section => section.Value.Records is not null || section.Value.Body is not null)
                .Select(section => KeyValuePair.Create(section.Key, section.Value.Node()))
        );

    public JsonObject Since(Snapshot earlier, Player player)
    {
        var answer = new JsonObject();
        foreach (var (name, section) in sections)
        {
            var before = earlier.sections[name];
            if (
                section.Records is { } records
                && ChangedRecords(name, before.Records ?? [], records, player) is { Count: > 0 } changed
            )
                answer[name] = changed;
            if (
                section.Body is { } body
                && (player.Echoes.Contains((name, null)) || !JsonNode.DeepEquals(before.Body, body))
            )
                answer[name] = body;
        }
        if (player.AppliedCosts.Count > 0)
            answer["applied_costs"] = Json.From(player.AppliedCosts);
        return answer;
    }

    /// <summary>The first section or record in which the other snapshot differs from this one, told with both; null if none.</summary>
    public string? FirstDifference(Snapshot other)
    {
        foreach (var (name, section) in sections)
        {
            var theirs = other.sections[name];
            if (section.Records is null != theirs.Records is null || !JsonNode.DeepEquals(section.Body, theirs.Body))
                return $"{name}: {section.Node()?.ToJsonString()}, afresh {theirs.Node()?.ToJsonString()}";
            if (section.Records is not { } records || theirs.Records is not { } others)
                continue;
            foreach (var (id, record) in records)
                if (!others.TryGetValue(id, out var fresh) || !Same(record, fresh))
                    return $"{name}[{id}]: {NodeOf(record)?.ToJsonString()}, afresh {NodeOf(fresh)?.ToJsonString() ?? "none"}";
            foreach (var (id, fresh) in others)
                if (!records.ContainsKey(id))
                    return $"{name}[{id}]: none, afresh {NodeOf(fresh)?.ToJsonString()}";
        }
        return null;
    }

    static JsonObject ChangedRecords(
        string section,
        OrderedDictionary<string, object?> before,
        OrderedDictionary<string, object?> after,
        Player player
    )
    {
        var changed = new JsonObject();
        foreach (var (id, _) in before)
            if (!after.ContainsKey(id))
                changed[id] = null;
        foreach (var (id, record) in after)
        {
            before.TryGetValue(id, out var earlier);
            // A record kept from the snapshot before is the same one.
            if (player.Echoes.Contains((section, id)) || !Same(earlier, record))
                changed[id] = CopyOf(record);
        }
        return changed;
    }

    /// <summary>
    /// Whether two records are alike, as their trees compare: one kept from before is the same one, and two written
    /// alike, byte for byte, are read as alike trees.
    /// </summary>
    static bool Same(object? one, object? other) =>
        ReferenceEquals(one, other)
        || one is WrittenRecord written && other is WrittenRecord theirs && written.IsWrittenAs(theirs)
        || JsonNode.DeepEquals(NodeOf(one), NodeOf(other));

    /// <summary>A record as a tree, which a record kept as it is written is read into afresh.</summary>
    static JsonNode? NodeOf(object? record) => record is WrittenRecord written ? written.Node() : (JsonNode?)record;

    /// <summary>A record as a tree of its own, for an answer to hold.</summary>
    static JsonNode? CopyOf(object? record) =>
        record switch
        {
            WrittenRecord written => written.Node(),
            JsonNode node => node.DeepClone(),
            _ => null,
        };

    /// <summary>
    /// A section as rendered: of a dictionary, its records by the key that the client reads them under, taken as they
    /// are if they are already records; anything else, one body.
    /// </summary>
    readonly record struct Section(JsonNode? Body, OrderedDictionary<string, object?>? Records)
    {
        public static Section Of(object? rendered, string name, RecordCache? kept) =>
            rendered is IDictionary dictionary
                ? new(null, RecordsOf(dictionary, name, kept))
                : new(Json.From(rendered), null);

        public JsonNode? Node() =>
            Records is { } records
                ? new JsonObject(
                    records.Select(record =>
                        KeyValuePair.Create(
                            record.Key,
                            record.Value switch
                            {
                                WrittenRecord written => written.Node(),
                                JsonNode { Parent: not null } node => node.DeepClone(),
                                var node => (JsonNode?)node,
                            }
                        )
                    )
                )
                : Body;

        static OrderedDictionary<string, object?> RecordsOf(IDictionary dictionary, string name, RecordCache? kept)
        {
            var records = kept?.Table(name, dictionary.Count) ?? new(dictionary.Count);
            // A village's things, by their ids: read without a boxed id for each, as the entries below would give.
            if (dictionary is Dictionary<int, object?> byId)
            {
                foreach (var (id, value) in byId)
                {
                    var key = kept?.KeyOf(id) ?? id.ToString(CultureInfo.InvariantCulture);
                    records[key] = RecordOf(value, name, key, kept);
                }
                kept?.GiveBack(byId);
                return records;
            }
            // Read through the enumerator's own entry, which is not boxed as each item of the dictionary is.
            var entries = dictionary.GetEnumerator();
            while (entries.MoveNext())
            {
                var entry = entries.Entry;
                // Keys are written as the serializer writes them; any but these, it is left to.
                if (entry.Key is not (int or long or string))
                    return new(
                        Json.From(dictionary)!
                            .AsObject()
                            .Select(record => KeyValuePair.Create(record.Key, (object?)record.Value))
                    );
                var key = kept?.KeyOf(entry.Key) ?? string.Create(CultureInfo.InvariantCulture, $"{entry.Key}");
                records[key] = RecordOf(entry.Value, name, key, kept);
            }
            return records;
        }

        static object? RecordOf(object? value, string name, string key, RecordCache? kept) =>
            value switch
            {
                JsonNode or WrittenRecord => value,
                MadeRecord made => kept is null ? made.Make() : kept.Record(name, key, made.Source, made.Make),
                _ => kept is null ? Json.From(value) : kept.Record(name, key, value),
            };
    }
}
