using System.Text.Json.Nodes;

namespace Furrowdale.Content.Records;

/// <summary>Reads resolved records the way the client does: what is absent is zero or empty.</summary>
public static class Json
{
    public static int Number(this JsonNode record, string key) => record[key]?.GetValue<int>() ?? 0;

    public static IEnumerable<JsonObject> Records(this JsonNode record, string key) =>
        record[key]?.AsArray().OfType<JsonObject>() ?? [];

    public static JsonArray ToArray(IEnumerable<int> numbers) => new([.. numbers.Select(number => (JsonNode)number)]);
}
