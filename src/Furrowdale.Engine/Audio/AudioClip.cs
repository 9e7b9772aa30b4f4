namespace Furrowdale.Engine.Audio;

/// <summary>A decoded sound.</summary>
/// <param name="samples">From -1 to 1, the channels interleaved.</param>
public sealed class AudioClip(string name, float[] samples, int channels, int sampleRate)
{
    public string Name { get; } = name;
    public int SampleRate { get; } = sampleRate;
    public int FrameCount { get; } = samples.Length / channels;

    /// <summary>In seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;

    /// <summary>Reads a WAV or MPEG audio file.</summary>
    /// <exception cref="InvalidDataException">The bytes are neither.</exception>
    public static AudioClip Decode(string name, byte[] file) =>
        file.AsSpan().StartsWith("RIFF"u8) ? WavReader.Read(name, file) : ReadMpeg(name, file);

    /// <summary>A channel that the clip lacks repeats its last one.</summary>
    internal float SampleAt(int frame, int channel) => samples[frame * channels + Math.Min(channel, channels - 1)];

    private static AudioClip ReadMpeg(string name, byte[] file)
    {
        using var mpeg = new NLayer.MpegFile(new MemoryStream(file));
        List<float> samples = [];
        var block = new float[16384];
        while (mpeg.ReadSamples(block, 0, block.Length) is > 0 and var count)
            samples.AddRange(block.AsSpan(0, count));
        return new(name, [.. samples], mpeg.Channels, mpeg.SampleRate);
    }
}
