/*
 * Draws the workshops, pairing a House and a drawing method with an entry in Pictures. The drawing
 * method paints the building at rest, plain or upgraded, while the two actions in the entry add
 * what moves, such as smoke, fire and the saw, and the goods set out in front. Those actions are
 * not told of the upgrade, so their positions have to suit both forms. They also repeat or share
 * points with the drawing method, so moving a hearth, oven or bench means changing both places.
 */
using Furrowdale.Content.Drawing;
using static Furrowdale.Content.Drawing.Palette;

namespace Furrowdale.Content.Art;

/// <summary>The buildings that make goods.</summary>
public sealed class Workshops : BuildingFamily
{
    /// <summary>
    /// Bakery draws this house or a recoloured copy made with "with", and the smoke takes its
    /// ChimneyTop from here. An upgrade that changed the size would have to move the smoke too.
    /// </summary>
    static readonly House Bakehouse = new(.4, .5, 4.8, 3.6, 56)
    {
        Walls = Surface.Bricks,
        WallColour = 0xf0c08a,
        RoofColour = 0xd8643a,
        Roofing = Surface.Scales,
        HasChimney = true,
        Front = pen =>
        {
            pen.Door(62, Red, 15);
            pen.Window(27, 13, 34, 19, frame: Wood);
            pen.Awning(9, 42, 47, Red, 8);
        },
        Gable = pen =>
        {
            // The loaf is painted over the cream disc as a sign, so the disc must come first.
            pen.Ball((29, -63), 12, Cream);
            Loaf(pen, (29, -62));
        },
    };

    static readonly House Loomhouse = new(.4, .5, 4.2, 3.8, 54)
    {
        WallColour = 0xf6e6f4,
        RoofColour = Purple,
        HasChimney = true,
        Front = pen =>
        {
            pen.Door(18, Teal);
            pen.Window(47, shutters: Teal, flowers: true);
        },
        Gable = pen => pen.RoundWindow(30, 66),
    };

    /// <summary>
    /// No chimney is set here, so the research hut's smoke has a point of its own. The tower beside
    /// the house takes its WallColour from this field.
    /// </summary>
    static readonly House Study = new(.5, .7, 3.6, 3.4, 48)
    {
        Walls = Surface.Stones,
        WallColour = 0xd8d4e4,
        RoofColour = Teal,
        Roofing = Surface.Scales,
        Front = pen =>
        {
            pen.Door(18, Purple);
            pen.RoundWindow(43, 26, 7);
        },
    };

    static readonly House Smithy = new(.4, .4, 3.4, 3.2, 46)
    {
        Walls = Surface.Stones,
        WallColour = 0xcdc6ba,
        RoofColour = Slate,
        Roofing = Surface.Scales,
        HasChimney = true,
        Front = pen =>
        {
            pen.Door(15, Timber);
            pen.Window(38, frame: Wood);
        },
        Gable = pen => pen.Window(26, 20, 12, 12),
    };

    // The mouth of the hearth, which stands against the smithy's side.
    static readonly Spot Hearth = (4.35, 3.6, 4);

    public override IEnumerable<Picture> Pictures() =>
        [
            // Floats over a roof with what is ready inside it, its point at its anchor.
            Sprite("result_bubble", pen => pen.Shape("M0-54a23 23 0 0 1 6 45L0 0-6-9A23 23 0 0 1 0-54Z", 0xfff8e4)),
            .. Building(
                "forge",
                5,
                5,
                Forge,
                pen =>
                {
                    pen.Smoke(Smithy.ChimneyTop, Stone.Dark(.2));
                    // The fire uses the same Hearth as the opening in Forge. Its arch is 9 by 9
                    // against the opening's 10 by 10, so a dark rim stays visible around it.
                    using (pen.OnFront(Hearth))
                    {
                        pen.Shape(Outlines.Arch(default, 9, 9), Orange, Finish.Flat);
                        // The flame's length and lean follow the wave at different offsets, so it
                        // doesn't stretch and sway in step.
                        pen.Blade(default, 7 + pen.Wave() * 2, pen.Wave(.3) * 12, Gold, .5);
                    }
                },
                pen =>
                {
                    pen.Box(3.5, 4.3, .9, .5, 10, Brick, surface: Surface.Bricks);
                    // Two bars 4 high, the second starting at height 4 on top of the first.
                    pen.Box(3.6, 3.8, .6, .3, 4, Steel, 0);
                    pen.Box(3.6, 3.8, .6, .3, 4, Steel, 4);
                }
            ),
            .. Building(
                "bakery",
                7,
                5,
                Bakery,
                pen =>
                {
                    pen.Smoke(Bakehouse.ChimneyTop);
                    // This is the oven's mouth from Bakery, repeated by hand: the middle of the
                    // brick front, 5.2 + 1.4 / 2 and 1.6 + 1.9, at the top of the stone base of 8.
                    using (pen.OnFront((5.9, 3.5, 8)))
                    {
                        pen.Shape(Outlines.Arch(default, 12, 12), Orange, Finish.Flat);
                        pen.Blade(default, 9 + pen.Wave() * 2, pen.Wave(.3) * 12, Gold, .5);
                    }
                },
                pen =>
                {
                    // The table goes first and the loaves over it. They are set 3 above its top of
                    // 9 because a loaf's outline hangs about 4 below its origin.
                    pen.Box(.9, 4.3, 2.2, .7, 9, Timber, surface: Surface.Planks);
                    foreach (var x in (double[])[1.3, 2, 2.7])
                        Loaf(pen, (x, 4.65, 12));
                }
            ),
            .. Building(
                "sawmill",
                7,
                6,
                Sawmill,
                pen =>
                {
                    // Draws the blade again at the current phase, over the one in the building.
                    Saw(pen);
                    for (var i = 0; i < 7; i++)
                    {
                        // The chips are spread evenly through one loop, a seventh apart, and start
                        // again at the saw when their age passes 1. At phase .5 the chip with i =
                        // 4 is at about .07. The sine turns negative near the end, so a chip lands
                        // lower than it started.
                        var age = (i / 7.0 + pen.Phase) % 1;
                        pen.Dot(
                            (3.4 + age * pen.Any(.6, 1.6), 5, 22 + Math.Sin(age * 3.6) * pen.Any(8, 18)),
                            1.4,
                            Cream
                        );
                    }
                },
                pen => pen.Planks(4.9, 5, 5)
            ),
            .. Building(
                "weaver",
                6,
                5,
                Weaver,
                pen => pen.Smoke(Loomhouse.ChimneyTop),
                pen =>
                {
                    pen.Crate(2.6, 4.2, Pink);
                    pen.Crate(3.6, 4.2, Blue);
                }
            ),
            .. Building(
                "research_hut",
                6,
                5,
                ResearchHut,
                pen => pen.Smoke((2, 2, 88), 0xc0f8b0),
                pen => pen.Crate(2.9, 4.15, Purple)
            ),
            .. Building(
                "quarry",
                6,
                6,
                Quarry,
                pen => pen.Smoke((2.8, 3.6, 0), Sand.Light(.4)),
                pen =>
                {
                    pen.Box(3.7, 4.9, .9, .9, 12, Stone.Light(.3));
                    pen.Box(4.7, 4.9, .9, .9, 12, Stone.Light(.3));
                    // The third block rests on the other two, at height 12 and midway between
                    // them, so it has to be drawn last.
                    pen.Box(4.2, 4.9, .9, .9, 12, Stone.Light(.3), 12);
                }
            ),
        ];

    static void Loaf(Pen pen, Spot at)
    {
        using var _ = pen.At(at);
        pen.Shape("M-8 2C-8-7 8-7 8 2Q0 6-8 2Z", 0xdd9440);
        pen.Stroke("M-4.4 0l1.4-2.4M-.6 0l1.4-3M3.2 0l1.2-2", Cream, 1.1);
    }

    static void Bakery(Pen pen, bool upgraded)
    {
        pen.BoxShadow(5, 1.3, 1.6, 2.2, 24);
        (upgraded ? Bakehouse with { RoofColour = Teal, HasDormer = true, WallColour = Cream } : Bakehouse).Draw(pen);
        // The oven is stacked by height: stone to 8, brick to 26, a slightly wider slab to 29, and
        // the flue from there. Changing one height shifts the start of all above it.
        pen.Box(5.2, 1.6, 1.4, 1.9, 8, Stone, surface: Surface.Stones);
        pen.Box(5.2, 1.6, 1.4, 1.9, 18, Brick, 8, Surface.Bricks);
        pen.Box(5.15, 1.5, 1.55, 2.1, 3, Stone.Light(.2), 26);
        pen.Cylinder((5.9, 2.3, 29), 4.4, 13, Brick, top: Ink);
        using (pen.OnFront((5.9, 3.5, 8)))
            pen.Opening(0, 12, 12);
        pen.Sack((5.7, 4.4, 0));
    }

    static void Forge(Pen pen, bool upgraded)
    {
        pen.Yard(0, 0, 5, 5, 0xcfc4b0);
        (upgraded ? Smithy with { RoofColour = Red, HasDormer = true } : Smithy).Draw(pen);
        pen.BoxShadow(3.9, 2.4, .9, 1.2, 18);
        // The front of this box fixes Hearth: 3.9 + .9 / 2 is 4.35 and 2.4 + 1.2 is 3.6. Move one
        // and the other must follow, or the fire leaves its mouth.
        pen.Box(3.9, 2.4, .9, 1.2, 18, Brick, surface: Surface.Bricks);
        pen.Box(3.85, 2.35, 1, 1.3, 3, Stone.Light(.2), 18);
        using (pen.OnFront(Hearth))
            pen.Opening(0, 10, 10);
        // The anvil on its block, and the coal for the fire.
        pen.Box(2.3, 4.2, .5, .5, 10, Timber, surface: Surface.Planks);
        // Starts at 10, the height of the block, and shares its centre at (2.55, 4.45).
        pen.Box(2.2, 4.25, .7, .4, 6, Iron, 10, top: Steel);
        pen.Sack((1.2, 4.5, 0), Ink.Light(.25));
        pen.Rock((4.3, 1.2, 0), 10, Stone);
    }

    static void Sawmill(Pen pen, bool upgraded)
    {
        pen.Yard(0, 0, 7, 6, Sand);
        new House(.4, .4, 4.6, 3.4, 50)
        {
            Walls = Surface.Logs,
            WallColour = 0xc08446,
            RoofColour = upgraded ? Red : 0x58a05c,
            HasDormer = upgraded,
            Front = wall => wall.Opening(38, 36, 37),
            Gable = wall => wall.Window(27, 34, 14, 14),
        }.Draw(pen);
        pen.LogPile(5.5, 1, 2.6);
        pen.BoxShadow(1, 4.6, 3.4, .9, 12);
        pen.Box(1, 4.6, 3.4, .9, 12, Timber, surface: Surface.Planks);
        // The log is 8 thick and its middle lies at 16, so its underside rests on the bench at 12.
        pen.Rod((1, 5, 16), (2.3, 5, 16), Wood, 8);
        Saw(pen);
    }

    static void Saw(Pen pen)
    {
        // The blade's centre is at the height of the bench top. The plane is set before the clip,
        // so the clip is measured from that centre; it keeps only what lies above, and half the
        // blade seems sunk in the bench.
        using var plane = pen.OnFront((3.3, 5.05, 12));
        using var aboveBench = pen.Inside(Outlines.Rect(-20, -20, 40, 20));
        // Points alternate between radius 16 and 12.5, making 14 teeth from 28 points. A full
        // phase turns the blade by 8 points, which is 4 whole teeth, so the loop closes without a
        // jump; an odd number would swap tips and gaps.
        pen.Shape(
            Outlines.Polygon([
                .. Enumerable
                    .Range(0, 28)
                    .Select(i => Spot.Polar((i + pen.Phase * 8) / 28, 1, 1) * (i % 2 == 0 ? 16 : 12.5)),
            ]),
            Steel
        );
        pen.Ball(default, 4, Iron);
    }

    static void Weaver(Pen pen, bool upgraded)
    {
        (
            upgraded ? Loomhouse with { RoofColour = 0xe0609c, Roofing = Surface.Scales, HasDormer = true } : Loomhouse
        ).Draw(pen);
        using (pen.OnSide((5.4, 3.6, 0)))
        {
            pen.Rod(default, (0, -36), Wood, 2.2);
            pen.Rod((46, 0), (46, -36), Wood, 2.2);
            pen.Rod((0, -33), (46, -33), Timber, 1.6);
            // The cloths are 11 wide and 13 apart, leaving gaps of 2, and the last ends at 41,
            // short of the post at 46. They start at -35, above the bar at -33, and so hang over
            // it.
            foreach (var (x, dye) in new[] { (4, Pink), (17, Gold), (30, Glass) })
            {
                pen.Rect(x, -35, 11, 25, dye.Light(.2), 1.5);
                pen.Line((x + 1, -15), (x + 10, -15), White, 1.6);
            }
        }
        pen.Barrel((5.3, 4.4, 0), Purple);
    }

    static void ResearchHut(Pen pen, bool upgraded)
    {
        // Three numbers give a place on the ground and a height; a pair added to it shifts the
        // picture, with negative y upwards. The tower is 84 high, its cone adds 46 to reach 130,
        // and the sparkle floats 8 above that.
        Spot tower = (4.6, 2.9, 0);
        var roof = upgraded ? 0x5a5ec8 : Teal;
        pen.Shadow(tower + (8, 2), 32);
        (Study with { RoofColour = roof }).Draw(pen);
        pen.Cylinder(tower, 24, 84, Study.WallColour, 21, surface: Surface.Stones);
        pen.Rod(tower + (14, -68), tower + (36, -82), Gold, 5);
        pen.Rod(tower + (32, -80), tower + (42, -86), Wood, 7.5);
        pen.Cone(tower - (0, 84), 28, 46, roof);
        pen.Sparkle(tower - (0, 138), upgraded ? 11 : 7, Gold);
        using (pen.At(tower + (-2, 11)))
        {
            pen.Window(0, 18, 11, 15);
            pen.RoundWindow(0, 60, 5.5);
        }
    }

    static void Quarry(Pen pen, bool upgraded)
    {
        pen.Yard(0, 0, 6, 6, 0xcfc4b0);
        pen.Rock((1.7, 1.7, 0), 52, 0xa6a2b0);
        pen.Rock((4, 1.5, 0), 31, Stone);
        pen.Rock((1.4, 4, 0), 30, Stone);
        pen.Box(2.1, 2.1, 1.5, 1.4, 20, Stone.Light(.25), surface: Surface.Stones);
        // The hook hangs over (3.6, 5), the centre of the lifted block. From 84 the rope drops 46
        // to 38, just above the block's top at 27 + 10, so hook, rope and block have to be moved
        // together.
        Spot mast = (5, 3, 0),
            hook = (3.6, 5, 84);
        pen.Rod(mast, mast - (0, 78), Wood, 4.5);
        pen.Rod(mast - (0, 26), hook, Timber, 3.6);
        pen.Line(mast - (0, 77), hook, Ink, .9);
        pen.Line(hook, hook + (0, 46), Ink, .9);
        pen.Box(3.25, 4.65, .7, .7, 10, Stone.Light(.3), 27);
        using (pen.OnSide(mast))
            pen.Wheel((2, -14), 10, upgraded ? Red : Timber);
        if (upgraded)
            pen.Flag(mast - (0, 78), 18, Gold);
        pen.Rock((2.4, 5.3, 0), 9, Stone);
    }
}
