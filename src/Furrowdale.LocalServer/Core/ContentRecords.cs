using System.Reflection;
using System.Text.Json.Serialization.Metadata;

namespace Furrowdale.LocalServer;

/// <summary>
/// Marks a typed record of the content, kept with the feature that reads it. Every record of the table (of that "type"
/// only, if one is named) is read into it as the server starts, so that a key that the content lacks, or gives a value
/// of another kind, stops the start with the record and the key named. A <c>required</c> property must be in the
/// content; any other is optional, and absent it keeps the value that it is declared with.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ContentAttribute(string table) : Attribute
{
    public string Table => table;

    /// <summary>Only the records of this "type".</summary>
    public string? Type { get; init; }

    /// <summary>
    /// The key of each record that holds what is read, such as "server"; "attributes" also reads the
    /// "upgrade_attributes" of each "upgrade" step. Absent, it is read as an empty map. Null reads the record itself.
    /// </summary>
    public string? Part { get; init; }
}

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

    /// <summary>An object's attributes as its finished upgrades have left them: those of the last step reached.</summary>
    public T At(int id, int upgradeIndex) =>
        byId.TryGetValue(id, out var steps)
            ? Array.FindLast(steps, step => step.From <= upgradeIndex).Record
            : throw new Refusal($"There is no {id} in {table}.");
}

/// <summary>Reads the content's typed records, every kind marked <see cref="ContentAttribute"/>, once.</summary>
static class ContentReader
{
    static readonly JsonSerializerOptions Options = new(Json.Options) { RespectNullableAnnotations = true };

    static readonly MethodInfo ReadKind = typeof(ContentReader).GetMethod(
        nameof(Read),
        BindingFlags.NonPublic | BindingFlags.Static
    )!;

    public static Dictionary<Type, object> ReadAll(Library library) =>
        typeof(ContentReader)
            .Assembly.GetTypes()
            .Where(type => type.GetCustomAttribute<ContentAttribute>() is not null)
            .ToDictionary(
                type => type,
                type =>
                    ReadKind
                        .MakeGenericMethod(type)
                        .Invoke(
                            null,
                            BindingFlags.DoNotWrapExceptions,
                            null,
                            [library, type.GetCustomAttribute<ContentAttribute>()!],
                            null
                        )!
            );

    static ContentRecords<T> Read<T>(Library library, ContentAttribute kind)
        where T : class
    {
        var byId = new Dictionary<int, (int From, T Record)[]>();
        foreach (var record in library.All(kind.Table))
        {
            if (kind.Type is { } type && record.Type != type)
                continue;
            var steps = new List<(int From, T Record)>();
            steps.Add((int.MinValue, One<T>(library, kind, record, kind.Part)));
            if (kind.Part == "attributes")
                foreach (var (step, index) in record.List("upgrades").Select((step, index) => (step, index)))
                    if (step.Type == "upgrade")
                        steps.Add(
                            (
                                step.Int("index"),
                                One<T>(library, kind, step, "upgrade_attributes", $"upgrades[{index}].")
                            )
                        );
            byId[record.Id] = [.. steps];
        }
        return new(kind.Table, byId);
    }

    static T One<T>(Library library, ContentAttribute kind, Entry record, string? part, string within = "")
        where T : class
    {
        var value =
            part is null ? record.Element
            : record[part] is { Exists: true } held ? held.Element
            : JsonDocument.Parse("{}").RootElement;
        var at = part is null ? within : $"{within}{part}";
        if (Lacking(Options.GetTypeInfo(typeof(T)), value, at) is { } lacking)
            throw Unreadable(library, kind, record, lacking);
        try
        {
            return value.Deserialize<T>(Options)
                ?? throw Unreadable(library, kind, record, $"{(at is "" ? "the record" : at)} is null");
        }
        catch (JsonException error)
        {
            // The serializer's message names the type that the value should have been, then the place and the line.
            var path = error.Path is { } where ? $"{at}{where.TrimStart('$')}" : at;
            var message = error.Message.Split(" Path: ")[0].TrimEnd('.');
            throw Unreadable(library, kind, record, $"{path}: {message}");
        }
    }

    /// <summary>The first required key that the value lacks, with its place; null if it has them all.</summary>
    static string? Lacking(JsonTypeInfo info, JsonElement value, string at)
    {
        if (info.Kind == JsonTypeInfoKind.Object && value.ValueKind == JsonValueKind.Object)
            foreach (var property in info.Properties)
            {
                var place = at is "" ? property.Name : $"{at}.{property.Name}";
                if (!value.TryGetProperty(property.Name, out var member))
                {
                    if (property.IsRequired)
                        return $"the key \"{property.Name}\" is missing{(at is "" ? "" : $" in {at}")}";
                }
                else if (Lacking(Options.GetTypeInfo(property.PropertyType), member, place) is { } found)
                    return found;
            }
        else if (
            info.Kind == JsonTypeInfoKind.Enumerable
            && value.ValueKind == JsonValueKind.Array
            && info.ElementType is { } element
        )
        {
            var index = 0;
            foreach (var item in value.EnumerateArray())
                if (Lacking(Options.GetTypeInfo(element), item, $"{at}[{index++}]") is { } found)
                    return found;
        }
        return null;
    }

    static InvalidDataException Unreadable(Library library, ContentAttribute kind, Entry record, string what) =>
        new(
            $"The content's {kind.Table} record {record.Id}{(library.NameOf(kind.Table, record.Id) is { } name ? $" (\"{name}\")" : "")} cannot be read: {what}."
        );
}
