using System.Collections.Concurrent;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Furrowdale.Objects;

/// <summary>
/// Fills an object's record from its entry as the serializer would, where the entry is a plain one: the members that
/// every record has as whole numbers, its type's name, and sections of the record's own members. Through a reader over
/// the entry's tree, with a reflected call for each member, the serializer took most of the time of reading a large
/// village's thousands of entries, while the main thread waited for the answer. Anything else in an entry, such as a
/// number as a text, a key in another case or one that the record does not have, leaves the entry to the serializer,
/// which tells what is wrong with it as it always did.
/// </summary>
static class PlainObjectRecords
{
    // The members of every record, as the serializer sets them from a whole number that fits them. A null sets the
    // ones that can hold it.
    static readonly Dictionary<string, Action<RawUserObjectData, int?>> numbers = new(StringComparer.Ordinal)
    {
        ["id"] = (record, value) => record.id = value!.Value,
        ["object_id"] = (record, value) => record.object_id = value,
        ["location_id"] = (record, value) => record.location_id = value,
        ["x"] = (record, value) => record.x = value,
        ["y"] = (record, value) => record.y = value,
        ["upgrade_index"] = (record, value) => record.upgrade_index = value,
        ["flipped"] = (record, value) => record.flipped = value,
        ["movable"] = (record, value) => record.movable = value,
        ["removable"] = (record, value) => record.removable = value,
        ["upgrade_time_left"] = (record, value) => record.upgrade_time_left = value,
        ["life_time_left"] = (record, value) => record.life_time_left = value,
        ["is_not_placed"] = (record, value) => record.is_not_placed = value,
        ["from_user_id"] = (record, value) => record.from_user_id = value,
        ["is_anonymous"] = (record, value) => record.is_anonymous = value!.Value,
        ["is_new"] = (record, value) => record.is_new = value!.Value,
    };

    // Those whose type cannot hold a null, which the serializer refuses.
    static readonly HashSet<string> neverNull = ["id", "is_anonymous", "is_new"];

    const string TYPE_KEY = "type";

    /// <summary>How the entries of a record class are filled; null where the serializer must fill them.</summary>
    sealed class Plan(Func<object> make, Dictionary<string, JsonProperty> sections)
    {
        public readonly Func<object> make = make;

        // The record's own members that an entry may hold as an object or a list, by their exact keys.
        public readonly Dictionary<string, JsonProperty> sections = sections;
    }

    static readonly ConcurrentDictionary<(Type, IContractResolver), Plan?> plans = new();

    /// <summary>The record read from a plain entry, or null where the serializer must read it.</summary>
    public static RawUserObjectData? TryRead(JObject entry, Type type, JsonSerializer serializer)
    {
        if (!Plain(serializer))
            return null;
        var plan = plans.GetOrAdd((type, serializer.ContractResolver), static key => Make(key.Item1, key.Item2));
        if (plan == null)
            return null;
        var record = (RawUserObjectData)plan.make();
        foreach (var member in entry.Properties())
        {
            var value = member.Value;
            if (numbers.TryGetValue(member.Name, out var set))
            {
                if (value is not JValue { Type: JTokenType.Integer or JTokenType.Null } number)
                    return null;
                if (number.Value is null)
                {
                    if (neverNull.Contains(member.Name))
                        return null;
                    set(record, null);
                }
                else if (number.Value is long whole && whole is >= int.MinValue and <= int.MaxValue)
                    set(record, (int)whole);
                else
                    return null;
            }
            else if (member.Name == TYPE_KEY)
            {
                // Read already, to choose the class; a record with no such member ignores it.
                if (value.Type is not (JTokenType.String or JTokenType.Null))
                    return null;
            }
            else if (
                plan.sections.TryGetValue(member.Name, out var section)
                && value.Type is JTokenType.Object or JTokenType.Array
            )
            {
                object? read;
                try
                {
                    read = value.ToObject(section.PropertyType!, serializer);
                }
                catch (JsonException)
                {
                    // The serializer reads the entry again, and tells where in it the fault lies.
                    return null;
                }
                section.ValueProvider!.SetValue(record, read);
            }
            else
                return null;
        }
        return record;
    }

    // The serializer's settings that the plain reading assumes: the wire's.
    static bool Plain(JsonSerializer serializer) =>
        serializer.Converters.Count == 0
        && serializer.MissingMemberHandling == MissingMemberHandling.Ignore
        && serializer.NullValueHandling == NullValueHandling.Include
        && serializer.DefaultValueHandling == DefaultValueHandling.Include
        && serializer.ObjectCreationHandling == ObjectCreationHandling.Auto
        && serializer.TypeNameHandling == TypeNameHandling.None
        && serializer.PreserveReferencesHandling == PreserveReferencesHandling.None
        && serializer.MetadataPropertyHandling == MetadataPropertyHandling.Default;

    static Plan? Make(Type type, IContractResolver resolver)
    {
        if (
            resolver.ResolveContract(type)
                is not JsonObjectContract
                {
                    Converter: null,
                    ExtensionDataSetter: null,
                    OverrideCreator: null,
                    DefaultCreator: { } make,
                    DefaultCreatorNonPublic: false,
                    ItemRequired: null,
                    ItemConverter: null,
                    MissingMemberHandling: null,
                } contract
            || contract.CreatorParameters.Count > 0
            || contract.OnDeserializingCallbacks.Count > 0
            || contract.OnDeserializedCallbacks.Count > 0
            || contract.OnErrorCallbacks.Count > 0
            || contract.Properties.GetClosestMatchProperty(TYPE_KEY) != null
        )
            return null;
        foreach (var name in numbers.Keys)
        {
            if (
                contract.Properties.GetClosestMatchProperty(name) is not { } member
                || !SetAsItIs(member, name)
                || member.DeclaringType != typeof(RawUserObjectData)
                || member.UnderlyingName != name
            )
                return null;
        }
        // A section is set whole, where the serializer would fill what a new record already held.
        var fresh = make();
        var sections = new Dictionary<string, JsonProperty>(StringComparer.Ordinal);
        foreach (var member in contract.Properties)
        {
            if (
                member.PropertyName is { } name
                && !numbers.ContainsKey(name)
                && SetAsItIs(member, name)
                && member.PropertyType is { IsValueType: false }
                && member.ValueProvider!.GetValue(fresh) == null
            )
                sections[name] = member;
        }
        return new Plan(() => Activator.CreateInstance(type)!, sections);
    }

    // A member that the serializer sets from its value alone, with none of the settings that a member can have.
    static bool SetAsItIs(JsonProperty member, string name) =>
        member
            is {
                Ignored: false,
                Writable: true,
                Converter: null,
                ItemConverter: null,
                Required: Required.Default,
                ShouldDeserialize: null,
                SetIsSpecified: null,
                DefaultValueHandling: null,
                NullValueHandling: null,
                ObjectCreationHandling: null,
                TypeNameHandling: null,
                ItemTypeNameHandling: null,
                IsReference: null,
                ItemIsReference: null,
                ReferenceLoopHandling: null,
                ItemReferenceLoopHandling: null,
                HasMemberAttribute: false,
                ValueProvider: not null,
            }
        && member.PropertyName == name;
}
