using static System.Buffers.Binary.BinaryPrimitives;

namespace Furrowdale.Engine.Audio;

/// <summary>Reads uncompressed WAV files: whole samples of 8 to 32 bits, or floats.</summary>
internal static class WavReader
{
    private const int WholeSamples = 1;
    private const int FloatSamples = 3;
    private const int Extensible = 0xFFFE;

    public static AudioClip Read(string name, ReadOnlySpan<byte> file)
    {
        var format = Chunk(file, "fmt "u8);
        if (format.Length < 16)
            throw new InvalidDataException("The WAV file has no format.");

        int kind = ReadUInt16LittleEndian(format);
        if (kind == Extensible && format.Length >= 26)
            kind = ReadUInt16LittleEndian(format[24..]);
        int channels = ReadUInt16LittleEndian(format[2..]);
        var rate = ReadInt32LittleEndian(format[4..]);
        var size = ReadUInt16LittleEndian(format[14..]) / 8;
        if (channels == 0 || rate <= 0 || (kind, size) is not ((WholeSamples, >= 1 and <= 4) or (FloatSamples, 4)))
            throw new InvalidDataException("The WAV file's format is not supported.");

        var data = Chunk(file, "data"u8);
        var samples = new short[data.Length / size];
        for (var i = 0; i < samples.Length; i++)
        {
            var bytes = data.Slice(i * size, size);
            samples[i] =
                kind == FloatSamples ? AudioClip.ToShort(ReadSingleLittleEndian(bytes))
                : size == 1 ? (short)((bytes[0] - 128) << 8)
                : ReadInt16LittleEndian(bytes[^2..]);
        }
        return new(name, samples, channels, rate);
    }

    private static ReadOnlySpan<byte> Chunk(ReadOnlySpan<byte> file, ReadOnlySpan<byte> id)
    {
        for (var at = 12; at + 8 <= file.Length; )
        {
            var length = (int)Math.Min(ReadUInt32LittleEndian(file[(at + 4)..]), file.Length - at - 8);
            if (file[at..].StartsWith(id))
                return file.Slice(at + 8, length);
            at += 8 + length + length % 2;
        }
        return [];
    }
}
