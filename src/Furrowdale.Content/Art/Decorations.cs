/*
 * Draws the village's ornaments, from fences and paving to moving pieces such as the fountain and
 * the campfire. Things given to Thing are laid out in cells from the footprint's corner, with
 * height as the third number, while those given to Centred are drawn around the origin, with
 * negative y upwards. Later shapes cover earlier ones, so the order of calls decides what is in
 * front. Moving pieces read the pen's Phase or Wave, and those that travel along a path are built
 * to meet their own start when the clip repeats.
 */
using Furrowdale.Content.Drawing;
using static Furrowdale.Content.Drawing.Palette;

namespace Furrowdale.Content.Art;

/// <summary>Things that make the village pretty.</summary>
public sealed class Decorations : ArtFamily
{
    public override IEnumerable<Picture> Pictures() =>
        [
            Thing("fence", 2, 1, pen => pen.Fence((0, .5, 0), (2, .5, 0))),
            Thing("fence_picket", 2, 1, Pickets),
            Thing("stone_wall", 2, 1, StoneWall),
            Thing("hedge", 2, 1, pen =>
            {
                // Bushes .55 apart, close enough to merge into one hedge.
                foreach (var x in (double[])[.45, 1, 1.55])
                    pen.Bush((x, .5, 0), 12, 0x44a04a);
            }),
            Thing("path_stone", 2, 2, pen => Paving(pen, 0xd0c8c0, Surface.Stones)),
            Thing("path_brick", 2, 2, pen => Paving(pen, Brick.Light(.15), Surface.Bricks)),
            Thing("path_wood", 2, 2, pen => Paving(pen, Timber, Surface.Planks)),
            Thing("flowerbed_red", 2, 2, pen => Flowerbed(pen, Red, Pink)),
            Thing("flowerbed_blue", 2, 2, pen => Flowerbed(pen, 0x79aef7, White)),
            Thing("flowerbed_yellow", 2, 2, pen => Flowerbed(pen, Gold, Orange)),
            Centred("flower_pot", 1, pen =>
            {
                pen.Shadow(default, 8);
                pen.Cylinder(default, 5.5, 11, Brick, 8, Soil);
                pen.Crown((0, -19), 11, 9, Leaf, Pink);
            }),
            Thing("well", 3, 3, Well),
            Centred("lamp", 1, pen => Lamp(pen, Glass)),
            Centred("lamp_lit", 1, pen =>
            {
                // The halo goes behind the lamp and is centred on its pane, which reaches from -45
                // to -58.
                pen.Glow((0, -52), 22, 22, Gold.Light(.4).Faded(.7));
                Lamp(pen, 0xffe066);
            }),
            Thing("bench", 2, 1, Bench),
            Centred("scarecrow", 1, Scarecrow),
            Centred("haystack", 2, pen =>
            {
                pen.Shadow(default, 24);
                pen.Rod(default, (0, -48), Wood, 2);
                pen.Wall(Outlines.Parse("M-21 2Q-24-34 0-41Q24-34 21 2Q0 15-21 2Z"), Straw, Surface.Thatch);
            }),
            Thing("barrels", 2, 2, pen =>
            {
                pen.Crate(.2, .2);
                pen.Barrel((1.5, .7, 0));
                pen.Barrel((.8, 1.5, 0), Red);
            }),
            Thing("log_pile", 2, 2, pen => pen.LogPile(.5, .2, 1.6)),
            Thing("cart", 3, 2, Cart),
            Centred("fountain", 3, Fountain, 8, 10),
            Centred("beehive", 1, Beehive, 8),
            Centred("campfire", 2, Campfire, 8, 10),
            Centred(
                "flagpole",
                1,
                pen =>
                {
                    pen.Shadow(default, 8);
                    pen.Cylinder(default, 6, 4, Stone);
                    // Lifts the pole onto the base, which is 4 high, and enlarges it: 54 * 1.3 is
                    // about 70.
                    using (pen.At((0, -4), 1.3))
                        pen.Flag(default, 54, Red);
                },
                8
            ),
            Centred("signpost", 1, pen =>
            {
                pen.Shadow(default, 7);
                pen.Rod(default, (0, -42), Wood, 3);
                pen.Shape("M-9-42L12-36L17-30L10-27L-9-33ZM9-29L-10-26L-16-20L-9-17L9-20Z", Timber);
            }),
            Centred("birdhouse", 1, pen =>
            {
                pen.Shadow(default, 7);
                pen.Rod(default, (0, -32), Wood, 2.6);
                pen.Shape("M-7-30V-43L0-50L7-43V-30Z", Glass);
                pen.Shape("M-11-41L0-54L11-41L9-39L0-48L-9-39Z", Red);
                pen.Dot((0, -39), 2.8, Ink);
            }),
            Thing("statue", 2, 2, pen =>
            {
                pen.BoxShadow(.3, .3, 1.4, 1.4, 40);
                pen.Box(.2, .2, 1.6, 1.6, 4, Stone);
                pen.Box(.4, .4, 1.2, 1.2, 16, Stone.Light(.3), 4, Surface.Stones);
                // The statue is a hen all in gold, set at height 20, the top of the two blocks (4
                // + 16).
                using (pen.At((1, 1, 20)))
                    new Fowl(Gold, Gold, HasComb: true) { Scale = 1.6 }.Draw(pen, new(60));
            }),
            Thing("treasure_chest", 2, 2, pen =>
            {
                pen.BoxShadow(.2, .5, 1.6, 1, 18);
                pen.Box(.2, .5, 1.6, 1, 12, Wood.Light(.15), surface: Surface.Planks);
                // The lid overhangs the chest by .05 on each side and ends at 12 + 6 = 18.
                pen.Box(.15, .45, 1.7, 1.1, 6, Wood.Light(.15), 12);
                foreach (var x in (double[])[.45, 1.55])
                {
                    // Each strap runs up the front at y 1.55, the lid's front edge (.45 + 1.1),
                    // and then back across the top at 18.
                    pen.Rod((x, 1.55, 2), (x, 1.55, 18), Gold, 2);
                    pen.Rod((x, .5, 18), (x, 1.55, 18), Gold, 2);
                }
                pen.Ball((1, 1.55, 11), 2.8, Gold);
            }),
            Centred("boat", 3, pen =>
            {
                pen.Oval((0, 4), 36, 15, White.Faded(.3), Finish.Flat);
                Boat(pen);
            }),
        ];

    /// <summary>A red rowing boat with two thwarts.</summary>
    internal static void Boat(Pen pen)
    {
        // Hull first, then the pale rim, then the dark inside, which leaves the rim as a thin
        // band; the thwarts go on last. The ripple on the water is left to the caller.
        pen.Wall(Outlines.Parse("M-32-20Q-30 14 26 12L34 0Z"), Red, Surface.Logs);
        pen.Shape("M-32-20Q18-26 34 0Q-14 12-32-20Z", White);
        pen.Shape("M-27-18Q15-22 28-2Q-12 7-27-18Z", Wood);
        pen.Rod((-12, -6), (0, -17), Timber, 3.6);
        pen.Rod((5, -1), (16, -11), Timber, 3.6);
    }

    static void Pickets(Pen pen)
    {
        pen.BoxShadow(0, .45, 2, .1, 14);
        // Drawing stays on the upright plane at y .5 until the method ends. There 32 units span
        // the two cells.
        using var _ = pen.OnFront((0, .5, 0));
        // White paint on a white card would leave only hairlines: the rails behind the pickets lie in their shade, and
        // each picket has a shaded edge and a firmer outline.
        pen.OutlineWidth = 1.5;
        foreach (var y in (double[])[-13, -6])
            pen.Rect(0, y, 32, 2.4, Cream.Dark(.3));
        // Five pickets, starting at 1, 7.4, 13.8, 20.2 and 26.6. Each is 4.4 wide, so the gaps are
        // 2 and the last one ends at 31, as far from the end as the first is from the start.
        for (var x = 1.0; x < 32; x += 6.4)
        {
            pen.Polygon(White, (x, 0), (x, -16), (x + 2.2, -20), (x + 4.4, -16), (x + 4.4, 0));
            pen.Shape(
                Outlines.Polygon((x + 2.9, 0), (x + 2.9, -18.3), (x + 3.7, -16.9), (x + 3.7, 0)),
                White.Dark(.3),
                Finish.Flat
            );
        }
    }

    static void StoneWall(Pen pen)
    {
        pen.BoxShadow(0, .25, 2, .5, 15);
        pen.Box(0, .25, 2, .5, 15, Stone.Light(.15), surface: Surface.Stones);
    }

    static void Paving(Pen pen, Colour colour, Surface surface)
    {
        // The two cells measure 32 units, so a rim of .3 stays free all round.
        using (pen.OnGround())
            pen.Wall(Outlines.Rect(.3, .3, 31.4, 31.4, 1.5), colour, surface);
    }

    static void Flowerbed(Pen pen, params Colour[] petals)
    {
        pen.Box(.1, .1, 1.8, 1.8, 4, Timber, top: Soil);
        // Both loops give .45, 1 and 1.55, so nine flowers stand on the box's top at height 4,
        // each with a random size and one of the given colours.
        for (var x = .45; x < 1.8; x += .55)
        for (var y = .45; y < 1.8; y += .55)
            pen.Flower((x, y, 4), pen.Any(7, 11), pen.AnyOf(petals), 3.8);
    }

    static void Well(Pen pen) => pen.Shelter(.6, .9, 1.8, 1.2, 52, Blue, () =>
        {
            // Drawn from the ground up: the water lies at the rim's height of 15 and the posts
            // stand on that rim.
            pen.Cylinder((1.5, 1.5, 0), 22, 15, Stone.Light(.1), surface: Surface.Stones);
            pen.Oval((1.5, 1.5, 15), 16, 7.6, Water.Dark(.2));
            foreach (var x in (double[])[.65, 2.35])
                pen.Rod((x, 1.5, 15), (x, 1.5, 54), Wood, 3.2);
            pen.Line((1.5, 1.5, 44), (1.5, 1.5, 26), Ink);
            // The bucket reaches from 21 to 28 and so covers the rope's end at 26.
            pen.Cylinder((1.5, 1.5, 21), 3.6, 7, Timber, 4.6, Glass);
        });

    /// <summary>
    /// Both lamp pictures share this drawing and differ in the pane's colour, so the lit one fits
    /// exactly over the unlit one.
    /// </summary>
    static void Lamp(Pen pen, Colour glass)
    {
        pen.Shadow(default, 7);
        pen.Cylinder(default, 5, 6, Iron, 3);
        pen.Rod((0, -6), (0, -44), Iron, 2.4);
        pen.Shape("M-4-45L-7-58H7L4-45Z", glass);
        pen.Stroke("M0-45V-58M-4.4-44.6H4.4", Iron, 1.3);
        pen.Shape("M-9-58L0-66L9-58Z", Iron);
        pen.Ball((0, -67), 1.6, Gold);
    }

    static void Bench(Pen pen)
    {
        pen.BoxShadow(.1, .2, 1.8, .6, 14);
        // At each end, a tall leg at the back carries the backrest and a short one at the front
        // ends at 8, where the seat begins.
        foreach (var x in (double[])[.25, 1.75])
        {
            pen.Rod((x, .2, 0), (x, .15, 22), Iron, 1.8);
            pen.Rod((x, .8, 0), (x, .8, 8), Iron, 1.8);
        }
        pen.Box(0, .2, 2, .7, 2, Timber, 8);
        pen.Box(0, .15, 2, .1, 4, Timber, 13);
        pen.Box(0, .15, 2, .1, 4, Timber, 19);
    }

    static void Scarecrow(Pen pen)
    {
        pen.Shadow(default, 10);
        pen.Rod(default, (0, -40), Wood, 2.4);
        // The straw arms reach 19 to each side and the shirt, drawn over them, about 15, so the
        // hands stick out.
        pen.Rod((-19, -35), (19, -32), Straw, 3);
        pen.Shape("M-15-38L15-36V-29L7-28L9-14L3-17L0-13L-3-17L-9-14L-7-29L-15-31Z", Purple);
        pen.Rect(1, -26, 4.6, 4.6, Gold);
        pen.Oval((0, -44), 8.6, 7.4, Orange);
        pen.Stroke("M-3-45v.6M3-45v.6M-3.6-41Q0-38.6 3.6-41", Ink, 1.4);
        pen.Shape("M-14-48L-6-51L1-63L7-51L14-47Q0-46-14-48Z", Timber);
    }

    static void Cart(Pen pen)
    {
        pen.BoxShadow(.2, .4, 2.2, 1.2, 22);
        // The shafts slope from height 12 at the cart down to 2 in front. They come before the
        // box, which hides where they join.
        foreach (var y in (double[])[.55, 1.45])
            pen.Rod((2, y, 12), (3.1, y, 2), Wood, 2.2);
        pen.Box(.2, .4, 2, 1.2, 11, Timber, 9, Surface.Logs, Wood);
        foreach (var pumpkin in (Spot[])[(.65, .9, 24), (1.2, 1.1, 25), (1.8, .95, 23)])
        {
            pen.Oval(pumpkin, 7.5, 6, Orange);
            // A narrower oval of the same height marks the pumpkin's ribs.
            pen.Oval(pumpkin, 3, 6, Orange);
            pen.Rod(pumpkin - (0, 5), pumpkin + (1, -8), Leaf, 1.4);
        }
        // The wheel's plane lies at y 1.7, just before the box's side at 1.6. Its hub is 10 up and
        // its radius 9.5, so it nearly touches the ground.
        using (pen.OnFront((1.1, 1.7, 0)))
            pen.Wheel((0, -10), 9.5, Wood);
    }

    static void Fountain(Pen pen)
    {
        var marble = Stone.Light(.4);
        pen.Shadow(default, 33);
        pen.Cylinder(default, 30, 9, marble, surface: Surface.Stones);
        pen.Oval((0, -9), 25, 12, 0x52bce8);
        // A ripple widens from 10 to 22, inside the water's radius of 25, and fades out completely
        // by phase 1, so its restart does not show.
        pen.Stroke(Outlines.Oval((0, -8), 10 + pen.Phase * 12, 5 + pen.Phase * 5), White.Faded(1 - pen.Phase));
        pen.Cylinder((0, -9), 5, 18, marble, 3);
        pen.Cylinder((0, -26), 5, 6, marble, 13, Glass);
        foreach (var reach in (int[])[-21, -10, 10, 21])
            for (var drop = 0; drop < 9; drop++)
            {
                // Moves each drop one place along its jet twice per cycle. At the end of a step it
                // arrives where the next drop began, so the stream has no visible jump. Drop 4 at
                // phase .25 has age (4 + .5) / 9 = .5.
                var age = (drop + pen.Phase * 2 % 1) / 9;
                pen.Dot(
                    (reach * age, -33 - 78 * age + (112 - Math.Abs(reach) / 2.0) * age * age * .92),
                    1.6,
                    Glass.Light(.6)
                );
            }
    }

    static void Beehive(Pen pen)
    {
        pen.Shadow(default, 12);
        pen.Cylinder(default, 8, 7, Wood, top: Timber);
        // Stacks the straw rings from the bottom up, each 5 higher and overlapping the one below.
        foreach (var (radius, y) in new[] { (11, -12), (11, -17), (9, -22), (6, -27) })
            pen.Oval((0, y), radius, 5, Straw);
        pen.Oval((-2, -10), 2.6, 2.2, Ink, Finish.Flat);
        // The bees fly a third of a turn apart and each covers a third per cycle, so it ends where
        // the next one started and the loop closes.
        for (var bee = 0; bee < 3; bee++)
            pen.Ball(Spot.Polar((bee + pen.Phase) / 3, 17, 7) - (0, 30), 1.6, Gold);
    }

    static void Campfire(Pen pen)
    {
        pen.Glow(default, 30, 15, Gold.Faded(.5));
        // The order decides which stone overlaps its neighbour: it begins at .75 of a turn, comes
        // down both sides and ends at .25. Logs and flames follow, inside the ring.
        foreach (var turns in (double[])[.75, .62, .88, .5, 0, .37, .13, .25])
            pen.Oval(Spot.Polar(turns, 16, 8), 5, 3.8, Stone);
        pen.Rod((-9, 2), (8, -4), Wood, 4);
        pen.Rod((9, 2), (-8, -4), Wood, 4);
        // The outer flames take different offsets of the wave so that they flicker out of step.
        pen.Blade((-4, 0), 16 + pen.Wave(.3) * 3, -14, Red, .5);
        pen.Blade((4, 0), 16 + pen.Wave(.6) * 3, 14, Red, .5);
        pen.Blade((0, 1), 25 + pen.Wave() * 3, pen.Wave(.2) * 7, Orange, .42);
        // The inner flame shrinks while the orange one behind it grows, since the same wave is
        // subtracted here and added there.
        pen.Blade((0, 1), 14 - pen.Wave() * 2, 0, Gold, .45);
    }
}
