using System.Globalization;
using System.Text.Json.Nodes;

namespace Furrowdale.Journeys;

// How the break runs read the server's records: as the client reads them.
public static class CheckReading
{
    extension(GameDriver game)
    {
        /// <summary>A number as the client reads it: 0 for none.</summary>
        internal static int Number(JsonNode? node) => Read(node) ?? 0;

        internal static int? Read(JsonNode? node) =>
            node?.GetValueKind() switch
            {
                System.Text.Json.JsonValueKind.Number => (int)
                    double.Parse(node.ToJsonString(), CultureInfo.InvariantCulture),
                System.Text.Json.JsonValueKind.True => 1,
                System.Text.Json.JsonValueKind.False => 0,
                _ => null,
            };

        /// <summary>A time left as the client counts it: 0 for none.</summary>
        internal static int Seconds(JsonNode? node) => GameDriver.Number(node);

        internal static bool Flag(JsonNode? node) => GameDriver.Number(node) is > 0;

        internal static string? Text(JsonNode? node) =>
            node?.GetValueKind() == System.Text.Json.JsonValueKind.String ? node.GetValue<string>() : null;

        internal static string Show(object? value) =>
            value switch
            {
                null => "none",
                bool flag => flag ? "yes" : "no",
                string text => text,
                System.Collections.IEnumerable items => $"[{string.Join(", ", items.Cast<object?>().Select(Show))}]",
                _ => $"{value}",
            };
    }
}
