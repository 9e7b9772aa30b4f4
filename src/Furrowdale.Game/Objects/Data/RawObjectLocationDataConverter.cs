using System.Globalization;
using System.Reflection;
using System.Runtime.ExceptionServices;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Furrowdale.Objects;

/// <summary>Marks the class in which the server's records of an object type are read.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = false)]
public sealed class UserObjectRecordAttribute(string type) : Attribute
{
    public string type { get; } = type;
}

/// <summary>Reads the "objects" section, each entry in the record class of its type. A null entry is a deleted object.</summary>
public class RawObjectLocationDataConverter : JsonConverter
{
    static readonly Dictionary<string, Type> types = Check(
        from record in Marked.Types(typeof(RawUserObjectData).Assembly, typeof(UserObjectRecordAttribute))
        from mark in record.GetCustomAttributes<UserObjectRecordAttribute>()
        select (mark.type, record)
    );

    /// <exception cref="InvalidOperationException">A mark is on a class that cannot hold a record, or two share a type.</exception>
    public static Dictionary<string, Type> Check(IEnumerable<(string type, Type record)> marks) =>
        Marks
            .Checked(
                "reader of objects",
                marks,
                type => $"[UserObjectRecord(\"{type}\")]",
                (type, record) =>
                    record.IsSubclassOf(typeof(RawUserObjectData))
                    && !record.IsAbstract
                    && ObjectType.RECORD_TYPES.Contains(type),
                "a RawUserObjectData that is not abstract, for a type in ObjectType.RECORD_TYPES"
            )
            .ToDictionary();

    /// <summary>The classes that objects of a known type are read into.</summary>
    public static IEnumerable<Type> recordTypes => types.Values;

    public static Type GetType(JObject entry) =>
        entry["type"] is not JValue { Value: string type } ? GetDuckType(entry)
        : ObjectType.RECORD_TYPES.Contains(type) ? GetRecordClass(type)
        : throw new JsonSerializationException("Not supported type");

    public override bool CanConvert(Type objectType) => true;

    public override object ReadJson(JsonReader reader, Type objectType, object? existing, JsonSerializer serializer)
    {
        // Null, and the empty list that some servers write for an empty map, read as no objects. Any other value had
        // read so too, and a login answer so spoilt showed an empty village without a word.
        // Read from the message's own tree, the section is taken as it stands and passed over: loaded, it was copied
        // whole first. Read from a text, as the socket's answers now are, its entries are read one at a time, each
        // into its record at once: the tree of a large village's thousands, loaded whole, lived through the
        // collections that came while it was built, and copying it from one generation to the next was most of its
        // cost.
        List<Slot> slots;
        if (reader is JTokenReader { CurrentToken: { } current })
        {
            slots = Slots(current, serializer);
            reader.Skip();
        }
        else if (reader.TokenType == JsonToken.StartObject)
            slots = ReadSlots(reader, serializer);
        else
            slots = Slots(JToken.Load(reader), serializer);

        Dictionary<int, RawUserObjectData?> records = new(slots.Count);
        foreach (var slot in slots)
        {
            if (!int.TryParse(slot.key, CultureInfo.InvariantCulture, out var id))
                throw new JsonSerializationException("Id key parse error");
            if (slot.failure != null)
                ExceptionDispatchInfo.Throw(slot.failure);
            records[id] = slot.type switch
            {
                JTokenType.Object => slot.record,
                JTokenType.Null => null,
                _ => throw new JsonSerializationException("Object data parse error"),
            };
        }
        return records;
    }

    /// <summary>
    /// An entry of the section, read: a key whose value came twice keeps its first place and its last value, as in a
    /// tree of the section. What is wrong with it is told in the entries' order, once the whole section has been read.
    /// </summary>
    sealed record Slot(string key, JTokenType type, RawUserObjectData? record, Exception? failure);

    static List<Slot> Slots(JToken section, JsonSerializer serializer) =>
        section switch
        {
            JObject ids => [.. ids.Properties().Select(entry => Read(entry.Name, entry.Value, serializer))],
            { Type: JTokenType.Null } or JArray { Count: 0 } => [],
            var other => throw new JsonSerializationException($"Objects by id expected, not {other.Type}"),
        };

    static List<Slot> ReadSlots(JsonReader reader, JsonSerializer serializer)
    {
        var slots = new List<Slot>();
        var places = new Dictionary<string, int>(StringComparer.Ordinal);
        while (Next(reader) is JsonToken.PropertyName)
        {
            var key = (string)reader.Value!;
            Next(reader);
            var slot = Read(key, JToken.ReadFrom(reader), serializer);
            if (places.TryGetValue(key, out var place))
                slots[place] = slot;
            else
            {
                places[key] = slots.Count;
                slots.Add(slot);
            }
        }
        if (reader.TokenType != JsonToken.EndObject)
            throw new JsonSerializationException("Unexpected end of content while reading the objects");
        return slots;
    }

    /// <summary>The next token that is not a comment; none at the end of the text.</summary>
    static JsonToken? Next(JsonReader reader)
    {
        while (reader.Read())
        {
            if (reader.TokenType != JsonToken.Comment)
                return reader.TokenType;
        }
        return null;
    }

    static Slot Read(string key, JToken value, JsonSerializer serializer)
    {
        if (value is not JObject entry)
            return new(key, value.Type, null, null);
        try
        {
            return new(key, JTokenType.Object, DeserializeObject(entry, serializer), null);
        }
        catch (Exception e)
        {
            return new(key, JTokenType.Object, null, e);
        }
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotSupportedException("The client never writes objects");

    static RawUserObjectData? DeserializeObject(JObject entry, JsonSerializer serializer)
    {
        var type = GetType(entry);
        return PlainObjectRecords.TryRead(entry, type, serializer)
            ?? entry.ToObject(type, serializer) as RawUserObjectData;
    }

    static Type GetDuckType(JObject entry)
    {
        // A loop, not a search by entry.ContainsKey: a delegate of that method is made slowly, once for each of the
        // thousands of entries that a large village's login answer holds.
        foreach (var type in ObjectType.RECORD_TYPES)
        {
            if (entry.ContainsKey(type))
                return GetRecordClass(type);
        }
        return entry.ContainsKey(RawFakeWorkUserObjectData.RESPONSE_KEY)
            ? typeof(RawFakeWorkUserObjectData)
            : typeof(RawUserObjectData);
    }

    static Type GetRecordClass(string type) => types.GetValueOrDefault(type, typeof(RawUserObjectData));
}
