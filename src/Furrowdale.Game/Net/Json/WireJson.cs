using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Furrowdale.Net;

/// <summary>Reads and writes the servers' JSON: keys in any case, numbers also as texts, and texts never taken for dates.</summary>
public static class WireJson
{
    private static readonly JsonSerializerSettings settings = new() { DateParseHandling = DateParseHandling.None };

    public static T? Read<T>(string json) => JsonConvert.DeserializeObject<T>(json, settings);

    public static T? Read<T>(JToken json) => json.ToObject<T>(JsonSerializer.Create(settings));

    public static string Write(object? value) => JsonConvert.SerializeObject(value, settings);

    /// <summary>
    /// Works out ahead how the records of these types and of all that they hold are read, reads an empty one of each,
    /// and sets each member of a new record once, which compiles the reader and the setters: the first text to be read
    /// would otherwise wait for all that.
    /// </summary>
    public static void Prepare(IReadOnlyCollection<Type> roots)
    {
        foreach (var root in roots)
            _ = JsonConvert.DeserializeObject("{}", root, settings);
        var resolver = JsonSerializer.Create(settings).ContractResolver;
        var seen = new HashSet<Type>();
        var waiting = new Stack<Type>(roots);
        while (waiting.TryPop(out var type))
        {
            if (!seen.Add(type))
                continue;
            var contract = resolver.ResolveContract(type);
            if (contract is JsonObjectContract { DefaultCreator: { } create } members)
                SetEachOnce(create(), members.Properties);
            IEnumerable<Type?> held = contract switch
            {
                JsonObjectContract record => record.Properties.Select(property => property.PropertyType),
                JsonDictionaryContract table => [table.DictionaryKeyType, table.DictionaryValueType],
                JsonArrayContract list => [list.CollectionItemType],
                _ => [],
            };
            foreach (var next in held.OfType<Type>())
                waiting.Push(next);
        }
    }

    // A setter that turns the empty value down has been compiled all the same.
    static void SetEachOnce(object record, JsonPropertyCollection properties)
    {
        foreach (var property in properties)
            if (property is { Writable: true, Ignored: false, ValueProvider: { } value, PropertyType: { } type })
                try
                {
                    value.SetValue(record, type.IsValueType ? Activator.CreateInstance(type) : null);
                }
                catch (JsonSerializationException) { }
    }
}
