using System.Globalization;
using System.Reflection;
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
        from record in typeof(RawUserObjectData).Assembly.GetTypes()
        where record.IsDefined(typeof(UserObjectRecordAttribute), inherit: false)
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
        Dictionary<int, RawUserObjectData?> records = [];
        // Null, and the empty list that some servers write for an empty map, read as no objects. Any other value had
        // read so too, and a login answer so spoilt showed an empty village without a word.
        // Read from the message's own tree, as the socket's answers are, the section is taken as it stands and passed
        // over: loaded, it was copied whole first, which was most of the reading of a large village's login.
        JToken token;
        if (reader is JTokenReader { CurrentToken: { } current })
        {
            token = current;
            reader.Skip();
        }
        else
            token = JToken.Load(reader);
        var section = token switch
        {
            JObject ids => ids,
            { Type: JTokenType.Null } or JArray { Count: 0 } => [],
            var other => throw new JsonSerializationException($"Objects by id expected, not {other.Type}"),
        };
        foreach (var (key, value) in section)
        {
            if (!int.TryParse(key, CultureInfo.InvariantCulture, out var id))
                throw new JsonSerializationException("Id key parse error");
            records[id] = value switch
            {
                JObject entry => DeserializeObject(entry, serializer),
                { Type: JTokenType.Null } => null,
                _ => throw new JsonSerializationException("Object data parse error"),
            };
        }
        return records;
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotSupportedException("The client never writes objects");

    static RawUserObjectData? DeserializeObject(JObject entry, JsonSerializer serializer) =>
        entry.ToObject(GetType(entry), serializer) as RawUserObjectData;

    static Type GetDuckType(JObject entry) =>
        Array.Find(ObjectType.RECORD_TYPES, entry.ContainsKey) is { } type ? GetRecordClass(type)
        : entry.ContainsKey(RawFakeWorkUserObjectData.RESPONSE_KEY) ? typeof(RawFakeWorkUserObjectData)
        : typeof(RawUserObjectData);

    static Type GetRecordClass(string type) => types.GetValueOrDefault(type, typeof(RawUserObjectData));
}
