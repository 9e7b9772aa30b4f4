/*
 * Builds short sound effects out of synthesised notes and noise. Sounds lists them, and Clip turns
 * each name, length and recipe into a SoundClip whose Track is created, filled and mixed inside a
 * delegate, so each run of it starts with a new Track. A recipe receives that Track, chains Note,
 * Run, Noise and Echo calls on it and hands a Track back for mixing. Chirps is a recipe written as
 * a method, since it works through a table of notes.
 */
using Furrowdale.Content.Sound;
using static Furrowdale.Content.Sound.Instrument;

namespace Furrowdale.Content.Art;

/// <summary>The sounds of the interface, of work and of the farmyard.</summary>
public sealed class Effects : SoundFamily
{
    /// <summary>
    /// Entries that leave out the final number are mixed at the .5 that Clip supplies. The names
    /// carry no prefix here because Clip adds it. Where an entry writes "Throat with", the change
    /// is made to a copy for that one call, so the sheep's Vibrato of .06 does not reach the hen,
    /// dog or cat, which use Throat as it stands.
    /// </summary>
    public override IEnumerable<SoundClip> Sounds() =>
        [
            Clip("click", .1, track => track.Note(Knock, 0, 79, .05, slide: 4), .35),
            Clip("error", .4, track => track.Note(Guitar, 0, 53, .08).Note(Guitar, .13, 49, .2)),
            Clip("open", .35, track => track.Run(Marimba, .06, 72, 79).Noise(0, .16, .2, .15, .6), .4),
            Clip("close", .35, track => track.Run(Marimba, .06, 76, 69).Noise(0, .14, .15, .15, .3), .35),
            Clip("buildup", .7, track =>
                track.Note(Knock, 0, 60, .1).Note(Knock, .16, 62, .1).Note(Knock, .32, 60, .1).Echo(.15)
            ),
            Clip("unlock", 1.2, track => track.Note(Metal, 0, 84, .1).Run(Bell, .08, 67, 72, 76, 79, 84, 88).Echo(.2)),
            Clip("place", .3, track => track.Note(Marimba, 0, 50, .2, slide: -9).Noise(0, .12, .08, .5), .6),
            Clip("sell", .6, track => track.Run(Metal, .055, 91, 96, 93, 98).Note(Bell, .2, 96, .3), .4),
            Clip("store", .35, track => track.Noise(0, .15, .15, .4, .7).Note(Knock, .14, 52, .15)),
            Clip("rotate", .22, track => track.Noise(0, .2, .25, .5, .5).Note(Whistle, .03, 67, .12, .4, 9), .3),
            Clip("skip", .7, track => track.Run(Bell, .035, 72, 74, 76, 79, 81, 84, 86, 88), .4),
            Clip("complete", 1, track => track.Run(Bell, .1, 72, 76, 79, 84).Echo(.2)),
            Clip("start", .5, track => track.Run(Marimba, .08, 67, 72, 76)),
            Clip("drop", .2, track => track.Note(Whistle, 0, 64, .09, slide: 14), .35),
            Clip("collect", .5, track => track.Run(Bell, .06, 83, 88), .35),
            Clip(
                "use",
                .5,
                track =>
                    track
                        .Note(Whistle, 0, 60, .08, slide: 9)
                        .Note(Whistle, .09, 65, .08, slide: 9)
                        .Note(Bell, .18, 84, .25),
                .4
            ),
            Clip("merge_chip", .6, track => track.Run(Bell, .05, 76, 81, 88), .4),
            Clip("move_chip", .15, track => track.Note(Knock, 0, 67, .08), .3),
            Clip("generate_chip", .3, track => track.Note(Marimba, 0, 69, .16, slide: 12), .4),
            Clip("restore", .9, track => track.Run(Guitar, .06, 60, 67, 72, 76, 79).Echo(.2)),
            Clip(
                "level_up",
                2,
                track =>
                    track
                        .Run(Guitar, .11, 55, 60, 64, 67, 72, 76)
                        .Run(Bell, .11, 67, 72, 76, 79, 84, 88)
                        .Note(Flute, .66, 84, .8)
                        .Echo(.25),
                .6
            ),
            Clip("notification", .8, track => track.Run(Bell, .14, 81, 77), .4),
            Clip("chop", .25, track => track.Note(Knock, 0, 55, .15).Noise(0, .07, .5, .7)),
            Clip("pick", .3, track => track.Note(Metal, 0, 90, .2).Noise(0, .1, .4, .8), .4),
            Clip("hammer", .2, track => track.Note(Knock, 0, 64, .1).Note(Metal, 0, 86, .08, .25), .4),
            Clip("dig", .35, track => track.Noise(0, .16, .2, 1, .2).Noise(.14, .18, .06, .8), .35),
            Clip("rustle", .4, track => track.Noise(0, .18, .7, 1, .4).Noise(.14, .22, .55, .8, .3), .22),
            Clip(
                "splash",
                .6,
                track =>
                    track.Noise(0, .5, .35).Note(Whistle, .12, 70, .05, .5, 10).Note(Whistle, .24, 76, .05, .4, 10),
                .35
            ),
            Clip("sheep", .7, track => track.Note(Throat with { Vibrato = .06 }, 0, 62, .6, slide: -2), .3),
            Clip(
                "cow",
                1.2,
                track => track.Note(Throat with { Attack = .25, Vibrato = .005 }, 0, 48, 1.05, slide: -3),
                .4
            ),
            Clip(
                "hen",
                .6,
                track => track.Note(Throat, 0, 67, .03).Note(Throat, .14, 67, .03).Note(Throat, .3, 71, .16, slide: 5),
                .3
            ),
            Clip(
                "dog",
                .45,
                track => track.Note(Throat, 0, 59, .07, slide: -7).Note(Throat, .22, 60, .08, slide: -7),
                .4
            ),
            Clip(
                "cat",
                .7,
                track => track.Note(Throat, 0, 71, .14, slide: 5).Note(Throat, .15, 76, .4, slide: -6),
                .25
            ),
            Clip("bird", .8, Chirps, .2),
        ];

    /// <summary>
    /// Mix is called on whatever play returns, so a recipe has to return its track and not merely
    /// add to it. For example, "click" becomes "sound_click": its delegate makes a Track from .1,
    /// runs the recipe and calls Mix with .35.
    /// </summary>
    static SoundClip Clip(string name, double seconds, Func<Track, Track> play, double peak = .5) =>
        new($"sound_{name}", () => play(new(seconds)).Mix(peak));

    /// <summary>
    /// The loop ignores what Note returns and goes on using the same track, so this method depends
    /// on Note adding to the track it is called on. The chained recipes above would work either
    /// way; this one would lose its notes if Note returned a changed copy.
    /// </summary>
    static Track Chirps(Track track)
    {
        // The third number in each row is twice the slide, which keeps it whole. Dividing by 2.0
        // turns 6 into 3 and -5 into -2.5; dividing by a plain 2 would cut -5 down to -2. The
        // first two chirps slide up and the other three down, and the last starts at .54, inside
        // the .8 seconds of the clip.
        foreach (
            var (start, pitch, slide) in new[]
            {
                (0, 98, 6),
                (.13, 98, 6),
                (.34, 105, -5),
                (.44, 104, -5),
                (.54, 103, -6),
            }
        )
            track.Note(Whistle, start, pitch, .04, slide: slide / 2.0);
        // Echo is called once, after the loop, when all five chirps are on the track. Its result
        // is what Clip goes on to mix.
        return track.Echo(.12);
    }
}
