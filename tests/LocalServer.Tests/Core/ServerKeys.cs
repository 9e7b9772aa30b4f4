using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using System.Text.RegularExpressions;

namespace Furrowdale.LocalServer.Tests;

/// <summary>
/// The keys of the content that only the server reads, the start villages, the "server" section and each record's
/// "server" part, that no typed record declares. The reader passes over such a key, so a misspelt one that a record may
/// lack would read as its default.
/// </summary>
static partial class ServerKeys
{
    static readonly JsonSerializerOptions Options = new(Json.Options)
    {
        TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
    };

    // What content/base/defaults.yaml gives every object, character and episode for the client, which the builder
    // writes into those that a start village brings, and into the server's own "characters", as well.
    [GeneratedRegex(
        @"^(villages\.[^.]+\.objects\[\d+\]\.(passable|selectable|flippable|use_randoms|friend_use_randoms)"
            + @"|villages\.[^.]+\.characters\[\d+\]\.speed|villages\.[^.]+\.episodes\[\d+\]\.enabled"
            + @"|server\.characters\.(location_id|speed))$"
    )]
    private static partial Regex Defaults();

    public static List<string> Unread(JsonNode built)
    {
        var unread = new List<string>();
        var types = typeof(Library).Assembly.GetTypes();
        foreach (var type in types)
            if (
                type.GetCustomAttribute<ContentPartAttribute>() is { } part
                && (part.Path is "villages" || part.Path.StartsWith("server.", StringComparison.Ordinal))
            )
                Walk(
                    part.Path.Split('.').Aggregate((JsonNode?)built, (within, key) => within?[key]),
                    [Info(type)],
                    part.Path,
                    unread
                );
        var kinds = types.SelectMany(type => type.GetCustomAttributes<ContentAttribute>().Select(kind => (type, kind)));
        foreach (var (table, records) in built["library"]!.AsObject())
        foreach (var record in records as JsonArray ?? [])
            if (record?["server"] is { } server)
            {
                var kind = (string?)record["type"];
                // A record read whole reads its "server" part through a property; one read from its part, directly.
                var readers = kinds
                    .Where(marked => marked.kind.Table == table && (marked.kind.Type ?? kind) == kind)
                    .Select(marked =>
                        marked.kind.Part switch
                        {
                            "server" => Info(marked.type),
                            null => Info(marked.type).Properties.FirstOrDefault(key => key.Name == "server") is { } held
                                ? Info(held.PropertyType)
                                : null,
                            _ => null,
                        }
                    )
                    .OfType<JsonTypeInfo>()
                    .ToList();
                var id = (int)record["id"]!;
                var name = built["names"]?[table]?.AsObject().FirstOrDefault(named => (int)named.Value! == id).Key;
                Walk(server, readers, $"{table}.{name ?? $"{id}"}.server", unread);
            }
        return unread;
    }

    static JsonTypeInfo Info(Type type) => Options.GetTypeInfo(Nullable.GetUnderlyingType(type) ?? type);

    /// <summary>The keys below the value that none of the kinds that read it declares.</summary>
    static void Walk(JsonNode? value, List<JsonTypeInfo> readers, string at, List<string> unread)
    {
        if (value is null)
            return;
        if (readers.Count == 0)
        {
            unread.Add(at);
            return;
        }
        // A value kept as it stands, or passed on: any key may stand in it.
        if (readers.Any(info => info.Type == typeof(JsonElement) || info.Type == typeof(object)))
            return;
        if (
            value is JsonObject members
            && readers.Where(info => info.Kind == JsonTypeInfoKind.Object).ToList() is [_, ..] records
        )
        {
            if (records.Any(info => info.Properties.Any(key => key.IsExtensionData)))
                return;
            foreach (var (key, member) in members)
                if (
                    records.SelectMany(info => info.Properties).Where(declared => declared.Name == key).ToList()
                    is [_, ..] declared
                )
                    Walk(member, [.. declared.Select(property => Info(property.PropertyType))], $"{at}.{key}", unread);
                else if (!Defaults().IsMatch($"{at}.{key}"))
                    unread.Add($"{at}.{key}");
            return;
        }
        var items = readers
            .Where(info =>
                info.Kind is JsonTypeInfoKind.Dictionary or JsonTypeInfoKind.Enumerable && info.ElementType is not null
            )
            .Select(info => Info(info.ElementType!))
            .ToList();
        if (value is JsonObject map)
            foreach (var (key, member) in map)
                Walk(member, items, $"{at}.{key}", unread);
        else if (value is JsonArray list)
            for (var index = 0; index < list.Count; index++)
                Walk(list[index], items, $"{at}[{index}]", unread);
    }
}
