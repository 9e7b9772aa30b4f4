/*
 * Resamples a clip to the mixer's rate and adds it to the output. Mixing advances a position that
 * decides IsSpent, while IsOverAt goes by real time, so a voice also ends when nothing pulls
 * samples.
 */
namespace Furrowdale.Engine.Audio;

/// <summary>One playing of a clip.</summary>
internal sealed class Voice(AudioSource source, AudioClip clip, float delay, bool isOneShot)
{
    /// <summary>
    /// Fixed at creation, so IsOverAt turns true at once for a loop switched off after this moment.
    /// </summary>
    private readonly double endsAt = Clock.RealTime + delay + clip.Length;

    // In frames of the clip; negative during the delay.
    private double position = -delay * clip.SampleRate;

    public AudioSource Source => source;
    public AudioClip Clip => clip;
    public bool IsOneShot => isOneShot;
    public bool IsSpent => position >= clip.FrameCount && !Loops;

    private bool Loops => source.Loop && !isOneShot && clip.FrameCount > 0;

    public bool IsOverAt(double realTime) => realTime >= endsAt && !Loops;

    public void AddTo(Span<float> output)
    {
        var (volume, loops) = (source.Volume, Loops);
        // A 22050 Hz clip steps by 0.5, so position 3.5 blends frames 3 and 4 equally.
        var step = (double)clip.SampleRate / AudioMixer.SampleRate;
        for (var i = 0; i + AudioMixer.Channels <= output.Length; i += AudioMixer.Channels, position += step)
        {
            if (position >= clip.FrameCount)
            {
                if (!loops)
                    return;
                // Keeps the fraction, so loops don't drift: 100.5 in 100 frames becomes 0.5.
                position %= clip.FrameCount;
            }
            // Skipping still advances the position, so a muted voice keeps time.
            if (position < 0 || volume == 0)
                continue;

            var frame = (int)position;
            // A loop's last frame blends into its first; otherwise it blends with itself.
            var next =
                frame + 1 < clip.FrameCount ? frame + 1
                : loops ? 0
                : frame;
            for (var channel = 0; channel < AudioMixer.Channels; channel++)
            {
                var sample = float.Lerp(
                    clip.SampleAt(frame, channel),
                    clip.SampleAt(next, channel),
                    (float)(position - frame)
                );
                output[i + channel] += sample * volume;
            }
        }
    }
}
