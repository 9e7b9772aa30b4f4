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
    /// Works out ahead how the records of these types and of all that they hold are read, and reads an empty one of
    /// each, which compiles the reader: the first text to be read would otherwise wait for both.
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
            IEnumerable<Type?> held = resolver.ResolveContract(type) switch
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
}
