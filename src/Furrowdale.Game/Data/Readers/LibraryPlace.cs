using System.Buffers;
using System.Reflection;
using System.Runtime.ExceptionServices;
using MessagePack;

namespace Furrowdale.Data;

/// <summary>
/// Finds where a read of the library file stopped, so that its message can name the place: the section, the record
/// by its index and id, and the key of that record. Only a failed read pays for this: it reads the file again, a
/// section, a record and a key at a time.
/// </summary>
static class LibraryPlace
{
    /// <summary>"In levels[3] (id 4), key "experience": ", or "" where the place cannot be told.</summary>
    public static string Of(ReadOnlyMemory<byte> document, MessagePackSerializerOptions options)
    {
        try
        {
            var reader = new MessagePackReader(document);
            if (reader.NextMessagePackType != MessagePackType.Map)
                return "";
            for (int left = reader.ReadMapHeader(); left > 0; left--)
            {
                var section = reader.ReadString();
                var value = reader.ReadRaw();
                var field = section is null ? null : typeof(RawLibrary).GetField(section);
                if (field is null || Reads(field.FieldType, value, options))
                    continue;
                if (field.FieldType.GetElementType() is { } kind && Records(value) is { } records)
                {
                    for (int index = 0; index < records.Count; index++)
                        if (!Reads(kind, records[index], options))
                            return $"In {section}[{index}]{IdOf(records[index])}{KeyOf(kind, records[index], options)}: ";
                }
                return $"In {section}{KeyOf(field.FieldType, value, options)}: ";
            }
        }
        catch (Exception error) when (error is MessagePackSerializationException or EndOfStreamException)
        {
            // The file is damaged in its shape, which the message of the read tells.
        }
        return "";
    }

    /// <summary>Reads the value as that type, throwing what its reader threw.</summary>
    static void Deserialize(Type type, ReadOnlySequence<byte> value, MessagePackSerializerOptions options)
    {
        try
        {
            MessagePackSerializer.Deserialize(type, value, options);
        }
        // With no code made at run time, the serializer calls the reader of a type named at run time by reflection,
        // which wraps what the reader throws.
        catch (TargetInvocationException wrapped) when (wrapped.InnerException is { } thrown)
        {
            ExceptionDispatchInfo.Throw(thrown);
        }
    }

    /// <summary>Whether the value reads as that type, or fails for a reason other than the file's own values.</summary>
    static bool Reads(Type type, ReadOnlySequence<byte> value, MessagePackSerializerOptions options)
    {
        try
        {
            Deserialize(type, value, options);
            return true;
        }
        catch (MessagePackSerializationException error) when (error.InnerException is InvalidDataException)
        {
            // A record that cannot be built, which the reader tells of by name.
            return true;
        }
        catch (MessagePackSerializationException)
        {
            return false;
        }
    }

    static List<ReadOnlySequence<byte>>? Records(ReadOnlySequence<byte> array)
    {
        var reader = new MessagePackReader(array);
        if (reader.NextMessagePackType != MessagePackType.Array)
            return null;
        var records = new List<ReadOnlySequence<byte>>();
        for (int left = reader.ReadArrayHeader(); left > 0; left--)
            records.Add(reader.ReadRaw());
        return records;
    }

    static List<(string? Key, ReadOnlySequence<byte> Raw, ReadOnlySequence<byte> Value)>? Members(
        ReadOnlySequence<byte> map
    )
    {
        var reader = new MessagePackReader(map);
        if (reader.NextMessagePackType != MessagePackType.Map)
            return null;
        var members = new List<(string?, ReadOnlySequence<byte>, ReadOnlySequence<byte>)>();
        for (int left = reader.ReadMapHeader(); left > 0; left--)
        {
            var key = reader.ReadRaw();
            var name =
                new MessagePackReader(key).NextMessagePackType == MessagePackType.String
                    ? new MessagePackReader(key).ReadString()
                    : null;
            members.Add((name, key, reader.ReadRaw()));
        }
        return members;
    }

    static string IdOf(ReadOnlySequence<byte> record)
    {
        foreach (var (key, _, value) in Members(record) ?? [])
            if (
                key == "id"
                && new MessagePackReader(value).NextMessagePackType is MessagePackType.Integer or MessagePackType.Float
            )
                return FormattableString.Invariant($" (id {new MessagePackReader(value).ReadDouble()})");
        return "";
    }

    /// <summary>
    /// The first key whose value alone, beside the record's "type" that chooses the layout of some, fails to read.
    /// </summary>
    static string KeyOf(Type type, ReadOnlySequence<byte> record, MessagePackSerializerOptions options)
    {
        var members = Members(record);
        if (members is null)
            return "";
        var typed = members.FindLast(member => member.Key == "type");
        foreach (var member in members)
        {
            var alone = new ArrayBufferWriter<byte>();
            var writer = new MessagePackWriter(alone);
            bool withType = typed.Key is not null && member.Key != "type";
            writer.WriteMapHeader(withType ? 2 : 1);
            if (withType)
            {
                writer.WriteRaw(typed.Raw);
                writer.WriteRaw(typed.Value);
            }
            writer.WriteRaw(member.Raw);
            writer.WriteRaw(member.Value);
            writer.Flush();
            if (!Reads(type, new(alone.WrittenMemory), options))
                return $", key \"{member.Key}\"";
        }
        return "";
    }
}
