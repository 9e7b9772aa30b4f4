/*
 * Walks a JSON tree recursively and writes each node as its MessagePack counterpart into one
 * growing buffer. The writer goes by ref, so that nested calls continue from the same position.
 */
using System.Buffers;
using System.Text.Json.Nodes;
using MessagePack;

namespace Furrowdale.Content.Packing;

/// <summary>Writes the library as MessagePack, without the "server" keys, which the client must not see.</summary>
public static class LibraryFile
{
    public static byte[] Encode(JsonObject library)
    {
        var buffer = new ArrayBufferWriter<byte>();
        var writer = new MessagePackWriter(buffer);
        Write(ref writer, library);
        // Commits the writer's pending bytes to the buffer, so it must come before the buffer is
        // read.
        writer.Flush();
        return buffer.WrittenSpan.ToArray();
    }

    static void Write(ref MessagePackWriter writer, JsonNode node)
    {
        switch (node)
        {
            case JsonObject record:
                // Null fields are left out too, at every depth. The map header states the count
                // before the fields follow, so they are filtered into a list first.
                var fields = record.Where(field => field.Value is not null && field.Key != "server").ToList();
                writer.WriteMapHeader(fields.Count);
                foreach (var (key, value) in fields)
                {
                    writer.Write(key);
                    Write(ref writer, value!);
                }
                break;
            case JsonArray items:
                writer.WriteArrayHeader(items.Count);
                foreach (var item in items)
                    Write(ref writer, item!);
                break;
            // Int is tried before double, so 5 stays a whole number while 1.5 falls to the next
            // case.
            case JsonValue value when value.TryGetValue(out int whole):
                writer.Write(whole);
                break;
            case JsonValue value when value.TryGetValue(out double real):
                writer.Write(real);
                break;
            case JsonValue value when value.TryGetValue(out bool flag):
                writer.Write(flag);
                break;
            default:
                // Strings end here, and so do null array items, written as nil so that later items
                // keep their positions.
                writer.Write((string?)node);
                break;
        }
    }
}
