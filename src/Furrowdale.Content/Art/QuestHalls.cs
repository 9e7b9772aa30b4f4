using Furrowdale.Content.Drawing;
using static Furrowdale.Content.Drawing.Palette;

namespace Furrowdale.Content.Art;

/// <summary>
/// The buildings that hand out sets of quests: the village's task hall, the woods lodge, the harvest shrine and the
/// star well. Each is drawn open, while a cycle runs, and closed, while it waits or rests.
/// </summary>
public sealed class QuestHalls : ArtFamily
{
    static House Hall(bool open) =>
        new(.4, .5, 4.2, 3.2, 52)
        {
            WallColour = 0xf3e2c0,
            RoofColour = Teal,
            Roofing = Surface.Scales,
            HasDormer = true,
            Front = pen =>
            {
                pen.Door(16, open ? Gold : Timber);
                Board(pen, 44, open);
            },
            Gable = pen => pen.Window(26, shutters: open ? null : Teal),
        };

    static House Lodge(bool open) =>
        new(.5, .5, 3.2, 3, 44)
        {
            Walls = Surface.Logs,
            WallColour = Wood,
            RoofColour = 0x5b7a3a,
            Roofing = Surface.Thatch,
            HasChimney = true,
            Front = pen =>
            {
                pen.Door(14, open ? Red : Timber.Dark(.2));
                Board(pen, 36, open);
            },
            Gable = pen => pen.Window(22, 18, 11, 12, shutters: open ? null : Wood),
        };

    public override IEnumerable<Picture> Pictures() =>
        [
            Thing("quest_hall", 5, 4, pen => Hall(true).Draw(pen)),
            Thing("quest_hall_closed", 5, 4, pen => Hall(false).Draw(pen)),
            Thing("woods_lodge", 4, 4, pen =>
            {
                Lodge(true).Draw(pen);
                pen.Smoke(Lodge(true).ChimneyTop);
            }),
            Thing("woods_lodge_closed", 4, 4, pen => Lodge(false).Draw(pen)),
            Thing("harvest_shrine", 4, 3, pen => Shrine(pen, lit: true)),
            Thing("harvest_shrine_resting", 4, 3, pen => Shrine(pen, lit: false)),
            Thing("star_well", 3, 3, pen => StarWell(pen, lit: true)),
            Thing("star_well_resting", 3, 3, pen => StarWell(pen, lit: false)),
        ];

    /// <summary>A notice board on the front wall, with its tasks pinned up while the hall is open.</summary>
    static void Board(Pen pen, double x, bool open)
    {
        using var _ = pen.At((x, -16));
        pen.Rect(-12, -24, 24, 24, Timber, 2);
        if (!open)
        {
            pen.Stroke("M-9-21L9-3M9-21L-9-3", Timber.Dark(.3), 2);
            return;
        }
        foreach (var (dx, dy, colour) in new[] { (-9.0, -21.0, Cream), (1.0, -20.0, White), (-7.0, -10.0, Cream) })
        {
            pen.Rect(dx, dy, 8, 8, colour, 1);
            pen.Dot((dx + 4, dy + 1), 1.2, Red);
        }
    }

    /// <summary>A stone altar under a little roof, with a harvest basket that glows while the shrine takes offerings.</summary>
    static void Shrine(Pen pen, bool lit)
    {
        pen.BoxShadow(.3, .3, 3.4, 2.4, 30);
        pen.Box(.5, .5, 3, 2, 14, Stone.Light(.15), surface: Surface.Stones);
        foreach (var (x, y) in new[] { (.6, .6), (3.3, .6), (.6, 2.3), (3.3, 2.3) })
            pen.Rod((x, y, 14), (x, y, 60), Wood, 3);
        pen.Polygon(Red.Dark(.1), (.3, .3, 60), (3.7, .3, 60), (3.7, 1.5, 76), (.3, 1.5, 76));
        pen.Polygon(Red, (.3, 1.5, 76), (3.7, 1.5, 76), (3.7, 2.7, 60), (.3, 2.7, 60));
        pen.Sack((2, 1.5, 14), Straw);
        pen.Crate(1, 1.2, lit ? Orange : Stone, 14);
        if (lit)
        {
            pen.Sparkle((2, 1.5, 40), 6, Gold);
            pen.Sparkle((1.3, 1.3, 34), 4, Gold);
        }
    }

    /// <summary>A round well whose water shines with stars while it grants wishes.</summary>
    static void StarWell(Pen pen, bool lit)
    {
        pen.BoxShadow(.4, .4, 2.2, 2.2, 24);
        pen.Box(.6, .6, 1.8, 1.8, 18, Stone, surface: Surface.Stones);
        pen.Polygon(lit ? Blue : Slate, (.8, .8, 18), (2.2, .8, 18), (2.2, 2.2, 18), (.8, 2.2, 18));
        foreach (var (x, y) in new[] { (.7, 1.5), (2.3, 1.5) })
            pen.Rod((x, y, 18), (x, y, 62), Wood, 3);
        pen.Rod((.7, 1.5, 60), (2.3, 1.5, 60), Wood, 2.4);
        if (lit)
            for (var i = 0; i < 5; i++)
                pen.Sparkle((1 + i * .25, 1.2 + pen.Any(0, .6), 24 + pen.Any(0, 30)), 3.2, Gold);
    }
}
