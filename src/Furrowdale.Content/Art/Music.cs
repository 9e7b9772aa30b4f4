using Furrowdale.Content.Sound;
using static Furrowdale.Content.Sound.Instrument;

namespace Furrowdale.Content.Art;

/// <summary>The loops: two waltzes and the sound of the shore.</summary>
public sealed class Music : SoundFamily
{
    // A chord is its bass note and the three notes that are picked above it.
    static readonly int[] C = [48, 55, 60, 64],
        F = [41, 57, 60, 65],
        G = [43, 55, 59, 62];
    static readonly int[] Am = [45, 57, 60, 64],
        Dm = [50, 57, 62, 65],
        Em = [40, 55, 59, 64];

    // A bar is its chord and six quavers of melody; 0 holds the note before.
    static readonly (int[] Chord, int[] Tune)[] Village =
    [
        (C, [76, 0, 0, 74, 72, 0]),
        (Em, [79, 0, 0, 0, 76, 0]),
        (F, [77, 0, 81, 0, 79, 77]),
        (C, [76, 0, 0, 0, 72, 0]),
        (Dm, [74, 0, 0, 76, 77, 0]),
        (Am, [76, 0, 72, 0, 69, 0]),
        (F, [69, 0, 72, 0, 77, 76]),
        (G, [74, 0, 0, 0, 0, 0]),
        (F, [81, 0, 0, 79, 77, 0]),
        (G, [79, 0, 83, 0, 86, 0]),
        (Em, [83, 0, 0, 81, 79, 0]),
        (Am, [84, 0, 81, 0, 76, 0]),
        (Dm, [77, 0, 0, 79, 81, 0]),
        (C, [79, 0, 76, 0, 72, 0]),
        (G, [74, 0, 77, 76, 74, 71]),
        (C, [72, 0, 0, 0, 0, 0]),
    ];

    static readonly (int[] Chord, int[] Tune)[] Woods =
    [
        (Am, [69, 0, 72, 0, 76, 0]),
        (G, [74, 0, 0, 72, 71, 0]),
        (F, [72, 0, 69, 0, 77, 0]),
        (C, [76, 0, 0, 0, 0, 0]),
        (Dm, [77, 0, 0, 76, 74, 0]),
        (Am, [76, 0, 81, 0, 72, 0]),
        (Em, [71, 0, 0, 74, 71, 67]),
        (Am, [69, 0, 0, 0, 0, 0]),
    ];

    public override IEnumerable<SoundClip> Sounds() =>
        [
            new("music_village", () => Waltz(Village, .29)),
            new("music_woods", () => Waltz(Woods, .38)),
            new("sound_shore", () =>
                new Track(8, loops: true)
                    .Noise(0, 6, .06, 1, .4)
                    .Noise(3, 5, .1, .6, .4)
                    .Noise(5.5, 5, .04, .8, .5)
                    .Mix(.25)
            ),
        ];

    /// <summary>Plays the tune twice: on the flute, then on bells.</summary>
    static float[] Waltz((int[] Chord, int[] Tune)[] bars, double quaver)
    {
        int[] picking = [1, 2, 3, 2, 3, 2];
        var track = new Track(bars.Length * 12 * quaver, loops: true);
        for (var bar = 0; bar < bars.Length * 2; bar++)
        {
            var (chord, tune) = bars[bar % bars.Length];
            track.Note(Bass, bar * 6 * quaver, chord[0], quaver * 5.5, .55);
            for (var beat = 0; beat < 6; beat++)
            {
                var start = (bar * 6 + beat) * quaver;
                track.Note(Guitar, start, chord[picking[beat]], quaver * 2.4, beat % 2 == 0 ? .26 : .18);
                if (tune[beat] == 0)
                    continue;
                var length = (1 + tune.Skip(beat + 1).TakeWhile(pitch => pitch == 0).Count()) * quaver;
                if (bar < bars.Length)
                    track.Note(Flute, start, tune[beat], length * .9, .36);
                else
                    track.Note(Bell, start, tune[beat], length + .4, .5);
            }
        }
        return track.Echo(.22).Mix(.42);
    }
}
