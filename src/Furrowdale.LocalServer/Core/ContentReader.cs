using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Json.Serialization.Metadata;

namespace Furrowdale.LocalServer;

/// <summary>Reads the content's typed records, every kind marked <see cref="ContentAttribute"/>, once.</summary>
static class ContentReader
{
    // The names and flags as saves and answers have them, without the delegates that those make for each property:
    // the records are read once, and making them cost more than the reading.
    static readonly JsonSerializerOptions Options = new(Json.Options)
    {
        TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    // What a part that the record leaves out is read as.
    static readonly JsonElement Empty = JsonDocument.Parse("{}").RootElement.Clone();

    static readonly MethodInfo ReadKind = typeof(ContentReader).GetMethod(
        nameof(Read),
        BindingFlags.NonPublic | BindingFlags.Static
    )!;

    static readonly MethodInfo ReadPart = typeof(ContentReader).GetMethod(
        nameof(Part),
        BindingFlags.NonPublic | BindingFlags.Static
    )!;

    /// <summary>Every kind, each to be read once, when it is first asked for or all are.</summary>
    public static ContentKinds Kinds(Library library) =>
        new(
            typeof(ContentReader)
                .Assembly.GetTypes()
                .Select(type =>
                    type.GetCustomAttributes<ContentAttribute>().ToArray() is [_, ..] kinds
                        ? (type, ReadKind, (object)kinds)
                    : type.GetCustomAttribute<ContentPartAttribute>() is { } part ? (type, ReadPart, part)
                    : default
                )
                .Where(marked => marked.type is not null)
                .ToDictionary(
                    marked => marked.type,
                    marked => new Lazy<object?>(
                        () =>
                            marked
                                .Item2.MakeGenericMethod(marked.type)
                                .Invoke(null, BindingFlags.DoNotWrapExceptions, null, [library, marked.Item3], null),
                        LazyThreadSafetyMode.ExecutionAndPublication
                    )
                )
        );

    /// <summary>The kinds of records, each read once.</summary>
    public sealed class ContentKinds(Dictionary<Type, Lazy<object?>> kinds)
    {
        /// <exception cref="InvalidDataException">A record of the kind cannot be read.</exception>
        public object? Of(Type kind) => kinds[kind].Value;

        /// <summary>Reads every kind not read yet, in the order of the types.</summary>
        /// <exception cref="InvalidDataException">A record cannot be read: the first kind's that cannot.</exception>
        public void ReadAll()
        {
            foreach (var kind in kinds.Values)
                _ = kind.Value;
        }

        public bool IsRead(Type kind) => kinds[kind].IsValueCreated;
    }

    static ContentRecords<T> Read<T>(Library library, ContentAttribute[] kinds)
        where T : class
    {
        var byId = new Dictionary<int, (int From, T Record)[]>();
        foreach (var kind in kinds)
        foreach (var record in library.All(kind.Table))
        {
            if (kind.Type is { } type && record.Type != type)
                continue;
            // Named only for a record that cannot be read: finding a record's name goes through all the table's names.
            string Place() =>
                $"The content's {kind.Table} record {record.Id}"
                + (library.NameOf(kind.Table, record.Id) is { } named ? $" (\"{named}\")" : "");
            var steps = new List<(int From, T Record)> { (int.MinValue, One<T>(library, Place, record, kind.Part)) };
            if (kind.Part == "attributes")
                foreach (var (step, index) in record.List("upgrades").Select((step, index) => (step, index)))
                    if (step.Type == "upgrade")
                        steps.Add(
                            (
                                step.Int("index"),
                                One<T>(library, Place, step, "upgrade_attributes", $"upgrades[{index}].")
                            )
                        );
            byId[record.Id] = [.. steps];
        }
        return new(kinds[0].Table, byId);
    }

    static T? Part<T>(Library library, ContentPartAttribute part)
        where T : class
    {
        var keys = part.Path.Split('.');
        var (path, key) = (string.Join('.', keys[..^1]), keys[^1]);
        var within = library.At(path);
        if (part.Optional && !within[key].Exists)
            return null;
        return One<T>(library, () => path is "" ? "The content" : $"The content's {path}", within, key);
    }

    static T One<T>(Library library, Func<string> place, Entry record, string? part, string within = "")
        where T : class
    {
        var value =
            part is null ? record.Element
            : record[part] is { Exists: true } held ? held.Element
            : Empty;
        var at = part is null ? within : $"{within}{part}";
        if (Lacking(library, Options.GetTypeInfo(typeof(T)), value) is var (what, below, after))
        {
            var where = Below(at, below);
            throw Unreadable(place(), $"{what}{(where is "" ? "" : $" in {where}")}{after}");
        }
        try
        {
            return value.Deserialize<T>(Options)
                ?? throw Unreadable(place(), $"{(at is "" ? "the record" : at)} is null");
        }
        catch (JsonException error)
        {
            // The serializer's message names the type that the value should have been, then the place and the line.
            var path = error.Path is { } where ? $"{at}{where.TrimStart('$')}" : at;
            var message = error.Message.Split(" Path: ")[0].TrimEnd('.');
            throw Unreadable(place(), $"{path}: {message}");
        }
    }

    /// <summary>
    /// The first required key that the value lacks, or name of a <see cref="NamesAttribute"/> key that the content does
    /// not have, where below the value the record that has the fault stands, and what follows the place in the message;
    /// null if it has none. The place is made only for a fault, as the villages alone have thousands of records.
    /// </summary>
    static (string What, string Below, string After)? Lacking(Library library, JsonTypeInfo info, JsonElement value)
    {
        if (info.Kind == JsonTypeInfoKind.Object && value.ValueKind == JsonValueKind.Object)
        {
            var demands = DemandsOf(info);
            foreach (var key in demands.Required)
                if (!value.TryGetProperty(key, out _))
                    return ($"the key \"{key}\" is missing", "", "");
            foreach (var (key, table) in demands.Named)
                if (value.TryGetProperty(key, out var named) && Unknown(library, table, named) is { } name)
                    return ($"the key \"{key}\" names \"{name}\"", "", $", which is none of the content's {table}");
            foreach (var (key, inner) in demands.Within)
                if (
                    value.TryGetProperty(key, out var member)
                    && Lacking(library, inner, member) is var (missing, below, after)
                )
                    return (missing, Below(key, below), after);
        }
        else if (
            info.Kind == JsonTypeInfoKind.Enumerable
            && value.ValueKind == JsonValueKind.Array
            && ItemsOf(info) is { } items
        )
        {
            var index = 0;
            foreach (var item in value.EnumerateArray())
            {
                if (Lacking(library, items, item) is var (missing, below, after))
                    return (missing, Below($"[{index}]", below), after);
                index++;
            }
        }
        else if (
            info.Kind == JsonTypeInfoKind.Dictionary
            && value.ValueKind == JsonValueKind.Object
            && ItemsOf(info) is { } members
        )
            foreach (var entry in value.EnumerateObject())
                if (Lacking(library, members, entry.Value) is var (missing, below, after))
                    return (missing, Below(entry.Name, below), after);
        return null;
    }

    /// <summary>The first name that a text, a list of texts or the keys of a map give which the table does not have.</summary>
    static string? Unknown(Library library, string table, JsonElement value) =>
        value.ValueKind switch
        {
            JsonValueKind.String when value.GetString() is { } name && !library.HasName(table, name) => name,
            JsonValueKind.Array => value
                .EnumerateArray()
                .Select(item => Unknown(library, table, item))
                .FirstOrDefault(name => name is not null),
            JsonValueKind.Object => value
                .EnumerateObject()
                .Select(member => member.Name)
                .FirstOrDefault(name => !library.HasName(table, name)),
            _ => null,
        };

    /// <summary>A place below another: "quest_chains[0]" below "quest_phases[0]", "[0]" below "quest_phases".</summary>
    static string Below(string at, string below) =>
        at is "" ? below
        : below is "" ? at
        : below[0] == '[' ? at + below
        : $"{at}.{below}";

    /// <summary>What a kind of record asks of the content, worked out once a kind.</summary>
    /// <param name="Required">The keys that it must have.</param>
    /// <param name="Named">The keys that name records of a table by their names, with the table of each.</param>
    /// <param name="Within">The keys whose values may themselves lack keys, with the kind of each.</param>
    sealed record Demands(
        string[] Required,
        (string Key, string Table)[] Named,
        (string Key, JsonTypeInfo Info)[] Within
    );

    static readonly ConcurrentDictionary<Type, Demands> demands = new();

    static Demands DemandsOf(JsonTypeInfo info) =>
        demands.GetOrAdd(
            info.Type,
            static (_, info) =>
                new(
                    [
                        .. info
                            .Properties.Where(property =>
                                property.IsRequired || property.AssociatedParameter is { HasDefaultValue: false }
                            )
                            .Select(property => property.Name),
                    ],
                    [
                        .. info.Properties.SelectMany(property =>
                            (property.AttributeProvider?.GetCustomAttributes(typeof(NamesAttribute), false) ?? [])
                                .Cast<NamesAttribute>()
                                .Select(names => (property.Name, names.Table))
                        ),
                    ],
                    [
                        .. info
                            .Properties.Select(property => (property.Name, Options.GetTypeInfo(property.PropertyType)))
                            .Where(property => MayLack(property.Item2)),
                    ]
                ),
            info
        );

    /// <summary>The kind of the items of a list or a map, if they may lack keys; null for numbers, texts and the like.</summary>
    static JsonTypeInfo? ItemsOf(JsonTypeInfo info) =>
        info.ElementType is { } element && Options.GetTypeInfo(element) is var items && MayLack(items) ? items : null;

    static bool MayLack(JsonTypeInfo info) =>
        info.Kind == JsonTypeInfoKind.Object
        || info.Kind is JsonTypeInfoKind.Enumerable or JsonTypeInfoKind.Dictionary && ItemsOf(info) is not null;

    static InvalidDataException Unreadable(string place, string what) => new($"{place} cannot be read: {what}.");
}
