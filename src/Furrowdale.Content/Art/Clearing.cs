/*
 * Draws the woodcutter's camp with its smoke and log piles, the two charges with their spark, and
 * the blast. Pictures pairs each name with a footprint or a centre and a callback that paints on a
 * Pen. The busy, half and full pictures hold just what they add, on a footprint as large as their
 * building's, so the coordinates of such a pair have to keep agreeing. Firecracker and Keg both
 * finish with Wick, and fuse_spark sparkles at the point where that wick ends.
 */
using Furrowdale.Content.Drawing;
using SkiaSharp;
using static Furrowdale.Content.Drawing.Palette;

namespace Furrowdale.Content.Art;

/// <summary>What clears the land: the woodcutter's camp, the charges and their blast.</summary>
public sealed class Clearing : BuildingFamily
{
    public override IEnumerable<Picture> Pictures() =>
        [
            Thing("woodcutters_camp", 4, 4, Camp),
            Thing("woodcutters_camp_busy", 4, 4, pen => pen.Smoke((3.2, .8, 8)), 8),
            Thing("woodcutters_camp_half", 4, 4, pen => pen.LogPile(.4, 2.8, 1.8, 1)),
            Thing("woodcutters_camp_full", 4, 4, pen => pen.LogPile(.4, 2.6, 1.8)),
            Thing("quarry_half", 6, 6, pen => pen.Box(3.7, 4.9, .9, .9, 12, Stone.Light(.3))),
            Centred("firecracker", 1, Firecracker),
            Centred("powder_keg", 1, Keg),
            Centred("fuse_spark", 1, pen => pen.Sparkle(new Spot(6, -38), 7 + 3 * pen.Wave(), Gold), 4, 12),
            // A clip that plays once is centred by its frame.
            Sprite("fx_blast", Blast, 10, 14) with
            {
                Bounds = SKRectI.Create(160, 140),
            },
        ];

    /// <summary>
    /// Paints from back to front, because later shapes cover earlier ones: ground and shadow, the
    /// slope that faces the viewer, the front end, then pole, ropes and chopping block. The slope
    /// on the far side is not drawn.
    /// </summary>
    static void Camp(Pen pen)
    {
        pen.Yard(0, 0, 4, 4, 0xd9bd84);
        // A ridge tent of green canvas stitched in widths, its front flaps tied back, on a pole and two guy ropes.
        const double Back = .3,
            Front = 2.5,
            Left = .3,
            Right = 2.5,
            Ridge = 1.4,
            Height = 54;
        Colour canvas = 0xf0dfb0;
        pen.Shadow(
            Outlines.Polygon(
                (Back + .3, Left + .1, 0),
                (Front + .5, Left + .1, 0),
                (Front + .5, Right + .2, 0),
                (Back + .3, Right + .2, 0)
            )
        );
        pen.Polygon(Leaf, (Back, Ridge, Height), (Front, Ridge, Height), (Front, Right, 0), (Back, Right, 0));
        for (var seam = 1; seam < 4; seam++)
        {
            // Quarters of the tent's length without its two ends: .85, 1.4 and 1.95 for seams 1 to
            // 3.
            var x = Back + (Front - Back) * seam / 4;
            pen.Line((x, Ridge, Height), (x, Right, 0), Leaf.Dark(.22), 1.2);
        }
        pen.Polygon(
            Leaf.Dark(.12),
            (Back, Right - .12, 7),
            (Front, Right - .12, 7),
            (Front, Right, 0),
            (Back, Right, 0)
        );
        pen.Polygon(canvas, (Front, Left, 0), (Front, Ridge, Height), (Front, Right, 0));
        pen.Polygon(Ink, (Front, Ridge - .42, 0), (Front, Ridge, 38), (Front, Ridge + .42, 0));
        pen.Polygon(canvas.Light(.2), (Front, Ridge - .42, 0), (Front, Ridge, 38), (Front, Ridge - .72, 4));
        pen.Polygon(canvas.Dark(.08), (Front, Ridge + .42, 0), (Front, Ridge, 38), (Front, Ridge + .72, 4));
        pen.Rod((Front + .04, Ridge, 0), (Front + .04, Ridge, Height + 6), Wood, 2.4);
        pen.Line((Front + .04, Ridge, Height + 2), (Front + .9, Ridge - .6, 0), Ink.Light(.35), 1);
        pen.Line((Front + .04, Ridge, Height + 2), (Front + .9, Ridge + .7, 0), Ink.Light(.35), 1);
        pen.Rod((Front + .9, Ridge - .6, 0), (Front + .9, Ridge - .6, 5), Wood, 1.6);
        pen.Rod((Front + .9, Ridge + .7, 0), (Front + .9, Ridge + .7, 5), Wood, 1.6);
        pen.Flag((Front + .04, Ridge, Height + 6), 16, Red);
        pen.Rock((.7, 3.3, 0), 7, Stone);
        // The centre of the box below: 2.75 + .7 / 2 = 3.1 and 2.65 + .7 / 2 = 3. Held as a Spot,
        // it takes offsets on the screen, where a negative y goes up.
        Spot block = (3.1, 3, 0);
        pen.Box(2.75, 2.65, .7, .7, 12, Timber);
        pen.Rod(block - (0, 14), block + (13, -30), Wood, 2.6);
        pen.Polygon(Stone.Light(.4), block + (-6, -20), block + (2, -22), block + (5, -12), block + (-4, -11));
    }

    static void Firecracker(Pen pen)
    {
        pen.Shadow(default, 13);
        // The middle stick comes last and stands 3 lower, so it overlaps the outer two.
        foreach (var x in new[] { -7, 7, 0 })
            pen.Rod(new Spot(x, x == 0 ? 0 : -3), new Spot(x, x == 0 ? -24 : -26), Red, 8);
        pen.Stroke("M-11-14Q0-8 11-14", Gold, 3);
        Wick(pen);
    }

    static void Keg(Pen pen)
    {
        // The scaling ends before the wick is drawn, which keeps the wick's tip at (6, -38), as on
        // the firecracker.
        using (pen.At(default, 1.25))
            pen.Barrel(default, 0x4a4458);
        pen.Sparkle(new Spot(0, -12), 6, Red);
        Wick(pen);
    }

    static void Wick(Pen pen) => pen.Stroke("M0-27Q-1-37 6-38", Ink, 1.8);

    static void Blast(Pen pen)
    {
        // Moves the origin to half the frame's width of 160 and 40 above its bottom. A change of
        // the frame's size needs a change here.
        using var middle = pen.At(new Spot(80, 100));
        // Part of a half sine wave: about .37 at phase 0, 1 near phase .45 and about .09 at phase
        // 1, so the puffs swell and then shrink almost to nothing.
        var swell = Math.Sin((.12 + pen.Phase * .85) * Math.PI);
        for (var puff = 0; puff < 8; puff++)
        {
            // As the phase goes from 0 to 1, the ring widens from .25 to 1.25 times its radii and
            // its centre climbs from 20 to 46.
            var centre = Spot.Polar(puff / 8.0, 46, 30) * (.25 + pen.Phase) - (0, 20 + pen.Phase * 26);
            pen.Shape(Outlines.Cloud(centre, 22 * swell, 18 * swell, 6), Sand.Light(.4), Finish.Flat);
        }
        // Past this phase the flash is gone and the smoke drifts on alone.
        if (pen.Phase > .55)
            return;
        pen.Sparkle(new Spot(0, -24), 48 * swell, 0xf58a2e);
        pen.Sparkle(new Spot(0, -24), 30 * swell, Gold);
    }
}
