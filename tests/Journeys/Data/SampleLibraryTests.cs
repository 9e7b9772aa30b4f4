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
        var content = JsonNode.Parse(File.ReadAllText(Path.Combine(ContentFolder.Find(), "server.json")))!;
        var resources = content["library"]!["resources"]!.AsArray();
        var named = new HashSet<long>();
        void Collect(JsonNode? node, long self = 0)
        {
            switch (node)
            {
                case JsonObject record:
                    foreach (var (_, value) in record)
                        Collect(value, self);
                    break;
                case JsonArray list:
                    foreach (var item in list)
                        Collect(item, self);
                    break;
                case JsonValue value when value.TryGetValue(out long number) && number != self:
                    named.Add(number);
                    break;
            }
        }
        foreach (var (section, records) in content["library"]!.AsObject())
            if (section != "resources")
                Collect(records);
        foreach (var resource in resources)
            Collect(resource, self: (long)resource!["id"]!);
        Collect(content["villages"]);
        Collect(content["server"]);

        var names = content["names"]!["resources"]!.AsObject().ToDictionary(e => (long)e.Value!, e => e.Key);
        var unnamed = resources
            .Where(resource => (string?)resource!["type"] is not ("stored_object" or "season_premium_pass"))
            .Select(resource => (long)resource!["id"]!)
            .Where(id => !named.Contains(id))
            .Select(id => names[id]);
        Assert.Empty(unnamed);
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
