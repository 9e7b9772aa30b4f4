namespace Furrowdale.Engine.Audio;

/// <summary>Plays clips, equally loud wherever its node is. It falls silent when it is deactivated.</summary>
public sealed class AudioSource : Component
{
    /// <summary>What <see cref="Play"/> plays.</summary>
    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public float Volume
    {
        get;
        set => field = Math.Clamp(value, 0, 1);
    } = 1;
    public bool IsPlaying => AudioMixer.IsPlaying(this);

    /// <summary>Starts <see cref="Clip"/> from its beginning, after a delay in seconds, in place of the one before.</summary>
    public void Play(float delay = 0)
    {
        AudioMixer.Stop(voice => voice.Source == this && !voice.IsOneShot);
        if (IsActive && Clip != null)
            AudioMixer.Play(new(this, Clip, Math.Max(delay, 0), isOneShot: false));
    }

    /// <summary>Plays a clip once, over whatever else this source is playing.</summary>
    public void PlayOnce(AudioClip clip)
    {
        if (IsActive)
            AudioMixer.Play(new(this, clip, 0, isOneShot: true));
    }

    public void Stop() => AudioMixer.Stop(voice => voice.Source == this);

    protected override void OnDeactivated() => Stop();
}
