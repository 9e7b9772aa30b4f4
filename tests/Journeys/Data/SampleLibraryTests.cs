using System.Collections;
using System.IO.Compression;
using System.Reflection;
using System.Text.Json.Nodes;
using Furrowdale.LocalServer;
using MessagePack;

namespace Furrowdale.Journeys.Data;

public class SampleLibraryTests
{
    /// <summary>The client skips keys that it does not know, so a misspelt one would otherwise go unnoticed.</summary>
    [Fact]
    public void The_client_reads_every_key_of_the_sample_content()
    {
        var file = LibraryFile();
        var unread = Unread(Written(file), LibraryReader.Read(file), "library").Distinct().ToList();
        Assert.True(unread is [], $"No record has these keys: {string.Join(", ", unread)}");
    }

    /// <summary>The sample village shows every kind of record, those of features still to come included.</summary>
    [Fact]
    public void Every_section_of_the_library_holds_a_record()
    {
        var empty = Written(LibraryFile()).Where(section => section.Value is object[] { Length: 0 }).Select(s => s.Key);
        Assert.Empty(empty);
    }

    /// <summary>
    /// A resource that no other record gives, sells, asks for or spends can be neither had nor used. A stored object
    /// is had by storing its decoration, and the season pass by buying the product of its type.
    /// </summary>
    [Fact]
    public void Every_resource_of_the_sample_content_is_named_by_another_record()
    {
        var content = ServerContent();
        var named = NamedOutside(content, section => section != "resources");
        Collect(content["villages"], named);
        Assert.Empty(Unnamed(content, named));
    }

    /// <summary>
    /// Nor is a resource had in play that only a start village holds, or a feature that the game does not have (its
    /// seasons, VIP levels, events, daily bonus and piggy bank). One that gems buy
    /// when it is short is had.
    /// </summary>
    [Fact]
    public void Every_resource_of_the_sample_content_can_be_had_in_play()
    {
        string[] absent = ["resources", "vip_levels", "events", "event_milestone", "daily_bonuses", "piggy_bank"];
        var content = ServerContent();
        var named = NamedOutside(content, section => !absent.Contains(section));
        foreach (var resource in content["library"]!["resources"]!.AsArray())
            if (resource!["premium_exchange_rate"] is JsonValue rate && (double)rate > 0)
                named.Add((long)resource["id"]!);
        Assert.Empty(Unnamed(content, named));
    }

    /// <summary>
    /// The sample's seasons, contests and timed quests run when the game is played: each date in it (a time past the
    /// year 2001; smaller ones are spans) lies within a year of today, every end after today and after its start.
    /// </summary>
    [Fact]
    public void The_sample_content_runs_now_and_ends_within_a_year()
    {
        var now = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        const long Year = 366 * 86_400L;
        var wrong = new List<string>();
        foreach (var (path, record) in Records(ServerContent()["library"]!, "library"))
        {
            var dates = record
                .Where(field => field.Key.EndsWith("_time") && field.Value is JsonValue value && (double)value >= 1e9)
                .ToDictionary(field => field.Key, field => (long)(double)field.Value!);
            foreach (var (key, date) in dates)
                if (Math.Abs(date - now) > Year || key.StartsWith("end") && date <= now)
                    wrong.Add($"{path}.{key} {DateTimeOffset.FromUnixTimeSeconds(date):yyyy-MM-dd}");
            if (
                dates.TryGetValue("start_time", out var start)
                && dates.TryGetValue("end_time", out var end)
                && start >= end
            )
                wrong.Add($"{path} starts after it ends");
        }
        Assert.True(wrong is [], $"Dates that are past or far: {string.Join(", ", wrong)}");
    }

    static IEnumerable<(string Path, JsonObject Record)> Records(JsonNode? node, string path) =>
        node switch
        {
            JsonObject record => record
                .SelectMany(field => Records(field.Value, $"{path}.{field.Key}"))
                .Prepend((path, record)),
            JsonArray list => list.SelectMany((item, index) => Records(item, $"{path}[{NameOf(item) ?? $"{index}"}]")),
            _ => [],
        };

    static string? NameOf(JsonNode? item) =>
        item is JsonObject record && record["alias"] is JsonValue alias ? (string?)alias : null;

    static JsonNode ServerContent() =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(ContentFolder.Find(), "server.json")))!;

    /// <summary>The ids named by the library's sections that are taken, by the resources other than themselves, and by
    /// the server's own records.</summary>
    static HashSet<long> NamedOutside(JsonNode content, Func<string, bool> taken)
    {
        var named = new HashSet<long>();
        foreach (var (section, records) in content["library"]!.AsObject())
            if (taken(section))
                Collect(records, named);
        foreach (var resource in content["library"]!["resources"]!.AsArray())
            Collect(resource, named, self: (long)resource!["id"]!);
        Collect(content["server"], named);
        return named;
    }

    static void Collect(JsonNode? node, HashSet<long> named, long self = 0)
    {
        switch (node)
        {
            case JsonObject record:
                foreach (var (_, value) in record)
                    Collect(value, named, self);
                break;
            case JsonArray list:
                foreach (var item in list)
                    Collect(item, named, self);
                break;
            case JsonValue value when value.TryGetValue(out long number) && number != self:
                named.Add(number);
                break;
        }
    }

    static IEnumerable<string> Unnamed(JsonNode content, HashSet<long> named)
    {
        var names = content["names"]!["resources"]!.AsObject().ToDictionary(e => (long)e.Value!, e => e.Key);
        return content["library"]!["resources"]!
            .AsArray()
            .Where(resource => (string?)resource!["type"] is not ("stored_object" or "season_premium_pass"))
            .Select(resource => (long)resource!["id"]!)
            .Where(id => !named.Contains(id))
            .Select(id => names[id]);
    }

    static byte[] LibraryFile()
    {
        using var bundle = ZipFile.OpenRead(Path.Combine(ContentFolder.Find(), "static/library/library_android"));
        using var file = new MemoryStream();
        bundle.Entries[0].Open().CopyTo(file);
        return file.ToArray();
    }

    static Dictionary<object, object> Written(byte[] file) =>
        MessagePackSerializer.Deserialize<Dictionary<object, object>>(
            file,
            cancellationToken: TestContext.Current.CancellationToken
        );

    static IEnumerable<string> Unread(object? written, object? read, string path) =>
        (written, read) switch
        {
            (object[] items, IList list) => items.SelectMany((item, index) => Unread(item, list[index], path)),
            (Dictionary<object, object> map, IDictionary table) => map.SelectMany(e =>
                Unread(e.Value, table[e.Key], path)
            ),
            // Resources are turned into their data classes as they are read.
            (Dictionary<object, object> map, AbstractResourceData) => UnreadKeys(map, new RawBaseResourceData(), path),
            (Dictionary<object, object> map, not null) => UnreadKeys(map, read, path),
            _ => [],
        };

    // The builder gives every record an "id", wanted or not.
    static IEnumerable<string> UnreadKeys(Dictionary<object, object> written, object record, string path) =>
        from entry in written
        where entry.Key is not "id"
        let field = record.GetType().GetFields().FirstOrDefault(field => entry.Key.Equals(KeyOf(field)))
        from key in field is null
            ? [$"{path}.{entry.Key}"]
            : Unread(entry.Value, field.GetValue(record), $"{path}.{entry.Key}")
        select key;

    static string KeyOf(FieldInfo field) => field.GetCustomAttribute<KeyAttribute>()?.StringKey ?? field.Name;
}
