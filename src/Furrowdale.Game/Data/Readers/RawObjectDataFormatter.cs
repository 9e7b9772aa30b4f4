/*
 * Builds one RawObjectData from a MessagePack map, matching each key by hand. The work has two
 * stages: the loop fills the plain fields and sets the bytes of "attributes" and "upgrades" aside,
 * and only after it ends are those decoded by the type that was found. Attributes go to
 * RawObjectAttributesDeserializer and construction steps to RawUpgradesObjectDataFormatter, with
 * the same options, so one set of resolvers serves the whole record. No state is kept between
 * calls.
 */
using System.Buffers;
using MessagePack;
using MessagePack.Formatters;
using MessagePack.Internal;

namespace Furrowdale.Data;

/// <summary>
/// Reads an object record. Its "attributes" and "upgrades" have the layout of its "type", and a map's keys come in no
/// set order, so they are kept as they stand until the whole record is read.
/// </summary>
public sealed class RawObjectDataFormatter : IMessagePackFormatter<RawObjectData?>
{
    public RawObjectData? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        // Nil is checked before the depth step, so this early return has no level to give back.
        if (reader.TryReadNil())
            return null;

        options.Security.DepthStep(ref reader);
        var record = new RawObjectData();
        // One stack buffer serves every key. Allocating it inside the loop would take more stack
        // with each key, since stack memory is freed only on return.
        Span<char> key = stackalloc char[RecordReading.KEY_LENGTH];
        // Null means that the key was absent. A key sent with nil still yields bytes, which go to
        // the type's reader; a repeated key keeps the last value.
        ReadOnlySequence<byte>? attributes = null,
            upgrades = null;
        for (int left = reader.ReadMapHeader(); left > 0; left--)
        {
            switch (RecordReading.Decode(CodeGenHelpers.ReadStringSpan(ref reader), key))
            {
                case "id":
                    // ReadInt32 throws on nil, so a nil id fails the read, while a missing one
                    // leaves the field at its initial value.
                    record.id = reader.ReadInt32();
                    break;
                case "type":
                    record.type = reader.ReadString();
                    break;
                case "alias":
                    record.alias = reader.ReadString();
                    break;
                case "location_id":
                    record.location_id = reader.ReadInt32();
                    break;
                case "icon_file_id":
                    record.icon_file_id = reader.ReadOptionalInt32();
                    break;
                case "iso_width":
                    record.iso_width = reader.ReadInt32();
                    break;
                case "iso_height":
                    record.iso_height = reader.ReadInt32();
                    break;
                case "passable":
                    record.passable = reader.ReadOptionalInt32();
                    break;
                case "aquatic":
                    record.aquatic = reader.ReadOptionalInt32();
                    break;
                case "selectable":
                    record.selectable = reader.ReadOptionalInt32();
                    break;
                case "flippable":
                    record.flippable = reader.ReadOptionalInt32();
                    break;
                case "hideable":
                    record.hideable = reader.ReadOptionalInt32();
                    break;
                case "attributes":
                    attributes = reader.ReadRaw();
                    break;
                case "action_points":
                    record.action_points = reader.Read<IActionPointDataObject[]>(options);
                    break;
                case "use_randoms":
                    record.use_randoms = reader.Read<string[]>(options);
                    break;
                case "friend_use_randoms":
                    record.friend_use_randoms = reader.Read<string[]>(options);
                    break;
                case "sell_cost":
                    record.sell_cost = reader.Read<Cost>(options);
                    break;
                case "sounds":
                    record.sounds = reader.Read<Dictionary<string, RawSound>>(options);
                    break;
                case "evolution":
                    record.evolution = reader.Read<ObjectEvolutionData>(options);
                    break;
                case "tags":
                    record.tags = reader.Read<int[]>(options);
                    break;
                case "event_id":
                    record.event_id = reader.ReadOptionalInt32();
                    break;
                case "confirm_remove":
                    record.confirm_remove = reader.ReadOptionalInt32();
                    break;
                case "upgrades":
                    upgrades = reader.ReadRaw();
                    break;
                case "states":
                    record.states = reader.Read<RawState[]>(options);
                    break;
                case "trading_points":
                    // The reader of this array is listed by hand in LibraryReader's resolver, so
                    // that entry must stay as long as this call does.
                    record.trading_points = reader.Read<RawTradingMapPointData[]>(options);
                    break;
                default:
                    // The value of an unknown key must still be consumed, or the next turn would
                    // take it for a key.
                    reader.Skip();
                    break;
            }
        }
        // With the keys in the order "attributes", "id", "type", record.type is still null at the
        // first one, and decoding there would pick the fallback layout. Here the loop is over and
        // the type is final.
        if (attributes is { } attributesRead)
        {
            var nested = reader.Nested(attributesRead);
            record.attributes = RawObjectAttributesDeserializer.Deserialize(ref nested, options, record.type);
        }
        if (upgrades is { } upgradesRead)
        {
            var nested = reader.Nested(upgradesRead);
            record.upgrades = RawUpgradesObjectDataFormatter.DeserializeArray(ref nested, options, record.type);
        }
        // Pairs with the depth step above. Without it each object in a list would leave the depth
        // one higher, and a flat list would run into LibraryReader's limit of 64 as if it were
        // nested.
        reader.Depth--;
        return record;
    }

    public void Serialize(ref MessagePackWriter writer, RawObjectData? value, MessagePackSerializerOptions options) =>
        throw new NotSupportedException("Library records are never written.");
}
