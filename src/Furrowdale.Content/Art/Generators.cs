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
            }), Centred("bush_dry", 2, pen => pen.Bush(default, 18, 0xb9a84e)), Thing("apiary", 3, 3, pen =>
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

    static void Pail(Pen pen, Spot foot, Colour contents)
    {
        using (pen.At(foot, .65))
            pen.Barrel(default, contents);
    }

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
        for (var bee = 0; bee < 5; bee++)
            pen.Ball((1.5 + pen.Wave(bee * .2), 1.8 + .7 * pen.Wave(bee * .2 + .25), 26 + bee * 4), 1.8, Gold);
    }
}
