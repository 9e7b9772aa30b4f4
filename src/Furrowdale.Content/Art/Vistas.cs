/*
 * Paints small landscapes by passing data to one shared method: Pictures lists a name, a land
 * colour, an action for what lies flat and a row of standing things, and Vista turns that into a
 * sprite. Coordinates run from the middle of the land, with y growing towards the viewer, and
 * Across and Deep fix how far the land reaches. The flat layer is clipped to the land and keeps
 * the order it is written in, while standing things are sorted by their foot and may rise above
 * the edge. The helpers below draw around their own origin and rely on the caller to move and
 * scale the pen first.
 */
using Furrowdale.Content.Drawing;
using static Furrowdale.Content.Drawing.Palette;

namespace Furrowdale.Content.Art;

/// <summary>
/// The pictures of whole areas, for the news when one opens: a round of its land with what grows and lies there,
/// large enough for a window.
/// </summary>
public sealed class Vistas : ArtFamily
{
    /// <summary>Half the width and half the depth of a vista's round of land.</summary>
    const double Across = 82,
        Deep = 34;

    /// <summary>
    /// Colours used beside those of the palette. Birch and BirchBark go together into one Tree call
    /// as crown and bark, and Heather tints both the flat patches and the flowers of the moor, so a
    /// change to one shows in several places.
    /// </summary>
    static readonly Colour Birch = 0x9ccb3e,
        BirchBark = 0xf1ece0,
        Apple = 0x62b846,
        Cherry = 0xf9a6c4,
        Heather = 0xa779c9;

    /// <summary>
    /// The order of the standing things within a vista matters only when two share the same foot y,
    /// because Vista sorts them. The order inside a flat action does matter, since later strokes
    /// cover earlier ones.
    /// </summary>
    public override IEnumerable<Picture> Pictures() =>
        [
            Vista(
                "pond_meadow",
                Grass,
                pen =>
                {
                    // The sand goes first and the water covers all but its rim. The water's centre
                    // is shifted to (-1, 5), so the shore is uneven: 5 wide at the left and 7 at
                    // the right, 2.5 at the back and 4.5 at the front.
                    pen.Oval((0, 6), 58, 22, Sand);
                    pen.Oval((-1, 5), 52, 18.5, Water);
                    // The lighter streak spans x from -34 to 6 and y from -4 to 6, which keeps it
                    // wholly on the water. Moving or shrinking the pond means checking that it
                    // still fits.
                    pen.Oval((-14, 1), 20, 5, Water.Light(.35), Finish.Flat);
                    // The pads are drawn around the pen's origin, so the pen is moved and enlarged
                    // for them. The block ends before the next one begins, so the two placements
                    // don't add up.
                    using (pen.At((6, 7), 1.9))
                        Nature.LilyPads(pen);
                    // One more pad, with a notch: the outline runs from the centre to (9, -2),
                    // takes the long way round an ellipse of 10 by 5, and returns from (9, 2),
                    // leaving the wedge on the right open.
                    using (pen.At((-28, 12), 1.2))
                        pen.Shape("M0 0L9-2A10 5 0 1 0 9 2Z", Leaf);
                },
                ((56, 2), 1.5, Nature.Reeds),
                ((-58, 0), 1.2, Nature.Reeds),
                ((-40, -18), 1, pen => pen.Flower(default, 9, Gold)),
                ((30, -20), 1, pen => pen.Flower(default, 9, Pink)),
                ((68, 18), 1, pen => pen.Flower(default, 9, White)),
                ((-68, 14), 1, pen => pen.Flower(default, 9, Gold)),
                ((-20, -24), 1, pen => pen.Tuft(default, Leaf)),
                ((48, -16), 1, pen => pen.Tuft(default, Leaf)),
                ((12, 30), 1, pen => pen.Tuft(default, Leaf))
            ),
            // Pale trunks on moss beside the north road, and the storm's timber sawn and stacked.
            Vista(
                "birch_wood",
                Grass.Mix(Leaf, .35),
                pen => Road(pen, (-Across, 26), (Across, -30), 13),
                ((-52, -16), .6, pen => pen.Tree(Birch, 1, bark: BirchBark, slimness: 1.28)),
                ((-20, -26), .68, pen => pen.Tree(Birch, 1, bark: BirchBark, slimness: 1.28)),
                ((40, -20), .56, pen => pen.Tree(Birch.Mix(Gold, .2), 1, bark: BirchBark, slimness: 1.28)),
                ((64, -2), .5, pen => pen.Tree(Birch, 1, bark: BirchBark, slimness: 1.28)),
                ((-62, 12), .52, pen => pen.Tree(Birch.Mix(Gold, .2), 1, bark: BirchBark, slimness: 1.28)),
                ((34, 12), .7, pen => pen.LogPile(0, 0, 1.4)),
                ((-18, 18), .8, Nature.Stump),
                ((6, -12), .8, pen => Fern(pen, Leaf)),
                ((54, 22), .7, pen => Fern(pen, Leaf.Dark(.1))),
                ((-38, 24), .7, pen => Nature.Mushroom(pen, default, 1)),
                ((72, 14), 1, pen => pen.Tuft(default, Leaf))
            ),
            // Old apple trees heavy with fruit, a cherry among them, windfalls in the long grass and weeds.
            Vista(
                "old_orchard",
                Grass,
                _ => { },
                ((-46, -14), .62, pen => pen.Tree(Apple, 1, Red)),
                ((10, -24), .66, pen => pen.Tree(Apple, 1, Red)),
                ((56, -8), .58, pen => pen.Tree(Cherry, 1, White)),
                ((-12, 10), .56, pen => pen.Tree(Apple.Mix(Gold, .15), 1, Red)),
                ((40, 18), .7, pen => pen.Crate(0, 0, Red)),
                ((-56, 16), .8, Nature.Weeds),
                ((66, 14), .7, Nature.Weeds),
                ((18, 26), 1, pen => Windfalls(pen, 3)),
                ((-30, 4), 1, pen => Windfalls(pen, 2)),
                ((-70, 2), 1, pen => pen.Flower(default, 9, White)),
                ((22, 2), 1, pen => pen.Tuft(default, Leaf))
            ),
            // A dip among tall pines: darker ground, a fallen trunk and mushrooms in the shade.
            Vista(
                "pine_hollow",
                Grass.Mix(Needle, .35),
                pen => pen.Oval((4, 6), 52, 18, Grass.Mix(Needle, .55).Dark(.08), Finish.Flat),
                ((-50, -16), .62, pen => pen.Conifer(Needle, 1)),
                ((-16, -26), .72, pen => pen.Conifer(Needle.Dark(.08), 1)),
                ((26, -22), .6, pen => pen.Conifer(Needle, 1)),
                ((58, -6), .52, pen => pen.Conifer(0x3fa05a, 1)),
                ((-66, 8), .46, pen => pen.Conifer(0x3fa05a, 1)),
                ((42, 20), .44, pen => pen.Conifer(Needle, 1)),
                ((-14, 10), .7, pen => pen.Log(0, 0, 1.8)),
                ((-34, 22), .7, pen => Nature.Mushroom(pen, default, 1)),
                ((-28, 26), .5, pen => Nature.Mushroom(pen, default, 1)),
                ((18, 16), .8, pen => Fern(pen, Leaf.Mix(Needle, .3))),
                ((70, 14), 1, pen => pen.Tuft(default, Needle))
            ),
            // More stone than grass: boulders, loose stones and a few thin pines.
            Vista(
                "stony_field",
                Grass.Mix(Stone, .3),
                pen =>
                {
                    // The patches are .45 as deep as they are wide, close to the land's own 34 to
                    // 82, so they look flat on the ground: a size of 14 gives a depth of 6.3. They
                    // belong to the flat layer, so the boulders stand over them.
                    foreach (var (x, y, size) in ((double, double, double)[])[(-30, 10, 14), (36, -6, 18), (8, 22, 10)])
                        pen.Oval((x, y), size, size * .45, Stone.Mix(Sand, .4), Finish.Flat);
                },
                ((-10, -10), 1, pen => Nature.Boulders(pen, 30, 0xa6a6b4)),
                ((48, -16), 1, pen => Nature.Boulders(pen, 18, Stone)),
                ((-54, 6), 1, pen => Nature.Boulders(pen, 16, Stone.Dark(.05))),
                ((26, 18), 1, pen => pen.Rock(default, 9, Stone)),
                ((-26, 22), 1, pen => pen.Rock(default, 6, 0xa6a6b4)),
                ((62, 10), 1, pen => pen.Rock(default, 7, Stone)),
                ((-40, -22), .5, pen => pen.Conifer(0x3fa05a, 1)),
                ((70, -4), .42, pen => pen.Conifer(0x3fa05a, 1)),
                ((6, 28), 1, pen => pen.Tuft(default, Leaf)),
                ((-70, 12), 1, pen => pen.Tuft(default, Leaf))
            ),
            // Sand running down into the shallows, a rowing boat drawn up, and the open sea beyond.
            Vista(
                "cove",
                Sand,
                pen =>
                {
                    // Only the upper points shape the shoreline. The sides lie 2 beyond Across and
                    // the bottom at 40, past Deep, so that the clip in Vista cuts the sea to the
                    // round land and no strip of sand is left along the edge.
                    pen.Shape(
                        Outlines.Curve(
                            [
                                (-Across - 2, -6),
                                (-30, -12),
                                (10, 2),
                                (Across + 2, 4),
                                (Across + 2, 40),
                                (-Across - 2, 40),
                            ],
                            true
                        ),
                        Water,
                        Finish.Flat
                    );
                    // The foam follows the shoreline just drawn, passing (-30, -11) and (10, 3)
                    // where the curve has (-30, -12) and (10, 2). Its ends at 84 are Across + 2
                    // written out, so they must be changed by hand along with Across or the shore.
                    pen.Stroke("M-84-5Q-50-10-30-11Q-4-6 10 3Q40 7 84 4", White.Faded(.85), 2.2);
                    // A ripple is a crest of 7 and its mirrored trough of 7, centred on x: for
                    // (20, 20) it runs from 13 to 27. The one at (-58, 22) starts at -65, where
                    // the land ends at about y 20.7, so the clip trims its left end.
                    foreach (var (x, y) in ((double, double)[])[(-30, 12), (20, 20), (56, 14), (-58, 22)])
                        pen.Stroke($"M{x - 7} {y}q3.5-3 7 0t7 0", White.Faded(.7), 1.4);
                },
                ((-18, -8), .62, Decorations.Boat),
                ((-64, -10), .5, pen => pen.Conifer(Needle, 1)),
                ((44, -12), 1, pen => Nature.Boulders(pen, 14, Stone)),
                ((62, -2), 1, pen => pen.Rock(default, 6, Stone)),
                ((-40, -20), 1, pen => pen.Tuft(default, Leaf)),
                ((16, -18), 1, pen => Shell(pen, Pink)),
                ((-4, -24), 1, pen => Shell(pen, White))
            ),
            // A sunny clearing by a forest lake, with pines around it and mushrooms in the grass.
            Vista(
                "woods_glade",
                Grass,
                pen =>
                {
                    // The same layering as the pond, but smaller and to the right. The sand shows
                    // 4 wide at the sides, 1.5 at the back and 3.5 at the front, because the
                    // water's centre sits 1 further back.
                    pen.Oval((36, 6), 34, 14, Sand);
                    pen.Oval((36, 5), 30, 11.5, Water);
                    pen.Oval((28, 2), 12, 3, Water.Light(.35), Finish.Flat);
                    // The pads are scaled by 1.2 here against 1.9 in the pond, in keeping with
                    // water that is only 30 by 11.5.
                    using (pen.At((42, 7), 1.2))
                        Nature.LilyPads(pen);
                },
                ((-56, -14), .6, pen => pen.Conifer(Needle, 1)),
                ((-26, -26), .66, pen => pen.Conifer(Needle.Dark(.06), 1)),
                ((6, -28), .56, pen => pen.Tree(Birch, 1, bark: BirchBark, slimness: 1.28)),
                ((60, -14), .54, pen => pen.Conifer(0x3fa05a, 1)),
                ((-68, 10), .44, pen => pen.Conifer(0x3fa05a, 1)),
                ((-30, 12), .7, pen => Nature.Mushroom(pen, default, 1)),
                ((-22, 18), .5, pen => Nature.Mushroom(pen, default, 1)),
                ((-6, 2), .8, pen => Fern(pen, Leaf)),
                ((-46, 22), 1, pen => pen.Flower(default, 9, White)),
                ((4, 24), 1, pen => pen.Flower(default, 9, Gold)),
                ((72, 12), 1.1, Nature.Reeds)
            ),
            // High, windswept ground: heather, thistles and great grey rocks.
            Vista(
                "moor_top",
                Grass.Mix(0x9aa070, .45),
                pen =>
                {
                    // Heather patches are .42 as deep as wide, so a size of 24 gives about 10.
                    // They are laid flat before anything stands, which lets thistles and boulders
                    // overlap them.
                    foreach (
                        var (x, y, size) in ((double, double, double)[])[(-40, 8, 20), (30, 16, 24), (50, -12, 14)]
                    )
                        pen.Oval((x, y), size, size * .42, Heather.Mix(Grass, .2), Finish.Flat);
                },
                ((-18, -12), 1, pen => Nature.Boulders(pen, 28, 0x8b8a9e)),
                ((44, -10), 1, pen => Nature.Boulders(pen, 17, 0xa6a6b4)),
                ((-60, -4), .46, pen => pen.Conifer(0x3fa05a, 1)),
                ((14, 14), .8, Nature.Weeds),
                ((-40, 18), .7, Nature.Weeds),
                ((62, 14), .7, Nature.Weeds),
                ((24, -24), 1, pen => pen.Rock(default, 6, Stone)),
                ((-6, 24), 1, pen => pen.Flower(default, 7, Heather, 2.6)),
                ((40, 26), 1, pen => pen.Flower(default, 7, Heather, 2.6)),
                ((-66, 14), 1, pen => pen.Flower(default, 7, Heather, 2.6))
            ),
            // The green where the fair is held: cherries in bloom and bunting strung between two flags.
            Vista(
                "fair_green",
                Grass,
                pen => Road(pen, (-Across, -4), (Across, 10), 10),
                ((-50, -14), .58, pen => pen.Tree(Cherry, 1, White)),
                ((50, -14), .56, pen => pen.Tree(Cherry, 1, White)),
                ((8, -24), .5, pen => pen.Tree(Cherry.Mix(White, .3), 1, Pink)),
                ((-24, 16), 1, pen => Bunting(pen, 48)),
                ((-62, 16), 1, pen => pen.Flower(default, 9, Pink)),
                ((66, 18), 1, pen => pen.Flower(default, 9, Gold)),
                ((36, 26), 1, pen => pen.Tuft(default, Leaf))
            ),
            // The old forest all around the village: broad oaks and tall pines, close together.
            Vista(
                "outskirts",
                Grass.Mix(Leaf, .3),
                _ => { },
                ((-48, -14), .62, pen => pen.Tree(Leaf, 1.12)),
                ((-14, -26), .66, pen => pen.Conifer(Needle, 1)),
                ((22, -20), .6, pen => pen.Tree(0x7cc244, 1)),
                ((56, -6), .56, pen => pen.Conifer(Needle.Dark(.06), 1)),
                ((-64, 10), .5, pen => pen.Conifer(0x3fa05a, 1)),
                ((-6, 8), .5, pen => pen.Tree(Birch, 1, bark: BirchBark, slimness: 1.28)),
                ((36, 20), .46, pen => pen.Tree(0xf29a32, 1)),
                ((-34, 22), 1, pen => pen.Bush(default, 11, Leaf)),
                ((66, 16), 1, pen => pen.Tuft(default, Leaf))
            ),
            // Beyond the glade the pines stand so close that little light reaches the ground.
            Vista(
                "deep_woods",
                Grass.Mix(Needle, .5),
                _ => { },
                ((-56, -12), .6, pen => pen.Conifer(Needle, 1)),
                ((-30, -24), .7, pen => pen.Conifer(Needle.Dark(.1), 1)),
                ((0, -30), .64, pen => pen.Conifer(Needle, 1)),
                ((30, -24), .72, pen => pen.Conifer(Needle.Dark(.06), 1)),
                ((60, -10), .6, pen => pen.Conifer(0x3fa05a, 1)),
                ((-40, 8), .56, pen => pen.Conifer(0x3fa05a, 1)),
                ((14, 4), .6, pen => pen.Conifer(Needle, 1)),
                ((44, 18), .5, pen => pen.Conifer(Needle, 1)),
                ((-12, 24), .46, pen => pen.Tree(0xf29a32, 1)),
                ((-60, 20), .7, pen => Fern(pen, Leaf.Mix(Needle, .3)))
            ),
            // A rocky island in the sea, with the old lighthouse on its crown.
            Vista(
                "heron_isle_shore",
                Water,
                pen =>
                {
                    // The land of this vista is the sea itself, so the island has to be painted in
                    // the flat layer. The turf lies over the sand and is shifted left and back,
                    // leaving a beach of 14 at the right and 7 at the front but only 6 at the left
                    // and 3 at the back.
                    pen.Oval((-2, 0), 58, 22, Sand);
                    pen.Oval((-6, -2), 48, 17, Grass.Mix(Stone, .3));
                    // These ripples keep clear of the beach: the one at (70, 4) begins at 63,
                    // while the sand ends at 56.
                    foreach (var (x, y) in ((double, double)[])[(-64, 18), (56, 22), (70, 4)])
                        pen.Stroke($"M{x - 7} {y}q3.5-3 7 0t7 0", White.Faded(.7), 1.4);
                },
                ((10, -8), 1, Lighthouse),
                ((-30, -6), 1, pen => Nature.Boulders(pen, 16, 0xa6a6b4)),
                ((34, 8), 1, pen => Nature.Boulders(pen, 12, Stone)),
                ((-44, 8), .44, pen => pen.Conifer(0x3fa05a, 1)),
                ((-10, 14), 1, pen => pen.Rock(default, 6, Stone)),
                ((24, -18), 1, pen => pen.Tuft(default, Leaf))
            ),
        ];

    /// <summary>
    /// A round of land with a soft shadow, what lies flat on it clipped to its edge, and the things that stand on it
    /// drawn from the back to the front, each at its foot and scale.
    /// </summary>
    static Picture Vista(
        string name,
        Colour land,
        Action<Pen> lying,
        params (Spot Foot, double Scale, Action<Pen> Draw)[] standing
    ) => Sprite(name, pen =>
        {
            // Drawn first, so the land hides most of it. Shifted by (4, 6) and 2 larger, it
            // reaches 88 at the right and 42 at the front against the land's 82 and 34, and shows
            // only along those sides.
            pen.Shadow(Outlines.Oval((4, 6), Across + 2, Deep + 2));
            // One outline serves for the fill, the clip and the edge line, which keeps the three
            // in register.
            var ground = Outlines.Oval(default, Across, Deep);
            pen.Shape(ground, land);
            // The clip must end before the edge and the standing things are drawn: it would cut
            // off the outer half of the line, and the crown of a tree whose foot is near the back
            // edge.
            using (pen.Inside(ground))
                lying(pen);
            // Stroked after the flat layer, or roads and water that run to the border would paint
            // over it.
            pen.Stroke(ground, land.Outline);
            // A smaller y is further back, so ascending order lets nearer things cover farther
            // ones. The sort is stable: in the birch wood the feet at (-62, 12) and (34, 12) keep
            // their listed order. The pen is moved to the foot and scaled, which is why the
            // drawings start from default.
            foreach (var (foot, scale, draw) in standing.OrderBy(thing => thing.Foot.Y))
                using (pen.At(foot, scale))
                    draw(pen);
        });

    /// <summary>A trodden way across the land between two points.</summary>
    static void Road(Pen pen, Spot from, Spot to, double width)
    {
        // A darker band 3 wider goes beneath the road, so 1.5 of it shows along either side. The
        // callers' ends at Across lie outside the round land, so a road belongs in the flat layer,
        // where the clip trims it.
        pen.Rod(from, to, Sand.Dark(.12), width + 3);
        pen.Rod(from, to, Sand, width);
    }

    /// <summary>
    /// The blades grow from the pen's origin, so the caller gives the fern its place and size.
    /// </summary>
    static void Fern(Pen pen, Colour colour)
    {
        // The outer pair comes first and the upright blades last, over them. Length falls with the
        // lean: 22 - 16 / 8 gives 20 near the middle, and 22 - 70 / 8 gives 13.25 at the outside.
        foreach (var angle in (int[])[-70, 70, -42, 42, -16, 16])
            pen.Blade(default, 22 - Math.Abs(angle) / 8.0, angle, colour.Tone(pen.Any(-.08, .16)), .22);
    }

    /// <summary>
    /// Lays apples in a loose zigzag about the origin; a count of zero draws nothing.
    /// </summary>
    static void Windfalls(Pen pen, int count)
    {
        // The step is 7 and odd apples lie 3 nearer. A count of 3 gives (-9, 0), (-2, 3) and (5,
        // 0); a count of 2 gives (-6, 0) and (1, 3).
        for (var i = 0; i < count; i++)
            pen.Ball((i * 7 - count * 3, (i % 2) * 3), 2.4, Red);
    }

    /// <summary>
    /// A shell about 8 wide, resting on the pen's origin.
    /// </summary>
    static void Shell(Pen pen, Colour colour)
    {
        // The lower curve has its control point at y 2 and so dips only to 1, which leaves room
        // for the ribs, whose lowest end is at 0.8.
        pen.Shape("M-4 0Q-4-5 0-5Q4-5 4 0Q0 2-4 0Z", colour);
        pen.Stroke("M0-4.6V0.8M-2.4-3.6L-1.2 0.6M2.4-3.6L1.2 0.6", colour.Dark(.3), .5);
    }

    /// <summary>
    /// The left pole stands on the origin and the right one at the span, so a caller centres the
    /// whole by starting half a span to the left: the fair green places it at x -24 with a span of
    /// 48.
    /// </summary>
    static void Bunting(Pen pen, double span)
    {
        foreach (var x in (double[])[0, span])
            pen.Rod((x, 0), (x, -40), Wood, 2);
        // The line is tied at 38, which is 2 below the tops of the poles, and has to follow them
        // if their height changes.
        pen.Bunting((0, -38), (span, -38));
        pen.Flag((0, 0), 44, Red);
        pen.Flag((span, 0), 44, Blue);
    }

    /// <summary>A stout white tower with red bands and an unlit lamp room under a cap.</summary>
    static void Lighthouse(Pen pen)
    {
        pen.Shadow(default, 16);
        // The radius narrows from 12 to 8.5 over a height of 50, which is .07 for each unit of
        // height. The bands below depend on that slope.
        pen.Cylinder(default, 12, 50, White, topRadius: 8.5);
        // A band takes the tower's own radius at its lower and upper edge, so it lies flush: from
        // 12 to 20 it narrows from 11.16 to 10.6. A tower of another shape needs another factor
        // than .07.
        foreach (var (from, to) in ((double, double)[])[(12, 20), (32, 40)])
            pen.Cylinder((0, -from), 12 - from * .07, to - from, Red, topRadius: 12 - to * .07);
        // From here the parts are stacked, each starting where the last ended: the gallery at 50,
        // the lamp room at 54, the cap at 64. Working upwards lets the foot of each part cover the
        // top of the one below.
        pen.Cylinder((0, -50), 10, 4, Iron);
        pen.Cylinder((0, -54), 6.5, 10, Glass.Dark(.2));
        pen.Cone((0, -64), 9, 12, Red.Dark(.15));
        // The door comes after the tower so that it lies on its front, centred on x with its sill
        // at the foot.
        pen.Rect(-3, -8, 6, 8, Wood, 2.5, Finish.Round);
    }
}
