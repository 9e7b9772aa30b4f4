using Furrowdale.Content.Sound;
using static Furrowdale.Content.Sound.Instrument;

namespace Furrowdale.Content.Art;

/// <summary>
/// The loops: two waltzes and the sound of the shore. A waltz is a suite of a few tunes, each played in turn by other
/// voices over another accompaniment, so that it can be heard for a long while before it comes round again.
/// </summary>
public sealed class Music : SoundFamily
{
    // A chord is its bass note and the three notes that are picked above it.
    static readonly int[] C = [48, 55, 60, 64],
        F = [41, 57, 60, 65],
        G = [43, 55, 59, 62],
        G7 = [43, 53, 59, 62],
        A7 = [45, 55, 61, 64];
    static readonly int[] Am = [45, 57, 60, 64],
        Dm = [50, 57, 62, 65],
        Em = [40, 55, 59, 64];

    // A bar is its chord and six quavers of melody; 0 holds the note before, and a bar of no notes is silent.
    static readonly Bar[] Village =
    [
        new(C, 76, 0, 0, 74, 72, 0),
        new(Em, 79, 0, 0, 0, 76, 0),
        new(F, 77, 0, 81, 0, 79, 77),
        new(C, 76, 0, 0, 0, 72, 0),
        new(Dm, 74, 0, 0, 76, 77, 0),
        new(Am, 76, 0, 72, 0, 69, 0),
        new(F, 69, 0, 72, 0, 77, 76),
        new(G, 74, 0, 0, 0, 0, 0),
        new(F, 81, 0, 0, 79, 77, 0),
        new(G, 79, 0, 83, 0, 86, 0),
        new(Em, 83, 0, 0, 81, 79, 0),
        new(Am, 84, 0, 81, 0, 76, 0),
        new(Dm, 77, 0, 0, 79, 81, 0),
        new(C, 79, 0, 76, 0, 72, 0),
        new(G, 74, 0, 77, 76, 74, 71),
        new(C, 72, 0, 0, 0, 0, 0),
    ];

    static readonly Bar[] Meadow =
    [
        new(Am, 72, 0, 71, 72, 76, 0),
        new(Em, 71, 0, 74, 0, 79, 0),
        new(F, 81, 0, 0, 79, 77, 76),
        new(C, 76, 0, 0, 0, 79, 0),
        new(Dm, 77, 0, 76, 0, 74, 0),
        new(G, 71, 0, 74, 0, 79, 0),
        new(C, 76, 0, 0, 74, 72, 0),
        new(Em, 71, 0, 0, 0, 0, 0),
        new(Am, 76, 0, 0, 77, 76, 74),
        new(Dm, 74, 0, 77, 0, 81, 0),
        new(G, 79, 0, 0, 77, 74, 0),
        new(C, 76, 0, 72, 0, 79, 0),
        new(F, 77, 0, 0, 76, 74, 72),
        new(Dm, 74, 0, 0, 0, 77, 0),
        new(G, 74, 0, 76, 0, 71, 0),
        new(C, 72, 0, 0, 0, 0, 0),
    ];

    // It ends on the chord that leads up a tone, to the tunes that follow it.
    static readonly Bar[] Evening =
    [
        new(F, 81, 0, 0, 0, 79, 0),
        new(C, 76, 0, 0, 0, 0, 0),
        new(Dm, 77, 0, 0, 0, 74, 0),
        new(Am, 72, 0, 0, 0, 0, 0),
        new(F, 72, 0, 0, 74, 77, 0),
        new(G, 79, 0, 0, 0, 74, 0),
        new(Em, 76, 0, 0, 0, 79, 0),
        new(A7, 73, 0, 0, 0, 76, 0),
    ];

    static readonly Bar[] Woods =
    [
        new(Am, 69, 0, 72, 0, 76, 0),
        new(G, 74, 0, 0, 72, 71, 0),
        new(F, 72, 0, 69, 0, 77, 0),
        new(C, 76, 0, 0, 0, 0, 0),
        new(Dm, 77, 0, 0, 76, 74, 0),
        new(Am, 76, 0, 81, 0, 72, 0),
        new(Em, 71, 0, 0, 74, 71, 67),
        new(Am, 69, 0, 0, 0, 0, 0),
    ];

    static readonly Bar[] Clearing =
    [
        new(F, 72, 0, 0, 74, 76, 0),
        new(C, 79, 0, 0, 0, 76, 0),
        new(Dm, 77, 0, 76, 0, 74, 0),
        new(Am, 72, 0, 0, 0, 76, 0),
        new(F, 77, 0, 0, 76, 77, 79),
        new(C, 76, 0, 72, 0, 0, 0),
        new(Dm, 74, 0, 72, 0, 71, 0),
        new(Em, 71, 0, 0, 0, 0, 0),
    ];

    static readonly Bar[] Rest = [new(C), new(Am), new(F), new(G)];

    public override IEnumerable<SoundClip> Sounds() =>
        [
            new("music_village", () =>
                Suite(
                    .29,
                    new(Rest, null, Style.Picked),
                    new(Village, Flute, Style.Picked),
                    new(Meadow, Marimba, Style.Swaying, Drums: true),
                    new(Village, Bell, Style.Picked, Counter: true),
                    new(Evening, Guitar, Style.Sparse, Octave: -1),
                    new(Village, Flute, Style.Swaying, Transpose: 2, Counter: true, Drums: true),
                    new(Meadow, Bell, Style.Picked, Transpose: 2),
                    new([new(G7)], null, Style.Sparse)
                )
            ),
            new("music_woods", () =>
                Suite(
                    .38,
                    new(Woods, Flute, Style.Picked),
                    new(Woods, Marimba, Style.Sparse),
                    new(Clearing, Bell, Style.Picked, Counter: true),
                    new(Woods, Guitar, Style.Swaying, Octave: -1, Drums: true),
                    new(Clearing, Flute, Style.Sparse),
                    new(Woods, Bell, Style.Picked, Counter: true)
                )
            ),
            new("sound_shore", () =>
                new Track(8, loops: true)
                    .Noise(0, 6, .06, 1, .4)
                    .Noise(3, 5, .1, .6, .4)
                    .Noise(5.5, 5, .04, .8, .5)
                    .Mix(.25)
            ),
        ];

    /// <summary>The sections one after another; the last leads back to the first.</summary>
    static float[] Suite(double quaver, params Section[] sections)
    {
        var track = new Track(sections.Sum(section => section.Bars.Length) * 6 * quaver, loops: true);
        var bar = 0;
        foreach (var section in sections)
        foreach (var (chord, tune) in section.Bars)
            Play(
                track,
                section,
                bar++ * 6 * quaver,
                quaver,
                [.. chord.Select(pitch => pitch + section.Transpose)],
                tune
            );
        return track.Echo(.22).Mix(.42);
    }

    static void Play(Track track, Section section, double start, double quaver, int[] chord, int[] tune)
    {
        track.Note(Bass, start, chord[0], quaver * (section.Style == Style.Sparse ? 5.8 : 5.5), .55);
        for (var beat = 0; beat < 6; beat++)
        {
            var time = start + beat * quaver;
            var picked = section.Style.Picking[beat];
            if (picked > 0)
                track.Note(Guitar, time, chord[picked], quaver * 2.4, beat % 2 == 0 ? .26 : .18);
            // Swaying strums a second note of the chord with the picked one, off the bass.
            if (section.Style == Style.Swaying && beat is 2 or 4)
                track.Note(Guitar, time, chord[picked == 2 ? 3 : 2], quaver * 1.6, .12);
            if (section.Drums && beat is 0 or 3)
                track.Note(Knock, time, beat == 0 ? 45 : 52, .08, beat == 0 ? .22 : .12);
            if (section.Lead is not { } lead || tune.ElementAtOrDefault(beat) is not (> 0 and var pitch))
                continue;
            var length = (1 + tune.Skip(beat + 1).TakeWhile(next => next == 0).Count()) * quaver;
            pitch += section.Transpose + 12 * section.Octave;
            if (lead == Flute)
                track.Note(Flute, time, pitch, length * .9, .36);
            else
                track.Note(lead, time, pitch, length + .4, lead == Bell ? .5 : .45);
        }
        // A second voice holds a note of the chord under the tune, an octave above the picking.
        if (section.Counter)
            track.Note(Flute, start, chord[2] + 12, quaver * 5.6, .16);
    }

    /// <summary>A bar: its chord and its quavers of melody.</summary>
    sealed record Bar(int[] Chord, params int[] Tune);

    /// <summary>A turn of the suite: which tune, played by which voice, over which accompaniment.</summary>
    sealed record Section(
        Bar[] Bars,
        Instrument? Lead,
        Style Style,
        int Transpose = 0,
        int Octave = 0,
        bool Counter = false,
        bool Drums = false
    );

    /// <summary>How the accompaniment picks the chord: which of its notes sounds on each quaver, 0 for none.</summary>
    sealed record Style(params int[] Picking)
    {
        public static readonly Style Picked = new(1, 2, 3, 2, 3, 2);
        public static readonly Style Swaying = new(1, 0, 3, 0, 2, 0);
        public static readonly Style Sparse = new(1, 0, 0, 2, 0, 0);
    }
}
