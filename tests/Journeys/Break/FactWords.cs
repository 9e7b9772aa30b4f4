using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Furrowdale.LocalServer;
using Newtonsoft.Json.Linq;

namespace Furrowdale.Journeys;

// How each fact is written, alike on the client's side and the save's, so that the two compare as text.
public static class FactWords
{
    internal const string None = "none";

    /// <summary>Where a fact ends with the time at which it runs out, in Unix seconds, as a wish does.</summary>
    internal const string Until = " until ";

    extension(GameDriver game)
    {
        // An area that is locked and whose clearing has not begun is as good as one that the save does not name.
        internal static string? Area(bool unlocked, int stage) =>
            unlocked || stage > 0 ? $"{(unlocked ? "unlocked" : "locked")} at stage {stage}" : null;

        // What an open slot of a board asks for; none while it waits for its next order.
        internal static string Order(IEnumerable<(int Resource, int Delta)>? costs) =>
            costs is null
                ? "waiting"
                : string.Join(", ", costs.Select(cost => $"{Math.Abs(cost.Delta)} of {cost.Resource}").Order());

        internal static string Growth(int amount, int cyclesLeft, bool fertilized) =>
            $"{amount} held, {cyclesLeft} cycles left{(fertilized ? ", fertilized" : "")}";

        internal static string Extraction(int stock) => stock > 0 ? $"working stock {stock}" : "idle";

        internal static string ObjectWish(bool wishing) => wishing ? "wishing" : "resting";

        internal static string WishLevel(int level, int experience) => $"level {level}, {experience} experience";

        // The orders count only while the set takes them: during the wait the client makes its own preview of the next.
        internal static string OrderSet(string phase, IEnumerable<(int Resource, int Delta)?> orders) =>
            phase == "active" ? $"{phase}: {string.Join(", ", orders.Select(SetOrder))}" : phase;

        // What an order of a set asks for; none once it is delivered.
        internal static string SetOrder((int Resource, int Delta)? order) =>
            order is var (resource, delta) ? $"{Math.Abs(delta)} of {resource}" : "delivered";

        internal static string CharacterWish(int resource, int delta, long end) =>
            string.Create(CultureInfo.InvariantCulture, $"{Math.Abs(delta)} of {resource}{Until}{end}");

        // A research that has not begun is as good as one that the save does not name.
        internal static string? Research(int stage, bool completed) =>
            stage > 0 || completed ? $"{(completed ? "completed" : "at")} stage {stage}" : null;

        internal static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

        internal static string Place(double x, double y, bool flipped) =>
            string.Create(
                CultureInfo.InvariantCulture,
                $"{Math.Round(x, 2)}, {Math.Round(y, 2)}{(flipped ? ", flipped" : "")}"
            );

        internal static string Plans(IEnumerable<int?> ids) =>
            ids.OfType<int>().ToList() is [_, ..] and var all ? string.Join(", ", all.Select(Text)) : FactWords.None;

        // A setting as the client sends it and the save keeps it: a switch, a number (a volume read as a float on one side
        // and a double on the other) or a text; one that is not set is no setting.
        internal static string? SettingOf(JToken? value) =>
            value switch
            {
                null or { Type: JTokenType.Null or JTokenType.Undefined } => null,
                { Type: JTokenType.Boolean } => value.Value<bool>() ? "true" : "false",
                { Type: JTokenType.Integer or JTokenType.Float } => GameDriver.Number(value.Value<double>()),
                _ => value.ToString(),
            };

        internal static string? SettingOf(JsonNode? value) =>
            value?.GetValueKind() switch
            {
                null or JsonValueKind.Null => null,
                JsonValueKind.True => "true",
                JsonValueKind.False => "false",
                JsonValueKind.Number => GameDriver.Number(value.GetValue<double>()),
                _ => value.ToString(),
            };

        internal static string Number(double value) => Math.Round(value, 4).ToString(CultureInfo.InvariantCulture);
    }
}
