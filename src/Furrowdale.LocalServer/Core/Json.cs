using System.Reflection;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Furrowdale.LocalServer;

/// <summary>
/// How saves and answers are written: "TimeLeft" as "time_left", "graphicQuality" as it stands, no nulls. A save and
/// the shared store are read whole: a key that the record's class does not know, where it keeps no unknown data, or a
/// null where it holds none, fails the reading rather than being passed over, as it would lose the record's data (a
/// village's objects read from a record of other keys came to none).
/// </summary>
public static class Json
{
    public static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = new Naming(),
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        RespectNullableAnnotations = true,
        Converters = { new LenientFlag() },
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { Kinds.Name, DirectAccess.Bind, Whole } },
    };

    /// <summary>
    /// How what the client sends and the content's entries are read: as a save is, but passing over the keys that a
    /// class does not know, and taking a null as it stands.
    /// </summary>
    public static readonly JsonSerializerOptions Received = new(Options)
    {
        RespectNullableAnnotations = false,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { Kinds.Name, DirectAccess.Bind } },
    };

    /// <summary>
    /// A record that keeps what it does not know keeps it; any other takes only the keys it knows, and those that
    /// earlier versions wrote in it (<see cref="RetiredAttribute"/>), which it reads and drops.
    /// </summary>
    static void Whole(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object || info.Properties.Any(property => property.IsExtensionData))
            return;
        info.UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow;
        foreach (var key in info.Type.GetCustomAttribute<RetiredAttribute>()?.Keys ?? [])
        {
            // Read, and never written: there is nothing to get it from.
            var retired = info.CreateJsonPropertyInfo(typeof(JsonElement), key);
            retired.Set = static (_, _) => { };
            info.Properties.Add(retired);
        }
    }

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
