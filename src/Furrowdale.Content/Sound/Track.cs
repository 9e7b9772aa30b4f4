namespace Furrowdale.Content.Sound;

/// <summary>A voice: its overtones as frequency ratio, strength and decay a second, and its attack in seconds.</summary>
public sealed record Instrument(
    double Attack,
    double Vibrato,
    params (double Ratio, double Level, double Decay)[] Overtones
)
{
    public static readonly Instrument Bell = new(.002, 0, (1, 1, 6), (2, .3, 9), (4.1, .14, 16));
    public static readonly Instrument Marimba = new(.002, 0, (1, 1, 12), (4, .3, 36));
    public static readonly Instrument Guitar = new(.004, 0, (1, 1, 3), (2, .45, 4.5), (3, .24, 7), (4, .1, 10));
    public static readonly Instrument Bass = new(.012, 0, (1, 1, 1.8), (2, .35, 3.5));
    public static readonly Instrument Flute = new(.06, .004, (1, 1, .5), (2, .2, .9), (3, .06, 1));
    public static readonly Instrument Knock = new(.001, 0, (1, 1, 38), (2.3, .6, 55), (3.9, .3, 80));
    public static readonly Instrument Metal = new(.001, 0, (1, 1, 18), (1.51, .6, 24), (2.76, .5, 30));
    public static readonly Instrument Whistle = new(.008, 0, (1, 1, 6));
    public static readonly Instrument Throat = new(
        .03,
        .025,
        (1, .6, 2),
        (2, 1, 2),
        (3, .8, 3),
        (4, .5, 3),
        (5, .4, 4),
        (7, .15, 5)
    );
}

/// <summary>A small synthesiser: notes and noises are laid on a strip of time and mixed. Pitches are MIDI note numbers.</summary>
public sealed class Track(double seconds, bool loops = false)
{
    const int Rate = SoundClip.SampleRate;
    const double Release = .05;

    readonly float[] samples = new float[(int)(seconds * Rate)];
    readonly Random random = new(3);

    /// <summary>One note, which may slide by some semitones over its length.</summary>
    public Track Note(Instrument voice, double start, double pitch, double length, double volume = 1, double slide = 0)
    {
        var angle = 0.0;
        return Lay(start, length + Release, time =>
        {
            var frequency = 440 * Math.Pow(2, (pitch - 69 + slide * time / length) / 12);
            angle += Math.Tau * frequency * (1 + voice.Vibrato * Math.Sin(time * 34)) / Rate;
            var sum = 0.0;
            foreach (var (ratio, level, decay) in voice.Overtones)
                if (frequency * ratio < Rate / 2)
                    sum += Math.Sin(angle * ratio) * level * Math.Exp(-time * decay);
            return sum * volume * Math.Min(1, time / voice.Attack) * Math.Min(1, (length + Release - time) / Release);
        });
    }

    /// <summary>Notes one after another; the last one rings on.</summary>
    public Track Run(Instrument voice, double step, params int[] pitches)
    {
        for (var i = 0; i < pitches.Length; i++)
            Note(voice, i * step, pitches[i], seconds - i * step - Release);
        return this;
    }

    /// <summary>A burst of noise that peaks at a share of its length; its brightness runs from 0 to 1.</summary>
    public Track Noise(double start, double length, double brightness, double volume = 1, double peak = .03)
    {
        var level = 0.0;
        return Lay(start, length, time =>
        {
            var share = time / length;
            var envelope = share < peak ? share / peak : (1 - share) / (1 - peak);
            level += (random.NextDouble() * 2 - 1 - level) * brightness;
            return level * envelope * envelope * volume / Math.Sqrt(brightness);
        });
    }

    /// <summary>A few soft reflections, which put the sound in a room.</summary>
    public Track Echo(double amount)
    {
        var dry = (float[])samples.Clone();
        foreach (var (delay, level) in new[] { (.067, .8), (.131, .7), (.229, .55), (.353, .35), (.499, .2) })
            Lay(delay, seconds, time => dry[(int)Math.Round(time * Rate)] * level * amount);
        return this;
    }

    /// <summary>The samples, scaled so that the loudest reaches <paramref name="peak"/>.</summary>
    public float[] Mix(double peak)
    {
        var gain = (float)peak / samples.Max(Math.Abs);
        float FadeOut(int index) => loops ? 1 : Math.Min(1, (samples.Length - 1 - index) / (Rate * .02f));
        return [.. samples.Select((sample, index) => sample * gain * FadeOut(index))];
    }

    /// <summary>In a loop, what runs past the end sounds at the beginning.</summary>
    Track Lay(double start, double length, Func<double, double> wave)
    {
        var first = (int)(start * Rate);
        for (var i = 0; i < (int)(length * Rate) && (loops || first + i < samples.Length); i++)
            samples[(first + i) % samples.Length] += (float)wave((double)i / Rate);
        return this;
    }
}
