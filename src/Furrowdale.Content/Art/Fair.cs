/*
 * Draws the fair stage with its shows, and the harvest board in four looks. The still stage
 * pictures call Town.Stage and then add a notice, curtain or chest, while the boards dress up
 * Town.Orderboard. Juggling and Puppets draw the stage themselves and work out every moving
 * position from a phase between 0 and 1. One drawing therefore serves both the animated pictures,
 * which pass pen.Phase, and the numbered stills, which pass a fixed fraction.
 */
using Furrowdale.Content.Drawing;
using static Furrowdale.Content.Drawing.Palette;

namespace Furrowdale.Content.Art;

/// <summary>The fairground: a stage with its shows, and the board of the harvest fair that dresses up as it fills.</summary>
public sealed class Fair : ArtFamily
{
    /// <summary>
    /// Sets the frame count of the animated shows as well as the number of stills and the divisor
    /// of their phase, so the stills always split one full cycle evenly.
    /// </summary>
    const int ShowFrames = 4;

    /// <summary>
    /// The spread adds a juggler and a puppet still for each frame from 1 to 4, at phases 0, .25,
    /// .5 and .75. Phase 1 is left out because it looks the same as 0. Subtracting 1.0 keeps the
    /// division fractional; with whole numbers all four phases would be 0.
    /// </summary>
    public override IEnumerable<Picture> Pictures() => [Thing("fair_stage", 5, 4, pen =>
            {
                Town.Stage(pen);
                Notice(pen);
            }), Thing("fair_stage_closed", 5, 4, pen =>
            {
                Town.Stage(pen);
                Curtain(pen);
            }), Thing("fair_stage_full", 5, 4, pen =>
            {
                Town.Stage(pen);
                Chest(pen);
            }), Thing("fair_stage_juggler", 5, 4, pen => Juggling(pen, pen.Phase), frames: ShowFrames), Thing("fair_stage_puppets", 5, 4, pen => Puppets(pen, pen.Phase), frames: ShowFrames), .. Enumerable.Range(1, ShowFrames).SelectMany(frame => new[] { Thing($"show_juggler_{frame}", 5, 4, pen => Juggling(pen, (frame - 1.0) / ShowFrames)), Thing($"show_puppets_{frame}", 5, 4, pen => Puppets(pen, (frame - 1.0) / ShowFrames)) }), Thing("harvest_board", 3, 2, pen => Town.Orderboard(pen, Teal)), Thing("harvest_board_2", 3, 2, pen =>
            {
                Town.Orderboard(pen, Teal, hasNotes: true);
                pen.Bunting((.1, 1.6, 61), (2.9, 1.6, 61));
            }), Thing("harvest_board_3", 3, 2, pen =>
            {
                Town.Orderboard(pen, Teal, hasNotes: true);
                pen.Bunting((.1, 1.6, 61), (2.9, 1.6, 61));
                pen.Flag((.2, 1.2, 61), 26, Red);
                pen.Flag((2.8, 1.2, 61), 26, Gold);
            }), Thing("harvest_board_4", 3, 2, pen =>
            {
                Town.Orderboard(pen, Gold, hasNotes: true);
                pen.Bunting((.1, 1.6, 61), (2.9, 1.6, 61));
                pen.Flag((.2, 1.2, 61), 30, Red);
                pen.Flag((2.8, 1.2, 61), 30, Blue);
                pen.Ball((1.5, 1, 78), 6, Gold);
                pen.Sparkle((1.5, 1, 92), 5, Gold);
                foreach (var x in (double[])[.6, 2.4])
                    pen.Sack((x, 2.1, 0), Straw);
            })];

    /// <summary>A bill on the backdrop that lists what the show needs.</summary>
    static void Notice(Pen pen)
    {
        // The plane stays in force to the end of the method. Negative y goes up from its origin,
        // so the bill spans -44 to -16.
        using var _ = pen.OnFront((2.1, .6, 11));
        pen.Rect(0, -44, 22, 28, Cream, 2);
        pen.Stroke("M4-38H18M4-32H18M4-26H13", Timber);
        pen.Dot((11, -42), 1.4, Red);
    }

    static void Curtain(Pen pen)
    {
        using var _ = pen.OnFront((.4, .6, 11));
        pen.Rect(0, -60, 67, 60, Red);
        pen.Stroke("M11-58V0M22-58V0M33-58V0M44-58V0M55-58V0", Red.Dark(.2), 1.4);
        // Drawn last so that it covers the curtain's top edge at -60 and the upper ends of the
        // folds at -58. It reaches 3 past the curtain on either side: 67 + 6 = 73.
        pen.Rect(-3, -66, 73, 9, Gold, 3, Finish.Round);
    }

    static void Chest(Pen pen)
    {
        pen.BoxShadow(2, 1.8, 1.3, .9, 12);
        // The last number is the height of the base. The wood starts at 11, the level the
        // performers also stand on, and is 12 high, so the gold lid starts at 23.
        pen.Box(2, 1.8, 1.3, .9, 12, Wood, 11);
        pen.Box(2, 1.8, 1.3, .9, 5, Gold, 23);
        foreach (var (x, y) in new[] { (1.7, 2.9), (3.6, 2.6), (3.3, 3.1) })
            pen.Ball((x, y, 13), 2.6, Gold);
        pen.Sparkle((2.7, 2.2, 40), 4, Gold);
    }

    /// <summary>A juggler on the stage, three balls a little further round in every frame.</summary>
    static void Juggling(Pen pen, double phase)
    {
        Town.Stage(pen);
        using var _ = pen.OnFront((2.5, 2.4, 11));
        pen.Rod((-4, 0), (-3, -16), Blue, 4);
        pen.Rod((4, 0), (3, -16), Blue, 4);
        pen.Rect(-7, -34, 14, 19, Orange, 3);
        pen.Rod((-6, -30), (-12, -40), Cream, 3);
        pen.Rod((6, -30), (12, -40), Cream, 3);
        pen.Ball((0, -40), 6, Cream);
        pen.Shape("M-7-44L0-56L7-44Z", Purple);
        Colour[] balls = [Red, Gold, Teal];
        for (var i = 0; i < balls.Length; i++)
        {
            // A phase of 1 is a full turn, and i / 3.0 spaces the three balls evenly; another
            // colour in the array would need that 3.0 changed too. At phase 0 the first ball is at
            // the top, (0, -63), and at .25 it is out to the side at (13, -54).
            var angle = 2 * Math.PI * (phase + i / 3.0);
            pen.Ball((Math.Sin(angle) * 13, -54 - Math.Cos(angle) * 9), 2.8, balls[i]);
        }
    }

    /// <summary>A puppet booth whose two puppets bob in turn.</summary>
    static void Puppets(Pen pen, double phase)
    {
        Town.Stage(pen);
        using var _ = pen.OnFront((1.6, 2.6, 11));
        for (var i = 0; i < 2; i++)
        {
            // The puppets are half a cycle apart, so one rises as the other sinks: at phase .25
            // the first is 4 lower and the second 4 higher.
            var bob = Math.Sin(2 * Math.PI * (phase + i / 2.0)) * 4;
            var x = -8 + i * 16;
            pen.Rect(x - 5, -34 + bob, 10, 10, i == 0 ? Red : Blue, 3);
            pen.Ball((x, -40 + bob), 5, Cream);
            pen.Shape($"M{x - 5} {-43 + bob}L{x} {-52 + bob}L{x + 5} {-43 + bob}Z", i == 0 ? Gold : Leaf);
        }
        // The booth front comes after the puppets to hide their lower ends. A body ends at -24
        // plus the bob, so at the top of its swing it ends at -28, level with this edge and behind
        // the gold ledge drawn below.
        pen.Rect(-22, -28, 44, 28, Teal);
        pen.Stroke("M-22-20H22", Teal.Dark(.2), 1.4);
        pen.Rect(-26, -32, 52, 6, Gold, 2);
    }
}
