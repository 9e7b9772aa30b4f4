/*
 * Loops one music clip as the player's preferences allow. A preference change and a direct call
 * both go through UpdateState, which sets the volume and then starts or stops the music. The task
 * in current marks the music as on, even while its clip is still loading.
 */
namespace Furrowdale.App;

/// <summary>The location's music, looped while the player wants it.</summary>
public class BackgroundSound
{
    private readonly AudioSource _sound = new Node("BackgroundSound", Stage.Root).Add(new AudioSource { Loop = true });
    private readonly PlayerPreferences preferences;

    /// <summary>The load whose clip is to be played; null while the music is off.</summary>
    private Task<AudioClip?>? current;

    public BackgroundSound(PlayerPreferences preferences)
    {
        this.preferences = preferences;
        preferences.changePropertySignal.Add(UpdateState);
    }

    public int soundId { get; set; }
    public bool isPlaying => current != null;

    public void UpdateState()
    {
        _sound.Volume = preferences.musicVolume;
        if (!preferences.musicEnabled)
            SoundStop();
        else if (!isPlaying && soundId != 0)
            SoundPlay().Forget();
    }

    public void SoundStop()
    {
        current = null;
        _sound.Stop();
        _sound.Clip = null;
    }

    private async Task SoundPlay()
    {
        var load = current = SoundManager.LoadSound(soundId, force: true);
        var clip = await load;
        // Stopping during the await clears current, and a restart puts another task there, so a
        // late load must not touch the source.
        if (current != load)
            return;
        _sound.Clip = clip;
        // Clearing current after a failed load lets the next UpdateState try again.
        if (clip == null)
            current = null;
        else
            _sound.Play();
    }
}
