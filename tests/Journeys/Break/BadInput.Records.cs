using System.Buffers;
using System.IO.Compression;
using System.Text;
using System.Text.Json.Nodes;
using MessagePack;

namespace Furrowdale.Journeys;

// Files that still read, with some of their values spoilt: the save, the settings and the library, each in its own
// format, so that what reads the records is tried and not only what reads the bytes.
public static partial class BadInput
{
    /// <summary>The files whose records are spoilt as well as their bytes: of the served ones, the library and the
    /// animations' JSON.</summary>
    public static bool HoldsRecords(BadInputKind kind, string? sort = null) =>
        kind is BadInputKind.Save or BadInputKind.Shared or BadInputKind.Settings or BadInputKind.Library
        || (kind == BadInputKind.Bundle && sort == "JSON");

    /// <summary>
    /// The file with one to three of its values, at any depth, put in place by values of the wrong types, huge or
    /// empty, or by records of those: it still reads as its format, with the same framing.
    /// </summary>
    /// <param name="places">Gets where each value was put, as a path of keys and indices, "" for the whole file.</param>
    public static byte[] SpoilRecords(
        string sort,
        byte[] original,
        Random random,
        Spoilage how,
        ICollection<string>? places = null
    ) =>
        sort switch
        {
            "library" => WithFirstFile(original, bytes =>
                ToMessagePack(SpoilValues(FromMessagePack(bytes), random, how, places))
            ),
            "save" or "shared" or "settings" or "JSON" => Encoding.UTF8.GetBytes(
                SpoilValues(JsonNode.Parse(original), random, how, places)?.ToJsonString() ?? "null"
            ),
            _ => throw new ArgumentException($"A {sort} holds no records to spoil.", nameof(sort)),
        };

    /// <summary>The tree with one to three values replaced, each found by a walk from the root that stops by chance
    /// on the way down; the names of the record it stops in are the names of the records put in.</summary>
    static JsonNode? SpoilValues(JsonNode? root, Random random, Spoilage how, ICollection<string>? places)
    {
        for (var i = random.Next(1, 4); i > 0; i--)
        {
            JsonNode? parent = null;
            (string? Name, int At) place = (null, -1);
            var node = root;
            var path = "";
            while (Children(node) is { Count: > 0 } children && (parent == null || random.Next(6) != 0))
            {
                (parent, place) = (node, children[random.Next(children.Count)]);
                node = place.Name is { } key ? node!.AsObject()[key] : node!.AsArray()[place.At];
                path += place.Name is { } name ? $"{(path is "" ? "" : ".")}{name}" : $"[{place.At}]";
            }
            places?.Add(path);
            var names = parent is JsonObject record ? [.. record.Select(field => field.Key)] : new[] { "id" };
            var spoilt = RandomRecord(random, depth: random.Next(2, 5), names, how);
            switch (parent)
            {
                case null:
                    return spoilt;
                case JsonObject fields:
                    fields[place.Name!] = spoilt;
                    break;
                default:
                    parent.AsArray()[place.At] = spoilt;
                    break;
            }
        }
        return root;

        static List<(string? Name, int At)> Children(JsonNode? node) =>
            node switch
            {
                JsonObject fields => [.. fields.Select(field => ((string?)field.Key, -1))],
                JsonArray items => [.. Enumerable.Range(0, items.Count).Select(at => ((string?)null, at))],
                _ => [],
            };
    }

    /// <summary>A bundle with its first file made anew, the rest as they were, under the same comment.</summary>
    static byte[] WithFirstFile(byte[] bundle, Func<byte[], byte[]> change)
    {
        using var original = new ZipArchive(new MemoryStream(bundle), ZipArchiveMode.Read);
        using var stream = new MemoryStream();
        using (var zip = new ZipArchive(stream, ZipArchiveMode.Create) { Comment = original.Comment })
            for (var i = 0; i < original.Entries.Count; i++)
            {
                using var read = new MemoryStream();
                using (var from = original.Entries[i].Open())
                    from.CopyTo(read);
                using var to = zip.CreateEntry(original.Entries[i].FullName, CompressionLevel.Fastest).Open();
                to.Write(i == 0 ? change(read.ToArray()) : read.ToArray());
            }
        return stream.ToArray();
    }

    /// <summary>A MessagePack document as a tree: maps keyed by text, arrays, and each value as the type it was
    /// written in, so that what is not spoilt is written back as it was.</summary>
    internal static JsonNode? FromMessagePack(byte[] document)
    {
        var reader = new MessagePackReader(document);
        return Read(ref reader);

        static JsonNode? Read(ref MessagePackReader reader)
        {
            switch (reader.NextMessagePackType)
            {
                case MessagePackType.Map:
                    var record = new JsonObject();
                    for (var n = reader.ReadMapHeader(); n > 0; n--)
                    {
                        var key = reader.ReadString() ?? throw new InvalidDataException("A map key that is nil");
                        record[key] = Read(ref reader);
                    }
                    return record;
                case MessagePackType.Array:
                    var items = new JsonArray();
                    for (var n = reader.ReadArrayHeader(); n > 0; n--)
                        items.Add(Read(ref reader));
                    return items;
                case MessagePackType.Nil:
                    reader.ReadNil();
                    return null;
                case MessagePackType.Boolean:
                    return reader.ReadBoolean();
                case MessagePackType.Integer:
                    return reader.NextCode == MessagePackCode.UInt64 ? reader.ReadUInt64() : reader.ReadInt64();
                case MessagePackType.Float:
                    return reader.NextCode == MessagePackCode.Float32 ? reader.ReadSingle() : reader.ReadDouble();
                case MessagePackType.String:
                    return reader.ReadString();
                default:
                    throw new InvalidDataException($"A library value of type {reader.NextMessagePackType}");
            }
        }
    }

    /// <summary>Writes the tree back as read: unlike the content build's writer, which leaves out nil fields and the
    /// server's keys, every field and nil is kept, since a nil put in must reach the game's reader.</summary>
    internal static byte[] ToMessagePack(JsonNode? tree)
    {
        var buffer = new ArrayBufferWriter<byte>();
        var writer = new MessagePackWriter(buffer);
        Write(ref writer, tree);
        writer.Flush();
        return buffer.WrittenSpan.ToArray();

        static void Write(ref MessagePackWriter writer, JsonNode? node)
        {
            switch (node)
            {
                case null:
                    writer.WriteNil();
                    break;
                case JsonObject record:
                    writer.WriteMapHeader(record.Count);
                    foreach (var (key, value) in record)
                    {
                        writer.Write(key);
                        Write(ref writer, value);
                    }
                    break;
                case JsonArray items:
                    writer.WriteArrayHeader(items.Count);
                    foreach (var item in items)
                        Write(ref writer, item);
                    break;
                case JsonValue value when value.TryGetValue(out bool flag):
                    writer.Write(flag);
                    break;
                case JsonValue value when value.TryGetValue(out int whole):
                    writer.Write(whole);
                    break;
                case JsonValue value when value.TryGetValue(out long large):
                    writer.Write(large);
                    break;
                case JsonValue value when value.TryGetValue(out ulong unsigned):
                    writer.Write(unsigned);
                    break;
                case JsonValue value when value.TryGetValue(out float single):
                    writer.Write(single);
                    break;
                case JsonValue value when value.TryGetValue(out double real):
                    writer.Write(real);
                    break;
                default:
                    writer.Write((string?)node);
                    break;
            }
        }
    }
}
