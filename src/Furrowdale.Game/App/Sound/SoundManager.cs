namespace Furrowdale.App;

/// <summary>The front of the three channels: music, interface and location. A sound is a file of the library, by id.</summary>
public static partial class SoundManager
{
    private const int LOAD_TRIES = 3;

    private static readonly Dictionary<int, Task<AudioClip?>> cache = [];
    private static BackgroundSound? backgroundChannel;
    private static InterfaceSound? interfaceChannel;

    static SoundManager()
    {
        Stage.OnUnload(() => (backgroundChannel, interfaceChannel, locationChannel) = (null, null, null));
        Statics.OnReset(cache.Clear);
    }

    public static Dictionary<string, ISoundActionData>? baseSounds => Library.Instance.GetDefaultSounds(SoundType.BASE);

    public static void Initialize(PlayerPreferences userPreferences)
    {
        backgroundChannel = new BackgroundSound(userPreferences);
        interfaceChannel = new InterfaceSound(userPreferences);
        locationChannel = new LocationSoundController(userPreferences);
    }

    /// <summary>Music that is playing goes on: stop it first.</summary>
    public static void PlayBackgroundSound(int soundId)
    {
        backgroundChannel?.soundId = soundId;
        backgroundChannel?.UpdateState();
    }

    public static void StopBackgroundSound() => backgroundChannel?.SoundStop();

    public static void PlayInterfaceSound(int soundId) => interfaceChannel?.Play(soundId).Forget();

    public static void PlayActionDataSound(ISoundActionData? soundActionData)
    {
        if (soundActionData != null)
            PlayInterfaceSound(soundActionData.fileId);
    }

    /// <summary>Plays one of <see cref="SoundList"/>, if the library has it.</summary>
    public static void PlayBaseSound(string name)
    {
        if (interfaceChannel != null)
            PlayActionDataSound(baseSounds?.GetValueOrDefault(name));
    }

    public static void PlayClickSound() => PlayBaseSound(SoundList.CLICK);

    public static void PlayChatNotificationSound() =>
        PlayInterfaceSound(Library.Instance.config.groupConfig?.message_notification_file_id ?? 0);

    /// <summary>Requests for one id share a load, unless forced. A sound that cannot be had is logged and gives null.</summary>
    public static Task<AudioClip?> LoadSound(int soundId, bool force = false)
    {
        if (force || cache.GetValueOrDefault(soundId) is null or { IsCompleted: true, Result: null })
            cache[soundId] = Download(soundId);
        return cache[soundId];
    }

    private static async Task<AudioClip?> Download(int soundId)
    {
        try
        {
            var path = Library.Instance.GetFileUrl(soundId);
            return await RetryFuncUtils.Retry(() => DataAccessLayer.GetAudioClip(path), LOAD_TRIES);
        }
        catch (Exception e)
        {
            Logger.LogError($"[sound] load sound id {soundId} error. {e.Message}");
            return null;
        }
    }
}
