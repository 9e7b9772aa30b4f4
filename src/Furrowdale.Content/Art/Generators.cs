/*
 * Draws the apiary, and the pictures that show a well or a bush in another state. Pictures pairs
 * each name with a drawing delegate, and the static helpers take the pen and a place, so a shape
 * can be repeated with other colours. The pictures of the bees and of the full apiary hold no
 * hives, only what is added to them, so they need the plain apiary beneath to look whole.
 */
using Furrowdale.Content.Drawing;
using static Furrowdale.Content.Drawing.Palette;

namespace Furrowdale.Content.Art;

/// <summary>The apiary, and the looks by which a well or a bush shows how it is doing.</summary>
public sealed class Generators : ArtFamily
{
    static readonly Colour Water = 0x4fb4e6;

    public override IEnumerable<Picture> Pictures() =>
        [Thing("well_bucket", 3, 3, pen => Pail(pen, (2.9, 1.4, 0), Water)), Thing("well_full", 3, 3, pen =>
            {
                pen.Barrel((1.3, 2.9, 0), Water);
                Pail(pen, (2.7, 2.6, 0), Water);
            }), Centred("bush_dry", 2, DryBush), Thing("apiary", 3, 3, pen =>
            {
                Hive(pen, .3, .9, Blue);
                Hive(pen, 1.7, .9, Red);
                pen.Flower((.5, 2.6, 0), 12, Pink);
                pen.Flower((1.1, 2.8, 0), 9, Gold);
            }), Thing("apiary_bees", 3, 3, Bees, frames: 8), Thing("apiary_full", 3, 3, pen =>
            {
                Pail(pen, (2, 2.6, 0), Gold);
                Pail(pen, (2.7, 2.5, 0), Gold);
            })];

    /// <summary>A picked bush gone thin and brown: bare twigs, a few tufts of dry leaves, its last ones on the ground.</summary>
    static void DryBush(Pen pen)
    {
        Colour withered = 0xa8913f,
            rust = 0xbd7a3a,
            twig = Wood.Dark(.2);
        pen.Shadow(default, 17);
        pen.Stroke("M-2 0Q-7-9-15-17L-19-19M-11-13L-13-21M0 0Q1-13-3-24L-6-28M-2-19L3-26", twig, 1.7);
        pen.Stroke("M2 0Q8-8 15-18L18-20M11-12L16-12M1-7Q5-13 6-22", twig, 1.5);
        pen.Crown((-9, -12), 8, 5.8, withered.Dark(.06));
        pen.Crown((9, -13), 7, 5, withered);
        pen.Crown((-1, -7), 9, 6.5, rust);
        // These twigs come after the leaves, so that some bare wood crosses the tufts instead of
        // vanishing behind them.
        pen.Stroke("M-13-15L-17-19M13-16L17-19M-3-23L-5-27", twig, 1.4);
        // The decimal points in the first tuple make this an array of doubles, to which the whole
        // numbers after it convert.
        foreach (var (x, y, turn) in new[] { (-13.0, 3.0, 20.0), (11, 4, -35), (-4, 5, -10) })
            using (pen.At((x, y), 1, turn))
                pen.Oval(default, 2, 1, rust.Dark(.1), Finish.Flat);
    }

    static void Pail(Pen pen, Spot foot, Colour contents)
    {
        using (pen.At(foot, .65))
            pen.Barrel(default, contents);
    }

    /// <summary>
    /// Works upwards from the corner x, y of a one-cell hive: the base is 6 high, the body of 22
    /// starts at 6, and the lid starts at 28. The lid is 1.2 wide and begins .1 early, so it
    /// overhangs equally on both sides.
    /// </summary>
    static void Hive(Pen pen, double x, double y, Colour lid)
    {
        pen.Shadow((x + .5, y + .5, 0), 16);
        pen.Box(x + .15, y + .15, .7, .7, 6, Wood);
        pen.Box(x, y, 1, 1, 22, Straw, 6, Surface.Planks);
        pen.Box(x - .1, y - .1, 1.2, 1.2, 4, lid, 28);
        pen.Dot((x + .5, y + 1, 12), 2.2, Wood.Dark(.5));
    }

    static void Bees(Pen pen)
    {
        // Each bee runs .2 behind its neighbour and hangs 4 higher, from 26 up to 42, which keeps
        // the five apart.
        for (var bee = 0; bee < 5; bee++)
            pen.Ball((1.5 + pen.Wave(bee * .2), 1.8 + .7 * pen.Wave(bee * .2 + .25), 26 + bee * 4), 1.8, Gold);
    }
}
