using System.Runtime.InteropServices;
using System.Text;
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
        // Writers that stream leave the size open, as 0 or all ones, and such files are read as far as they go; one
        // that gives its size and holds less was cut short.
        var declared = DeclaredLength(file);
        if (declared > file.Length)
            throw new InvalidDataException($"The WAV file is cut short: {file.Length} of its {declared} bytes.");
        var (format, data, length) = Chunks(file, declared);
        if (format.Length < 16)
            throw new InvalidDataException("The WAV file has no format.");
        if (data == 0)
            throw new InvalidDataException("The WAV file has no data.");

        int kind = ReadUInt16LittleEndian(format);
        if (kind == Extensible && format.Length >= 26)
            kind = ReadUInt16LittleEndian(format.AsSpan(24));
        int channels = ReadUInt16LittleEndian(format.AsSpan(2));
        var rate = ReadInt32LittleEndian(format.AsSpan(4));
        var size = ReadUInt16LittleEndian(format.AsSpan(14)) / 8;
        if (channels == 0 || rate <= 0 || (kind, size) is not ((WholeSamples, >= 1 and <= 4) or (FloatSamples, 4)))
            throw new InvalidDataException("The WAV file's format is not supported.");
        // A frame holds a sample of each channel: a format that says otherwise is spoilt, and its frames would be
        // read as the wrong channels.
        if (ReadUInt16LittleEndian(format.AsSpan(12)) != channels * size)
            throw new InvalidDataException("The WAV file's format does not add up: its frames are not its samples.");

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

    /// <summary>
    /// The format chunk, and where the data starts and how long it is. The chunks fill the size that the file gives;
    /// in a file that leaves its size open they are cut to what it holds.
    /// </summary>
    /// <param name="declared">The file's length as its header gives it, no more than it holds; 0 where it gives none.</param>
    /// <exception cref="InvalidDataException">A chunk runs past the size given, or leaves a part of one over: a
    /// chunk's size was spoilt, and its data would be read as too many samples or too few.</exception>
    private static (byte[] Format, long Data, long Length) Chunks(Stream file, long declared)
    {
        var end = declared > 0 ? declared : file.Length;
        byte[] format = [];
        var (data, length) = (0L, 0L);
        var found = false;
        Span<byte> header = stackalloc byte[8];
        var at = 12L;
        while (at + 8 <= end)
        {
            file.Position = at;
            file.ReadExactly(header);
            long size = ReadUInt32LittleEndian(header[4..]);
            var isData = header.StartsWith("data"u8);
            if (size > end - at - 8)
            {
                // A writer that streams leaves the data's size open too.
                if (declared > 0 && !(isData && size == uint.MaxValue))
                    throw new InvalidDataException(
                        $"The WAV file's \"{Encoding.Latin1.GetString(header[..4])}\" chunk runs past its end."
                    );
                size = end - at - 8;
            }
            if (header.StartsWith("fmt "u8) && format.Length == 0)
                file.ReadExactly(format = new byte[size]);
            else if (isData && !found)
                (data, length, found) = (at + 8, size, true);
            at += 8 + size + size % 2;
        }
        // The last chunk's pad byte may be left out.
        if (declared > 0 && at < end - 1)
            throw new InvalidDataException($"The WAV file ends in a part of a chunk: {end - at} bytes.");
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
