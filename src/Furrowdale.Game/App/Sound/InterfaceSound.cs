/*
 * Plays short clips through one shared source, loading each by id through SoundManager, and stops
 * that source when a preference change finds sounds disabled.
 */
namespace Furrowdale.App;

/// <summary>Clicks and other short sounds. They may overlap.</summary>
public class InterfaceSound
{
    private readonly AudioSource _sound = new Node("InterfaceSound", Stage.Root).Add<AudioSource>();
    private readonly PlayerPreferences preferences;

    public InterfaceSound(PlayerPreferences preferences)
    {
        this.preferences = preferences;
        preferences.changePropertySignal.Add(StopIfDisabled);
    }

    public async Task Play(int soundId)
    {
        // The preference is read after the load, so a sound switched off meanwhile stays silent.
        if (await SoundManager.LoadSound(soundId) is { } clip && preferences.soundEnabled)
            _sound.PlayOnce(clip);
    }

    private void StopIfDisabled()
    {
        if (!preferences.soundEnabled)
            _sound.Stop();
    }
}
