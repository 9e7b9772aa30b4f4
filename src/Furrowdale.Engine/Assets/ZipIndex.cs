using System.Buffers.Binary;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Furrowdale.Engine.Assets;

/// <summary>
/// The index at the end of a zip, read as far as the zip reader leaves it unchecked: the reader takes each file's name
/// from the index alone, and reads the file from where the index points.
/// </summary>
static class ZipIndex
{
    private const uint END_SIGNATURE = 0x06054b50;
    private const uint ENTRY_SIGNATURE = 0x02014b50;
    private const uint HEADER_SIGNATURE = 0x04034b50;
    private const int END_LENGTH = 22;
    private const int ENTRY_LENGTH = 46;
    private const int HEADER_LENGTH = 30;

    /// <summary>
    /// Checks that the index names each file as the file's own header does. Call it on a zip that the zip reader has
    /// opened: what that refuses is not looked at again.
    /// </summary>
    /// <exception cref="InvalidDataException">A name in the index is not the one in its file's header.</exception>
    public static void CheckNames(string path)
    {
        using var file = File.OpenHandle(path);
        var length = RandomAccess.GetLength(file);
        var tail = Read(file, Math.Max(0, length - END_LENGTH - ushort.MaxValue), length);
        var end = EndOf(tail);
        if (end < 0)
            return;
        var count = BinaryPrimitives.ReadUInt16LittleEndian(tail.AsSpan(end + 10));
        var size = BinaryPrimitives.ReadUInt32LittleEndian(tail.AsSpan(end + 12));
        var start = BinaryPrimitives.ReadUInt32LittleEndian(tail.AsSpan(end + 16));
        // A zip too large for these fields, which no bundle is, keeps its index elsewhere.
        if (start == uint.MaxValue || (long)start + size > length)
            return;
        var index = Read(file, start, start + size);
        var at = 0;
        for (var i = 0; i < count && at + ENTRY_LENGTH <= index.Length; i++)
        {
            var entry = index.AsSpan(at);
            if (BinaryPrimitives.ReadUInt32LittleEndian(entry) != ENTRY_SIGNATURE)
                return;
            int nameLength = BinaryPrimitives.ReadUInt16LittleEndian(entry[28..]);
            int extraLength = BinaryPrimitives.ReadUInt16LittleEndian(entry[30..]);
            int commentLength = BinaryPrimitives.ReadUInt16LittleEndian(entry[32..]);
            long headerAt = BinaryPrimitives.ReadUInt32LittleEndian(entry[42..]);
            if (ENTRY_LENGTH + nameLength > entry.Length)
                return;
            var name = entry.Slice(ENTRY_LENGTH, nameLength);
            var header =
                headerAt + HEADER_LENGTH + nameLength <= length
                    ? Read(file, headerAt, headerAt + HEADER_LENGTH + nameLength)
                    : [];
            if (
                header.Length == 0
                || BinaryPrimitives.ReadUInt32LittleEndian(header) != HEADER_SIGNATURE
                || BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(26)) != nameLength
                || !header.AsSpan(HEADER_LENGTH).SequenceEqual(name)
            )
                throw new InvalidDataException(
                    $"The index of {path} names a file \"{Encoding.UTF8.GetString(name)}\" that its header does not"
                );
            at += ENTRY_LENGTH + nameLength + extraLength + commentLength;
        }
    }

    /// <summary>Where the record that ends the zip begins, searched for from the end, or -1.</summary>
    private static int EndOf(byte[] tail)
    {
        for (var at = tail.Length - END_LENGTH; at >= 0; at--)
            if (BinaryPrimitives.ReadUInt32LittleEndian(tail.AsSpan(at)) == END_SIGNATURE)
                return at;
        return -1;
    }

    private static byte[] Read(SafeFileHandle file, long from, long to)
    {
        var bytes = new byte[to - from];
        var done = 0;
        while (done < bytes.Length && RandomAccess.Read(file, bytes.AsSpan(done), from + done) is > 0 and var read)
            done += read;
        return done == bytes.Length ? bytes : throw new InvalidDataException("The zip ends before its index does");
    }
}
