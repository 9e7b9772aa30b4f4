using System.Globalization;
using System.Reflection;
using System.Text.Json.Nodes;

namespace Furrowdale.Journeys;

// How the break runs read both sides: the members that a model keeps to itself, and the server's records as the
// client reads them.
public static class CheckReading
{
    extension(GameDriver game)
    {
        /// <summary>The timer of an owner that keeps it to itself.</summary>
        internal static BaseTimer TimerOf(object owner) => Private<TimerBehavior>(owner, "timerBehavior").GetTimer();

        /// <summary>
        /// A member that the model keeps to itself, as the server's record has it: read here so that what the client
        /// shows is compared, not what the check would work out. A member that is not there fails the check.
        /// </summary>
        internal static T Private<T>(object owner, string name)
        {
            const BindingFlags flags =
                BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
            for (var type = owner.GetType(); type != null; type = type.BaseType)
            {
                if (type.GetField(name, flags) is { } field)
                    return (T)field.GetValue(owner)!;
                if (type.GetProperty(name, flags) is { } property)
                    return (T)property.GetValue(owner)!;
            }
            throw new InvalidOperationException($"{owner.GetType().Name} has no member {name}");
        }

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
