namespace Furrowdale.Engine.Audio;

/// <summary>
/// A decoded sound. Its samples are kept at 16 bits, as the game's sounds are made: a minute of music in floats would
/// hold twice the memory for nothing that can be heard.
/// </summary>
public sealed class AudioClip
{
    private const float Scale = 32768;

    private readonly short[] samples;
    private readonly int channels;

    /// <param name="samples">From -1 to 1, the channels interleaved.</param>
    public AudioClip(string name, float[] samples, int channels, int sampleRate)
        : this(name, Array.ConvertAll(samples, ToShort), channels, sampleRate) { }

    /// <param name="samples">The channels interleaved.</param>
    internal AudioClip(string name, short[] samples, int channels, int sampleRate)
    {
        (Name, SampleRate, this.samples, this.channels) = (name, sampleRate, samples, channels);
        FrameCount = samples.Length / channels;
    }

    public string Name { get; }
    public int SampleRate { get; }
    public int FrameCount { get; }

    /// <summary>In seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;

    /// <summary>Reads a WAV or MPEG audio file.</summary>
    /// <exception cref="InvalidDataException">The bytes are neither.</exception>
    public static AudioClip Decode(string name, byte[] file) => Decode(name, new MemoryStream(file, writable: false));

    /// <inheritdoc cref="Decode(string, byte[])"/>
    /// <param name="file">A stream that can seek, at the start of the file.</param>
    /// <exception cref="IOException">The stream cannot be read.</exception>
    public static AudioClip Decode(string name, Stream file)
    {
        Span<byte> start = stackalloc byte[4];
        var riff =
            file.ReadAtLeast(start, start.Length, throwOnEndOfStream: false) == start.Length
            && start.SequenceEqual("RIFF"u8);
        file.Position = 0;
        return riff ? WavReader.Read(name, file) : ReadMpeg(name, file);
    }

    /// <summary>A channel that the clip lacks repeats its last one.</summary>
    internal float SampleAt(int frame, int channel) =>
        samples[frame * channels + Math.Min(channel, channels - 1)] / Scale;

    internal static short ToShort(float sample) =>
        (short)Math.Clamp(MathF.Round(sample * Scale), short.MinValue, short.MaxValue);

    private static AudioClip ReadMpeg(string name, Stream file)
    {
        using var mpeg = new NLayer.MpegFile(file);
        List<short> samples = [];
        var block = new float[16384];
        while (mpeg.ReadSamples(block, 0, block.Length) is > 0 and var count)
            foreach (var sample in block.AsSpan(0, count))
                samples.Add(ToShort(sample));
        return new(name, [.. samples], mpeg.Channels, mpeg.SampleRate);
    }
}
