namespace Furrowdale.Engine.Audio;

/// <summary>Adds up everything that is playing. The host pulls the result; without an audio device nobody does.</summary>
public static class AudioMixer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    // A sound's tail may still be waiting for the device when the clock says that it is over.
    private const double MaxDeviceLag = 1;

    private static readonly List<Voice> Voices = [];

    static AudioMixer() => Statics.OnReset(() => Started = null);

    /// <summary>Raised whenever a source starts a clip.</summary>
    public static event Action<AudioSource, AudioClip>? Started;

    /// <summary>Fills a buffer with the next samples, left and right in turn. Safe to call from any thread.</summary>
    public static void Mix(Span<float> output)
    {
        output.Clear();
        lock (Voices)
        {
            foreach (var voice in Voices)
                voice.AddTo(output);
            Voices.RemoveAll(static voice => voice.IsSpent);
        }
        foreach (ref var sample in output)
            sample = Math.Clamp(sample, -1, 1);
    }

    internal static void Play(Voice voice)
    {
        lock (Voices)
        {
            Voices.RemoveAll(static old => old.IsOverAt(Clock.RealTime - MaxDeviceLag));
            Voices.Add(voice);
        }
        Started?.Invoke(voice.Source, voice.Clip);
    }

    internal static void Stop(Predicate<Voice> match)
    {
        lock (Voices)
            Voices.RemoveAll(match);
    }

    internal static bool IsPlaying(AudioSource source)
    {
        lock (Voices)
            return Voices.Exists(voice => voice.Source == source && !voice.IsOverAt(Clock.RealTime));
    }
}
