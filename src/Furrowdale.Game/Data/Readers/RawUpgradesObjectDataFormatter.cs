/*
 * Reads the "upgrades" array that RawObjectDataFormatter sets aside until the object's type is
 * known. DeserializeArray walks the array and hands each element to Deserialize, passing the
 * object's type down so that a step's attributes can be read with the right record class. Both
 * methods move the caller's reader forward and raise its depth while they work.
 */
using MessagePack;
using MessagePack.Internal;

namespace Furrowdale.Data;

/// <summary>Reads an object's construction steps, whose attributes have the layout of that object's type.</summary>
static class RawUpgradesObjectDataFormatter
{
    /// <summary>
    /// A null or unknown objectType is allowed: the steps' attributes are then read with the
    /// fallback record.
    /// </summary>
    public static RawUpgradesObjectData?[]? DeserializeArray(
        ref MessagePackReader reader,
        MessagePackSerializerOptions options,
        string? objectType
    )
    {
        if (reader.TryReadNil())
            return null;

        // The array takes one level of depth and each step inside it another, so a step's fields
        // lie two levels below the caller's.
        options.Security.DepthStep(ref reader);
        // An empty array gives an empty result, not null; null stands for nil alone.
        var steps = new RawUpgradesObjectData?[reader.ReadArrayHeader()];
        // A nil step stays as a null element, so the later steps keep their positions and callers
        // must expect gaps.
        for (int i = 0; i < steps.Length; i++)
            steps[i] = Deserialize(ref reader, options, objectType);
        reader.Depth--;
        return steps;
    }

    static RawUpgradesObjectData? Deserialize(
        ref MessagePackReader reader,
        MessagePackSerializerOptions options,
        string? objectType
    )
    {
        if (reader.TryReadNil())
            return null;

        options.Security.DepthStep(ref reader);
        var record = new RawUpgradesObjectData();
        Span<char> key = stackalloc char[RecordReading.KEY_LENGTH];
        for (int left = reader.ReadMapHeader(); left > 0; left--)
        {
            switch (RecordReading.Decode(CodeGenHelpers.ReadStringSpan(ref reader), key))
            {
                case "type":
                    // This is the step's own type and is only stored. The layout of the attributes
                    // follows objectType, whatever is read here.
                    record.type = reader.ReadString();
                    break;
                case "index":
                    record.index = reader.ReadOptionalInt32();
                    break;
                case "alias":
                    record.alias = reader.ReadString();
                    break;
                case "costs":
                    record.costs = reader.Read<Cost[]>(options);
                    break;
                case "worker_count":
                    record.worker_count = reader.ReadOptionalInt32();
                    break;
                case "construction_state_id":
                    record.construction_state_id = reader.ReadOptionalInt32();
                    break;
                case "time":
                    record.time = reader.ReadOptionalInt32();
                    break;
                case "upgrade_attributes":
                    // Decoded on the spot, with no bytes set aside: objectType was settled before
                    // this array was opened, so the order of a step's keys does not matter.
                    record.upgrade_attributes = RawObjectAttributesDeserializer.Deserialize(
                        ref reader,
                        options,
                        objectType
                    );
                    break;
                case "buildup_state_id":
                    // Unlike the optional numbers around it, this one is read by ReadInt32, which
                    // throws on nil.
                    record.buildup_state_id = reader.ReadInt32();
                    break;
                case "level":
                    record.level = reader.ReadOptionalInt32();
                    break;
                case "description_alias":
                    record.description_alias = reader.ReadString();
                    break;
                case "construction_action_points":
                    record.construction_action_points = reader.Read<IActionPointDataObject[]>(options);
                    break;
                case "required_quest_ids":
                    record.required_quest_ids = reader.Read<int[]>(options);
                    break;
                case "build_button_alias":
                    record.build_button_alias = reader.ReadString();
                    break;
                default:
                    // Steps over the unknown key's value, keeping the reader at the start of the
                    // next key.
                    reader.Skip();
                    break;
            }
        }
        // Gives back this step's level before the next one is read, so the depth grows with
        // nesting and not with the number of steps.
        reader.Depth--;
        return record;
    }
}
