using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Furrowdale.Core;
using Furrowdale.Engine.Audio;

namespace Furrowdale.Desktop;

/// <summary>Feeds the mixer's output to the default audio device, on that device's own thread.</summary>
sealed unsafe class AudioOutput(SDL_AudioStream* stream) : IDisposable
{
    const int BlockSamples = 1024 * AudioMixer.Channels;

    /// <summary>Null on a machine without sound, which is no error.</summary>
    public static AudioOutput? TryOpen()
    {
        QuietSystemSoundLibrary();
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return Silent();
        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = AudioMixer.Channels,
            freq = AudioMixer.SampleRate,
        };
        var stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0);
        if (stream == null)
            return Silent();
        SDL_ResumeAudioStreamDevice(stream);
        return new(stream);
    }

    static AudioOutput? Silent()
    {
        Logger.LogInfo($"[audio] no sound device, so the game plays silently ({SDL_GetError()})");
        return null;
    }

    /// <summary>
    /// The system sound library, which SDL loads when it looks for a device, prints its own errors to the terminal
    /// (eight lines on a machine without a card). Its error handler is process-wide, so ours is set before SDL opens
    /// the device, and the library is held so that the handler stays even if SDL lets go of it.
    /// </summary>
    static void QuietSystemSoundLibrary()
    {
        if (
            OperatingSystem.IsLinux()
            && NativeLibrary.TryLoad("libasound.so.2", out var library)
            && NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler)
        )
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler)(
                &IgnoreSoundLibraryError
            );
    }

    // The library's handler is variadic; the arguments after the format are left unread. What went wrong reaches the
    // log through SDL's own error, in the one line above.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void IgnoreSoundLibraryError(nint file, int line, nint function, int error, nint format) { }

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
