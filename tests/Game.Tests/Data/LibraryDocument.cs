/*
 * Turns short JSON texts into MessagePack documents, has LibraryReader read them, and offers ways
 * to vary and compare the results. Pack converts the text and Read passes it on, while ReadObject
 * and ReadResource first wrap a list of fields into a library with one record. Reversed and
 * Floated share Copied, which walks a document and writes a changed copy. Fields turns a record
 * into text, so that two results can be compared as strings. Nothing is kept between calls.
 */
using System.Buffers;
using MessagePack;

namespace Furrowdale.Tests.Data;

/// <summary>Library files written as JSON with single quotes, read as the game reads its library file.</summary>
static class LibraryDocument
{
    /// <summary>
    /// Every single quote is replaced, so a value in the text cannot contain an apostrophe.
    /// </summary>
    public static byte[] Pack(string json) => MessagePackSerializer.ConvertFromJson(json.Replace('\'', '"'));

    /// <summary>
    /// A document that is nil reads as null, which the mark hides; a test of that case has to call
    /// the reader itself.
    /// </summary>
    public static RawLibrary Read(string json) => LibraryReader.Read(Pack(json))!;

    /// <summary>
    /// Doubled braces are literal ones, so the fields 'id': 3 become {'objects': [{'id': 3}]}.
    /// </summary>
    public static RawObjectData ReadObject(string fields) => Read($"{{'objects': [{{{fields}}}]}}").objects.Single();

    /// <summary>
    /// The alias and the textures come before the caller's fields, so a caller who repeats one of
    /// these keys has the later entry.
    /// </summary>
    public static AbstractResourceData ReadResource(string fields) =>
        Read($"{{'resources': [{{'alias': 'hay', 'nominal_textures': [], {fields}}}]}}").resources.Single();

    /// <summary>The same document with the keys of every map in the opposite order.</summary>
    public static byte[] Reversed(byte[] document) => Copied(document, reverse: true, floats: false);

    /// <summary>The same document with every integer written as a float.</summary>
    public static byte[] Floated(byte[] document) => Copied(document, reverse: false, floats: true);

    static byte[] Copied(byte[] document, bool reverse, bool floats)
    {
        var reader = new MessagePackReader(document);
        var written = new ArrayBufferWriter<byte>(document.Length);
        var writer = new MessagePackWriter(written);
        Copy(ref reader, ref writer);
        // The writer holds on to its last bytes until it is flushed; without this the copy would
        // be cut short.
        writer.Flush();
        return written.WrittenSpan.ToArray();

        // Copies exactly one value and calls itself for nested ones. Reader and writer are structs
        // passed by reference, so that each call carries on where the last one stopped.
        void Copy(ref MessagePackReader reader, ref MessagePackWriter writer)
        {
            switch (reader.NextMessagePackType)
            {
                case MessagePackType.Map:
                    // The entries are collected before any is written, because the reader only
                    // moves forward and the reversed order starts from the last.
                    var entries = new (ReadOnlySequence<byte> Key, ReadOnlySequence<byte> Value)[
                        reader.ReadMapHeader()
                    ];
                    for (int i = 0; i < entries.Length; i++)
                    {
                        var key = reader.ReadRaw();
                        entries[i] = (key, reader.ReadRaw());
                    }
                    writer.WriteMapHeader(entries.Length);
                    foreach (var (key, value) in reverse ? entries.Reverse() : entries)
                    {
                        writer.WriteRaw(key);
                        // The outer reader is already past this value, so its bytes get a reader
                        // of their own. Going through Copy instead of writing them raw is what
                        // carries the change down into nested maps.
                        var inner = new MessagePackReader(value);
                        Copy(ref inner, ref writer);
                    }
                    break;
                case MessagePackType.Array:
                    int count = reader.ReadArrayHeader();
                    writer.WriteArrayHeader(count);
                    // Elements keep their order even when maps are reversed, since the order of an
                    // array is part of its meaning.
                    for (int i = 0; i < count; i++)
                        Copy(ref reader, ref writer);
                    break;
                case MessagePackType.Integer when floats:
                    writer.Write((double)reader.ReadInt64());
                    break;
                default:
                    writer.WriteRaw(reader.ReadRaw());
                    break;
            }
        }
    }

    /// <summary>What a record holds, its public fields all the way down, as text to compare.</summary>
    public static string Fields(object? record)
    {
        var text = new System.Text.StringBuilder();
        Write(record, 0);
        return text.ToString();

        void Write(object? value, int depth)
        {
            // A record that refers back to itself would recurse until the stack overflows, which
            // ends the whole run; the limit makes it an ordinary failed assertion.
            Assert.True(depth < 64, "a record holds itself");
            switch (value)
            {
                case null:
                    text.Append("null");
                    break;
                // Strings must be caught before the IEnumerable case, which would print them
                // letter by letter.
                case string or ValueType:
                    text.Append(System.Globalization.CultureInfo.InvariantCulture, $"{value}");
                    break;
                case System.Collections.IDictionary map:
                    text.Append('{');
                    // Sorted keys make the text independent of the order in which entries were
                    // read, so a reversed document can compare equal.
                    foreach (var key in map.Keys.Cast<object>().OrderBy(key => $"{key}", StringComparer.Ordinal))
                    {
                        text.Append(System.Globalization.CultureInfo.InvariantCulture, $"{key}: ");
                        Write(map[key], depth + 1);
                        text.Append(", ");
                    }
                    text.Append('}');
                    break;
                case System.Collections.IEnumerable items:
                    text.Append('[');
                    foreach (var item in items)
                    {
                        Write(item, depth + 1);
                        text.Append(", ");
                    }
                    text.Append(']');
                    break;
                default:
                    // The type name is part of the text, so two layouts with the same fields and
                    // values still differ.
                    text.Append(value.GetType().Name).Append('{');
                    foreach (var field in value.GetType().GetFields())
                    {
                        text.Append(field.Name).Append(": ");
                        Write(field.GetValue(value), depth + 1);
                        text.Append(", ");
                    }
                    text.Append('}');
                    break;
            }
        }
    }

    /// <summary>
    /// Assert.Throws accepts this exact exception type only, not one derived from it.
    /// </summary>
    public static string Failure(byte[] document) =>
        Assert.Throws<InvalidDataException>(() => LibraryReader.Read(document)).Message;
}
