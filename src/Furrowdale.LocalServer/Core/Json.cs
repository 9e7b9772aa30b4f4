using System.Text.Json.Serialization;

namespace Furrowdale.LocalServer;

/// <summary>How saves and answers are written: "TimeLeft" as "time_left", "graphicQuality" as it stands, no nulls.</summary>
public static class Json
{
    public static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = new Naming(),
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        Converters = { new LenientFlag() },
        TypeInfoResolver = new System.Text.Json.Serialization.Metadata.DefaultJsonTypeInfoResolver
        {
            Modifiers = { Kinds.Name, DirectAccess.Bind },
        },
    };

    public static JsonNode? From(object? value) => JsonSerializer.SerializeToNode(value, Options);

    /// <summary>Sets the members of another object on this one.</summary>
    public static JsonObject With(this JsonObject record, object? members)
    {
        // Most describers have nothing to add to most things.
        if (members is not null && From(members) is JsonObject added)
            foreach (var (key, value) in added.ToList())
            {
                added.Remove(key);
                record[key] = value;
            }
        return record;
    }

    /// <summary>The 1 or 0 that the client expects for most flags.</summary>
    public static int Flag(this bool value) => value ? 1 : 0;

    sealed class Naming : JsonNamingPolicy
    {
        public override string ConvertName(string name) =>
            char.IsUpper(name[0]) ? SnakeCaseLower.ConvertName(name) : name;
    }

    sealed class LenientFlag : JsonConverter<bool>
    {
        public override bool Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            reader.TokenType switch
            {
                JsonTokenType.Number => reader.GetDouble() != 0,
                JsonTokenType.String => reader.GetString() is "1" or "true" or "True",
                _ => reader.GetBoolean(),
            };

        public override void Write(Utf8JsonWriter writer, bool value, JsonSerializerOptions options) =>
            writer.WriteBooleanValue(value);
    }
}
