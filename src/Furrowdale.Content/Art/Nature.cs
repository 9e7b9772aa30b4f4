/*
 * Draws trees, bushes, rocks, logs and small plants, along with some finds of the reef and the
 * hill. Simple ones are a single call on the pen with other colours and sizes, while the rest are
 * built up in delegates or in static helpers. Centred pictures are drawn around the origin, with y
 * falling below zero as things rise, whereas the logs and the chest are placed in cells with a
 * separate height. Later strokes cover earlier ones, so the order of calls decides what looks
 * nearer. The internal helpers can be used by other art families as well, so a change to one may
 * alter more than the pictures listed here.
 */
using Furrowdale.Content.Drawing;
using static Furrowdale.Content.Drawing.Palette;

namespace Furrowdale.Content.Art;

/// <summary>What grows and lies about in the wild.</summary>
public sealed class Nature : ArtFamily
{
    public override IEnumerable<Picture> Pictures() =>
        [
            Centred("tree_oak", 2, pen => pen.Tree(Leaf, 1.12)),
            Centred("tree_oak_small", 2, pen => pen.Tree(0x7cc244, .8)),
            Centred("tree_birch", 2, pen => pen.Tree(0x9ccb3e, 1, bark: 0xf1ece0, slimness: 1.28)),
            Centred("tree_maple", 2, pen => pen.Tree(0xf29a32, 1.04)),
            Centred("tree_cherry", 2, pen => pen.Tree(0xf9a6c4, .95, White)),
            Centred("tree_apple", 2, pen => pen.Tree(0x62b846, .92)),
            Centred("tree_apple_full", 2, pen => pen.Tree(0x62b846, .92, Red)),
            Centred("tree_pine", 2, pen => pen.Conifer(Needle, 1.1)),
            Centred("tree_pine_small", 2, pen => pen.Conifer(0x3fa05a, .76)),
            Centred("stump", 2, Stump),
            Thing("fallen_log", 1, 3, pen =>
            {
                pen.BoxShadow(.2, .3, .6, 2.4, 12);
                pen.Log(.5, .4, 2.2, radius: 7);
                pen.Tuft((1, 1.5, 0), Leaf);
            }),
            // Older and greyer than a fallen log, mossy, and open at its end: something might have rolled inside.
            Thing("hollow_log", 1, 3, pen =>
            {
                pen.BoxShadow(.2, .3, .6, 2.6, 14);
                // The middle of the open end, at a height of 8. The rod is 15 thick, so its top
                // lies near 15, which is where the two moss tufts sit.
                Spot end = (.5, 2.7, 8);
                pen.Rod((.5, .3, 8), end, Wood.Mix(Stone, .3), 15);
                // A pale oval with a smaller dark one on it leaves a rim of wood around the hole.
                pen.Oval(end, 7.4, 8, 0xd9b98a);
                pen.Oval(end, 4.4, 5, Wood.Dark(.55));
                pen.Tuft((.5, .9, 15), Leaf);
                pen.Tuft((.5, 1.8, 15), Leaf, .8);
                pen.Tuft((1, 1.2, 0), Needle);
            }),
            // Weathered wood, rusty bands, a padlock and moss: locked long ago, unlike the founder's bright hoard.
            Thing("old_chest", 2, 2, pen =>
            {
                pen.BoxShadow(.2, .5, 1.6, 1, 16);
                pen.Box(.2, .5, 1.6, 1, 11, Timber.Mix(Stone, .35), surface: Surface.Planks);
                // The lid rests on the 11 of the body and ends at 16. It sticks out .05 on each
                // side, so its front edge is at 1.55, and the bands and the lock are set there to
                // lie on the outside.
                pen.Box(.15, .45, 1.7, 1.1, 5, Timber.Mix(Stone, .45), 11);
                foreach (var x in (double[])[.45, 1.55])
                {
                    // Each band is two rods that meet at the front edge of the lid: one up the
                    // front from 2 to 16, one back across the top.
                    pen.Rod((x, 1.55, 2), (x, 1.55, 16), Iron, 2);
                    pen.Rod((x, .5, 16), (x, 1.55, 16), Iron, 2);
                }
                pen.Ball((1, 1.55, 9), 2.6, Iron);
                pen.Tuft((.3, 1.5, 0), Leaf);
                pen.Tuft((1.7, .6, 0), Needle);
            }),
            Centred("bush", 2, pen => pen.Bush(default, 21, Leaf)),
            Centred("bush_berry", 2, pen => pen.Bush(default, 21, Leaf, 0x6a5ad8)),
            Centred("bush_rose", 2, pen => pen.Bush(default, 19, 0x3f9f4c, Pink)),
            Centred("rock_small", 1, pen => pen.Rock(default, 12, Stone)),
            Centred("rock", 2, pen => Boulders(pen, 21, Stone)),
            Centred("rock_large", 3, pen => Boulders(pen, 34, 0xa6a6b4)),
            Centred("rock_clay", 2, pen => Boulders(pen, 21, Brick)),
            Centred("rock_ore", 2, pen =>
            {
                Boulders(pen, 22, 0x8b8a9e);
                // Each vein is a small four-cornered chip, given by offsets from its spot. The
                // spots lie within the large boulder, so they need moving if its radius of 22
                // shrinks.
                foreach (var vein in (Spot[])[(-10, -7), (2, -16), (5, -3), (12, -11)])
                    pen.Polygon(Gold, vein + (-3, 0), vein + (0, -3), vein + (3, -.5), vein + (1, 2.5));
            }),
            Centred("weeds", 1, Weeds),
            Centred("wildflowers", 1, pen =>
            {
                // The spots run from back to front, so that a nearer flower covers the stem of one
                // behind.
                foreach (var foot in (Spot[])[(0, -4), (-8, 0), (8, 0), (-2, 4), (4, 5)])
                    pen.Flower(foot, pen.Any(8, 13), pen.AnyOf(White, Gold, Pink, Purple));
            }),
            Centred("mushrooms", 1, pen =>
            {
                Mushroom(pen, (-3, 0), 1);
                Mushroom(pen, (7, 4), .65);
            }),
            Centred("reeds", 1, Reeds),
            // The reef's: a rock grown over with coral, and a bed of oysters in the wet sand.
            Centred("coral_rock", 2, pen =>
            {
                Boulders(pen, 20, 0xc9b8a4);
                foreach (
                    var (at, colour) in ((Spot, Colour)[])
                        [((-9, -14), 0xf07a6a), ((5, -20), 0xf5a65a), ((10, -8), 0xe86aa0)]
                )
                    Coral(pen, at, colour);
            }),
            Centred("oyster_bed", 2, pen =>
            {
                pen.Shadow(default, 22);
                // The wider oval stays visible as a wet rim, 4 wide at the sides and 3 above and
                // below, around the sand.
                pen.Oval((0, 2), 24, 11, 0x8fc9c4, Finish.Flat);
                pen.Oval((0, 2), 20, 8, 0xd8c08a, Finish.Flat);
                foreach (var (at, turn) in ((Spot, double)[])[((-12, 0), -20), ((11, 2), 25), ((-2, 6), -5)])
                    Oyster(pen, at, turn);
                // One lies open, its pearl catching the light.
                using (pen.At((2, -5), 1.3))
                {
                    // The lower shell has the outline used in Oyster, but in the pale colour of
                    // the inside. The raised shell follows, and the pearl comes last so that
                    // neither hides it.
                    pen.Shape("M-8 0Q-7-7 0-7T8 0Q0 4-8 0Z", 0xe9e4f0);
                    pen.Shape("M-7-1Q-6-12 0-13T7-1Q0-4-7-1Z", 0x7d8296);
                    pen.Ball((0, -1.5), 2.6, White);
                }
            }),
            // The hill's: gorse in yellow bloom, and a clump of heather.
            Centred("gorse", 2, pen => pen.Bush(default, 19, 0x5f9a3a, Gold)),
            Centred("heather", 1, pen =>
            {
                pen.Shadow(default, 11);
                // Three buds are set above each tuft by adding their offsets to its foot, so
                // moving a foot moves its flowers along.
                foreach (var foot in (Spot[])[(-7, 1), (6, 2), (0, -3), (-2, 5)])
                {
                    pen.Tuft(foot, 0x6a8f3c, .9);
                    foreach (var bud in (Spot[])[(-2, -9), (1, -12), (3, -7)])
                        pen.Dot(foot + bud, 2, pen.AnyOf(Purple, (Colour)0xc77fd0, (Colour)0xa45db8));
                }
            }),
            Centred("lily_pads", 2, LilyPads),
        ];

    internal static void Weeds(Pen pen)
    {
        pen.Shadow(default, 10);
        // Darker than the grass, and with thistle heads, so that they stand out from the meadow's tufts.
        var nettle = Leaf.Mix(Needle, .45);
        // The angles go from the outermost blades to the upright ones, which end up in front. Each
        // angle also sets foot and length: at -62 a blade starts near -4.4 and is about 15 long,
        // at 12 it starts near .9 and is about 22 long. Dividing by 14.0 and not 14 matters, as
        // whole numbers would put the inner blades at 0.
        foreach (var angle in (int[])[-62, 60, -36, 34, -12, 12])
            pen.Blade((angle / 14.0, 2), 24 - Math.Abs(angle) / 7.0, angle, nettle.Tone(pen.Any(-.1, .2)), .2);
        foreach (var (x, height) in ((double, double)[])[(-5, 27), (6, 22)])
        {
            Spot head = (x, -height);
            // The stems start at .3 of the head's x, so they spring from nearly one point, -1.5
            // and 1.8, and spread towards the heads.
            pen.Line((x * .3, -4), head, nettle.Dark(.2), 1.4);
            pen.Oval(head + (0, 2), 3, 2.4, nettle);
            pen.Oval(head - (0, 1.2), 2.8, 2.3, Purple);
        }
    }

    internal static void Reeds(Pen pen)
    {
        // The middle reed comes last and stands in front. It is also the tallest: its head is at
        // -30, while those of -7 and 6 are at -23 and -24, leaning out to -10.5 and 9.
        foreach (var x in (int[])[-7, 6, 0])
        {
            Spot head = (x * 1.5, Math.Abs(x) - 30);
            // The stem goes 5 beyond the top of the head, so a thin tip shows above the brown rod
            // drawn over it.
            pen.Line((x, 2), head - (0, 5), Leaf.Dark(.2), 1.2);
            pen.Rod(head, head + (0, 6), Wood, 2.8);
            pen.Blade((x, 3), 21, x * 4 + 12, Leaf, .12);
        }
    }

    internal static void LilyPads(Pen pen)
    {
        foreach (var pad in (Spot[])[(-12, -2), (11, -4), (2, 6)])
            using (pen.At(pad))
                pen.Shape("M0 0L9-2A10 5 0 1 0 9 2Z", Leaf);
        // Sits 3 above the centre of the first pad, so the two must be moved together.
        pen.Blossom((-12, -5), 5, Pink);
    }

    /// <summary>
    /// Three branches fan out from one foot. The lighter dot at each tip grows with the branch, its
    /// size being .7 of the width, so a branch of 2.8 ends in a dot of 1.96.
    /// </summary>
    static void Coral(Pen pen, Spot foot, Colour colour)
    {
        foreach (var (tip, width) in ((Spot, double)[])[((-4, -9), 2.4), ((1, -12), 2.8), ((5, -8), 2.2)])
        {
            pen.Rod(foot, foot + tip, colour, width);
            pen.Dot(foot + tip, width * .7, colour.Light(.3));
        }
    }

    static void Oyster(Pen pen, Spot at, double turn)
    {
        using var _ = pen.At(at, 1.3, turn);
        pen.Shape("M-8 0Q-7-7 0-7T8 0Q0 4-8 0Z", 0x7d8296);
        pen.Stroke("M-5-1Q0-5 5-1", ((Colour)0xe9e4f0).Faded(.8), 1.4);
    }

    /// <summary>
    /// The two side stones are placed and sized by the radius, so the group keeps its shape at any
    /// size: for 20 they lie at 15, 6.4 with a radius of 8 and at -14, 7.2 with 4.8. The tuft moves
    /// with the radius but keeps its own size.
    /// </summary>
    internal static void Boulders(Pen pen, double radius, Colour colour)
    {
        pen.Rock((0, 1), radius, colour);
        pen.Rock((radius * .75, radius * .32), radius * .4, colour);
        pen.Rock((-radius * .7, radius * .36), radius * .24, colour);
        pen.Tuft((-radius * .1, radius * .48), Leaf);
    }

    internal static void Stump(Pen pen)
    {
        pen.Shadow(default, 15);
        pen.Shape("M-9-12Q-9-2-15 2Q-9 4-6 3Q0 9 5 3Q10 5 15 2Q9-2 9-12Z", Wood);
        // The cut face is as wide as the top of the trunk, 9 to each side at -12, and hides its
        // straight upper edge.
        pen.Oval((0, -12), 9, 4.5, 0xf0cf94);
        pen.Stroke(Outlines.Oval((0, -12), 4.6, 2.2), Timber, .8);
    }

    internal static void Mushroom(Pen pen, Spot foot, double scale)
    {
        // The scale applies to all that follows, shadow and spots included, so the sizes below are
        // those of a mushroom at scale 1; at .65 the cap reaches 5.85 to each side instead of 9.
        using var _ = pen.At(foot, scale);
        pen.Shadow(default, 7);
        pen.Rect(-2.6, -10, 5.2, 11, Cream, 2.4, Finish.Round);
        pen.Shape("M-9-8Q-8-18 0-18T9-8Q0-5-9-8Z", Red);
        foreach (var spot in (Spot[])[(-4, -11), (1, -15), (4, -10)])
            pen.Dot(spot, 1.4, White);
    }
}
