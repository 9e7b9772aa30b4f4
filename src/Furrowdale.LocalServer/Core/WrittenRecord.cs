using System.Buffers;

namespace Furrowdale.LocalServer;

/// <summary>
/// A record kept as UTF-8 JSON, as it was written once it was described: a tree of nodes holds several times its bytes,
/// and most records kept are only compared with themselves. Read again, it is the tree that it was written from, and an
/// answer writes it out as it would have written that tree.
/// </summary>
sealed class WrittenRecord
{
    // As deep as a record may nest here; an answer refuses what nests deeper than the client reads, as before.
    const int Depth = 1000;

    public static readonly JsonWriterOptions Writing = new() { MaxDepth = Depth };
    static readonly JsonDocumentOptions Reading = new() { MaxDepth = Depth + 1 };

    readonly byte[] text;

    WrittenRecord(byte[] text) => this.text = text;

    /// <summary>The record as it is written, or null where it cannot be written on its own, to be kept as it is.</summary>
    public static WrittenRecord? Of(JsonObject record, ArrayBufferWriter<byte> buffer, Utf8JsonWriter writer)
    {
        buffer.ResetWrittenCount();
        writer.Reset();
        try
        {
            record.WriteTo(writer);
            writer.Flush();
        }
        catch (Exception error) when (error is JsonException or ArgumentException or InvalidOperationException)
        {
            return null;
        }
        return new(buffer.WrittenSpan.ToArray());
    }

    /// <summary>The record as a tree of its own.</summary>
    public JsonObject Node() => JsonNode.Parse(text, documentOptions: Reading)!.AsObject();

    /// <summary>Whether the other is written as this one is, byte for byte.</summary>
    public bool IsWrittenAs(WrittenRecord other) => text.AsSpan().SequenceEqual(other.text);
}
