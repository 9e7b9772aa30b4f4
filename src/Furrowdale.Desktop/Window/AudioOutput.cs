using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Furrowdale.Engine.Audio;

namespace Furrowdale.Desktop;

/// <summary>Feeds the mixer's output to the default audio device, on that device's own thread.</summary>
sealed unsafe class AudioOutput(SDL_AudioStream* stream) : IDisposable
{
    const int BlockSamples = 1024 * AudioMixer.Channels;

    /// <summary>Null on a machine without sound, which is no error.</summary>
    public static AudioOutput? TryOpen()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return null;
        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = AudioMixer.Channels,
            freq = AudioMixer.SampleRate,
        };
        var stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0);
        if (stream == null)
            return null;
        SDL_ResumeAudioStreamDevice(stream);
        return new(stream);
    }

    public void Dispose() => SDL_DestroyAudioStream(stream);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(nint userData, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        var block = stackalloc float[BlockSamples];
        for (var left = bytesWanted / sizeof(float); left > 0; left -= BlockSamples)
        {
            var count = Math.Min(left, BlockSamples);
            AudioMixer.Mix(new(block, count));
            SDL_PutAudioStreamData(stream, (nint)block, count * sizeof(float));
        }
    }
}
