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

    public static Dictionary<Type, object?> ReadAll(Library library) =>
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
                marked =>
                    marked
                        .Item2.MakeGenericMethod(marked.type)
                        .Invoke(null, BindingFlags.DoNotWrapExceptions, null, [library, marked.Item3], null)
            );

    static ContentRecords<T> Read<T>(Library library, ContentAttribute[] kinds)
        where T : class
    {
        var byId = new Dictionary<int, (int From, T Record)[]>();
        foreach (var kind in kinds)
        foreach (var record in library.All(kind.Table))
        {
            if (kind.Type is { } type && record.Type != type)
                continue;
            var name = library.NameOf(kind.Table, record.Id) is { } named ? $" (\"{named}\")" : "";
            var place = $"The content's {kind.Table} record {record.Id}{name}";
            var steps = new List<(int From, T Record)> { (int.MinValue, One<T>(place, record, kind.Part)) };
            if (kind.Part == "attributes")
                foreach (var (step, index) in record.List("upgrades").Select((step, index) => (step, index)))
                    if (step.Type == "upgrade")
                        steps.Add(
                            (step.Int("index"), One<T>(place, step, "upgrade_attributes", $"upgrades[{index}]."))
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
        return One<T>(path is "" ? "The content" : $"The content's {path}", within, key);
    }

    static T One<T>(string place, Entry record, string? part, string within = "")
        where T : class
    {
        var value =
            part is null ? record.Element
            : record[part] is { Exists: true } held ? held.Element
            : Empty;
        var at = part is null ? within : $"{within}{part}";
        if (Lacking(Options.GetTypeInfo(typeof(T)), value, at) is { } lacking)
            throw Unreadable(place, lacking);
        try
        {
            return value.Deserialize<T>(Options)
                ?? throw Unreadable(place, $"{(at is "" ? "the record" : at)} is null");
        }
        catch (JsonException error)
        {
            // The serializer's message names the type that the value should have been, then the place and the line.
            var path = error.Path is { } where ? $"{at}{where.TrimStart('$')}" : at;
            var message = error.Message.Split(" Path: ")[0].TrimEnd('.');
            throw Unreadable(place, $"{path}: {message}");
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
                    if (property.IsRequired || property.AssociatedParameter is { HasDefaultValue: false })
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
        else if (
            info.Kind == JsonTypeInfoKind.Dictionary
            && value.ValueKind == JsonValueKind.Object
            && info.ElementType is { } member
        )
            foreach (var entry in value.EnumerateObject())
                if (
                    Lacking(Options.GetTypeInfo(member), entry.Value, at is "" ? entry.Name : $"{at}.{entry.Name}") is
                    { } found
                )
                    return found;
        return null;
    }

    static InvalidDataException Unreadable(string place, string what) => new($"{place} cannot be read: {what}.");
}
