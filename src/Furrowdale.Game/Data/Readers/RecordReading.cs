using System.Buffers;
using System.Text;
using MessagePack;

namespace Furrowdale.Data;

// Each reader walks its own record's map: a walk shared through a delegate for each field made reading the library a
// fifth slower.
/// <summary>The steps that the hand-written readers share.</summary>
static class RecordReading
{
    /// <summary>Room for the longest key that a hand-written reader knows.</summary>
    public const int KEY_LENGTH = 32;

    public static T Read<T>(this ref MessagePackReader reader, MessagePackSerializerOptions options) =>
        options.Resolver.GetFormatterWithVerify<T>().Deserialize(ref reader, options);

    public static int? ReadOptionalInt32(this ref MessagePackReader reader) =>
        reader.TryReadNil() ? null : reader.ReadInt32();

    /// <summary>Reads a value that was passed over, at the depth and under the cancellation of the record around it.</summary>
    public static MessagePackReader Nested(this in MessagePackReader reader, ReadOnlySequence<byte> value) =>
        new(value) { Depth = reader.Depth, CancellationToken = reader.CancellationToken };

    /// <summary>A key as text, without making a string of it. An overlong key is empty, and so matches nothing.</summary>
    public static ReadOnlySpan<char> Decode(ReadOnlySpan<byte> key, Span<char> buffer) =>
        Encoding.UTF8.TryGetChars(key, buffer, out int length) ? buffer[..length] : [];
}
