/*
 * Draws a wishing well with a separate glow, and a gazebo in three colourings with separate
 * trimmings. Glow, Lanterns and Roses paint without the building beneath them, on a footprint of
 * the same size, so their coordinates repeat those of WishingWell and Gazebo and must move with
 * them.
 */
using Furrowdale.Content.Drawing;
using static Furrowdale.Content.Drawing.Palette;

namespace Furrowdale.Content.Art;

/// <summary>The village's odd corners: a well that grants wishes, and a gazebo that the player paints and trims.</summary>
public sealed class Curiosities : ArtFamily
{
    public override IEnumerable<Picture> Pictures() =>
        [
            Thing("wishing_well", 3, 3, WishingWell),
            Thing("wishing_well_glow", 3, 3, Glow, frames: 6),
            Thing("gazebo_white", 4, 4, pen => Gazebo(pen, White, Slate)),
            Thing("gazebo_green", 4, 4, pen => Gazebo(pen, 0x7fc27a, Needle)),
            Thing("gazebo_red", 4, 4, pen => Gazebo(pen, Cream, Red)),
            Thing("gazebo_lanterns", 4, 4, Lanterns),
            Thing("gazebo_roses", 4, 4, Roses),
        ];

    static void WishingWell(Pen pen)
    {
        // The callback draws what stands under the roof: basin, water at the rim's height of 17,
        // coins, posts and bucket.
        pen.Shelter(.5, .8, 2, 1.4, 58, Purple, () =>
        {
            pen.Cylinder((1.5, 1.5, 0), 25, 17, Stone.Light(.2), surface: Surface.Stones);
            pen.Oval((1.5, 1.5, 17), 19, 8.6, Water.Dark(.1));
            foreach (var (x, y) in new[] { (-6.0, 1.0), (4.0, -1.0), (0.0, 2.5) })
                pen.Dot(((Spot)(1.5, 1.5, 17)) + (x, y), 1.8, Gold);
            foreach (var x in (double[])[.6, 2.4])
                pen.Rod((x, 1.5, 17), (x, 1.5, 60), Wood, 3.4);
            pen.Cylinder((1.5, 1.5, 26), 4, 8, Timber, 5, Gold);
        });
        pen.Crate(2.3, 2.4, Gold);
        pen.Flower((.4, 2.6, 0), 10, Pink);
        pen.Flower((.7, 2.8, 0), 8, Gold);
    }

    static void Glow(Pen pen)
    {
        pen.Glow(((Spot)(1.5, 1.5, 22)), 24, 10, Gold.Faded(.45));
        for (var i = 0; i < 4; i++)
        {
            // Spaces the four sparks a quarter of the cycle apart and wraps them round, so one
            // starts low while another fades high. At phase .5 the last has 1.25 % 1 = .25, which
            // puts it at height 30 with size 3.625.
            var phase = (pen.Phase + i / 4.0) % 1;
            var spot = ((Spot)(1.5, 1.5, 20 + phase * 40)) + ((i - 1.5) * 9, 0);
            pen.Sparkle(spot, 3.5 * (1 - phase) + 1, i % 2 == 0 ? Gold : White);
        }
    }

    static void Gazebo(Pen pen, Colour posts, Colour roof)
    {
        Spot middle = (2.0, 2.0, 0.0);
        pen.Shadow(middle, 46);
        pen.Cylinder(middle, 46, 6, Stone.Light(.25), surface: Surface.Stones);
        // Eight posts in a ring, each about 1.25 cells from the middle.
        foreach (
            var (x, y) in new[]
            {
                (.9, 1.4),
                (1.4, .9),
                (2.6, .9),
                (3.1, 1.4),
                (3.1, 2.6),
                (2.6, 3.1),
                (1.4, 3.1),
                (.9, 2.6),
            }
        )
            pen.Rod((x, y, 6), (x, y, 58), posts, 3.2);
        // Starts at 56, below the posts' tops at 58, and ends at 60, where the roof begins.
        pen.Cylinder((2, 2, 56), 44, 4, posts.Dark(.1));
        pen.Cone((2, 2, 60), 52, 40, roof);
        pen.Ball((2, 2, 102), 3.6, Gold);
    }

    static void Lanterns(Pen pen)
    {
        // Five of Gazebo's eight posts, at a height of 54, just under the ring that carries the
        // roof.
        foreach (var (x, y) in new[] { (.9, 1.4), (1.4, .9), (2.6, .9), (3.1, 1.4), (3.1, 2.6) })
        {
            // From here on the offsets are on the screen: a string of 6, then a lantern 9 tall,
            // with the glow near its middle.
            var top = ((Spot)(x, y, 54));
            pen.Line(top, top + (0, 6), Ink);
            pen.Glow(top + (0, 11), 7, 7, Gold.Faded(.5));
            pen.Rect(top.X - 3.5, top.Y + 6, 7, 9, Orange, 2);
        }
    }

    static void Roses(Pen pen)
    {
        // These points lie slightly outside the ring of posts, so the bushes grow around the
        // gazebo.
        foreach (var (x, y) in new[] { (.8, 2.6), (1.3, 3.2), (3.2, 2.6), (2.6, 3.2) })
        {
            pen.Bush((x, y, 0), 9, Leaf, Red);
            pen.Blossom(((Spot)(x, y, 30)), 5, Pink);
        }
    }
}
