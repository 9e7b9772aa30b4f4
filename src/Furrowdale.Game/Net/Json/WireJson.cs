using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Furrowdale.Net;

/// <summary>Reads and writes the servers' JSON: keys in any case, numbers also as texts, and texts never taken for dates.</summary>
public static class WireJson
{
    private static readonly JsonSerializerSettings settings = new() { DateParseHandling = DateParseHandling.None };

    public static T? Read<T>(string json) => JsonConvert.DeserializeObject<T>(json, settings);

    public static T? Read<T>(JToken json) => json.ToObject<T>(JsonSerializer.Create(settings));

    public static string Write(object? value) => JsonConvert.SerializeObject(value, settings);
}
