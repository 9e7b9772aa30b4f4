namespace Furrowdale.Content.Sound;

/// <summary>A file of sounds. Every subclass is discovered by the art catalog.</summary>
public abstract class SoundFamily
{
    /// <summary>The file of the subclass, relative to the repository.</summary>
    public string Source => $"src/{GetType().Assembly.GetName().Name}/Art/{GetType().Name}.cs";

    public abstract IEnumerable<SoundClip> Sounds();
}

/// <summary>A named mono sound that is synthesised only when asked.</summary>
public sealed record SoundClip(string Name, Func<float[]> Synthesise)
{
    public const int SampleRate = 22050;

    /// <summary>The file that it is made from.</summary>
    public string Source { get; init; } = "";

    /// <summary>The sound as a 16-bit PCM WAV file.</summary>
    public byte[] RenderWav()
    {
        var samples = Synthesise();
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write("RIFF"u8);
        writer.Write(36 + samples.Length * sizeof(short));
        writer.Write("WAVEfmt "u8);
        writer.Write(16); // length of the format chunk
        writer.Write((short)1); // PCM
        writer.Write((short)1); // channels
        writer.Write(SampleRate);
        writer.Write(SampleRate * sizeof(short));
        writer.Write((short)sizeof(short));
        writer.Write((short)16); // bits a sample
        writer.Write("data"u8);
        writer.Write(samples.Length * sizeof(short));
        foreach (var sample in samples)
            writer.Write((short)(Math.Clamp(sample, -1, 1) * short.MaxValue));
        return stream.ToArray();
    }
}
