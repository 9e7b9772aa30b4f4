using System.Runtime.InteropServices;
using static System.Buffers.Binary.BinaryPrimitives;

namespace Furrowdale.Engine.Audio;

/// <summary>
/// Reads uncompressed WAV files: whole samples of 8 to 32 bits, or floats. The samples go from the stream straight into
/// the clip, so that a long piece of music is not held twice while it is read.
/// </summary>
internal static class WavReader
{
    private const int WholeSamples = 1;
    private const int FloatSamples = 3;
    private const int Extensible = 0xFFFE;

    /// <param name="file">A stream that can seek, at the start of the file.</param>
    public static AudioClip Read(string name, Stream file)
    {
        var (format, data, length) = Chunks(file);
        if (format.Length < 16)
            throw new InvalidDataException("The WAV file has no format.");
        if (data == 0)
            throw new InvalidDataException("The WAV file has no data.");
        // Writers that stream leave the size open, as 0 or all ones, and such files are read as far as they go; one
        // that gives its size and holds less was cut short.
        if (DeclaredLength(file) is > 0 and var declared && declared > file.Length)
            throw new InvalidDataException($"The WAV file is cut short: {file.Length} of its {declared} bytes.");

        int kind = ReadUInt16LittleEndian(format);
        if (kind == Extensible && format.Length >= 26)
            kind = ReadUInt16LittleEndian(format.AsSpan(24));
        int channels = ReadUInt16LittleEndian(format.AsSpan(2));
        var rate = ReadInt32LittleEndian(format.AsSpan(4));
        var size = ReadUInt16LittleEndian(format.AsSpan(14)) / 8;
        if (channels == 0 || rate <= 0 || (kind, size) is not ((WholeSamples, >= 1 and <= 4) or (FloatSamples, 4)))
            throw new InvalidDataException("The WAV file's format is not supported.");

        var samples = new short[length / size];
        file.Position = data;
        if (kind == WholeSamples && size == 2)
            ReadShorts(file, samples);
        else
            ReadConverted(file, samples, kind, size);
        return new(name, samples, channels, rate);
    }

    /// <summary>The file's length as its header gives it; 0 where it gives none.</summary>
    private static long DeclaredLength(Stream file)
    {
        Span<byte> size = stackalloc byte[4];
        file.Position = 4;
        return
            file.ReadAtLeast(size, size.Length, throwOnEndOfStream: false) == size.Length
            && ReadUInt32LittleEndian(size) is > 0 and < uint.MaxValue and var rest
            ? rest + 8L
            : 0;
    }

    /// <summary>The format chunk, and where the data starts and how long it is, cut to what the file holds.</summary>
    private static (byte[] Format, long Data, long Length) Chunks(Stream file)
    {
        byte[] format = [];
        var (data, length) = (0L, 0L);
        var found = false;
        Span<byte> header = stackalloc byte[8];
        for (var at = 12L; at + 8 <= file.Length; )
        {
            file.Position = at;
            file.ReadExactly(header);
            var size = Math.Min(ReadUInt32LittleEndian(header[4..]), file.Length - at - 8);
            if (header.StartsWith("fmt "u8) && format.Length == 0)
                file.ReadExactly(format = new byte[size]);
            else if (header.StartsWith("data"u8) && !found)
                (data, length, found) = (at + 8, size, true);
            at += 8 + size + size % 2;
        }
        return (format, data, length);
    }

    private static void ReadShorts(Stream file, short[] samples)
    {
        file.ReadExactly(MemoryMarshal.AsBytes(samples.AsSpan()));
        if (!BitConverter.IsLittleEndian)
            ReverseEndianness(samples, samples);
    }

    private static void ReadConverted(Stream file, short[] samples, int kind, int size)
    {
        var block = new byte[size * 16384];
        for (var done = 0; done < samples.Length; )
        {
            var count = Math.Min(samples.Length - done, block.Length / size);
            var bytes = block.AsSpan(0, count * size);
            file.ReadExactly(bytes);
            for (var i = 0; i < count; i++)
            {
                var sample = bytes.Slice(i * size, size);
                samples[done + i] =
                    kind == FloatSamples ? AudioClip.ToShort(ReadSingleLittleEndian(sample))
                    : size == 1 ? (short)((sample[0] - 128) << 8)
                    : ReadInt16LittleEndian(sample[^2..]);
            }
            done += count;
        }
    }
}
