/*
 * Draws the shared buildings and street furniture from boxes, rods and flat shapes placed by floor
 * position and height. Pictures pairs each name with a footprint and a callback, and variants
 * reuse one method with another colour or flag. Later strokes cover earlier ones, so the methods
 * paint from back to front and the order of calls matters. Inside OnFront and OnSide, coordinates
 * are flat wall units with y growing downwards, and one floor unit equals 16 of them.
 */
using Furrowdale.Content.Drawing;
using static Furrowdale.Content.Drawing.Palette;

namespace Furrowdale.Content.Art;

/// <summary>The buildings that the whole village shares.</summary>
public sealed class Town : BuildingFamily
{
    public override IEnumerable<Picture> Pictures() =>
        [
            .. Building(
                "town_hall",
                8,
                7,
                TownHall,
                pen => pen.Flag((7.3, 3, 132), 28, Red),
                pen =>
                {
                    // Both goods stand in front of the main wall, which ends at y 5.4, and to the
                    // right of the tower, which ends at x 5.1.
                    pen.Crate(5.6, 5.9, Gold);
                    pen.Sack((7, 6.3, 0), Timber);
                }
            ),
            Thing("orderboard", 3, 2, pen => Orderboard(pen, Red)),
            Thing("orderboard_2", 3, 2, pen => Orderboard(pen, Blue)),
            Thing("orderboard_festive", 3, 2, pen =>
            {
                // The board is painted first so that the bunting hangs over it. The string runs at
                // roof height 61, a little in front of the shelter and .1 past each end.
                Orderboard(pen, Purple);
                pen.Bunting((.1, 1.6, 61), (2.9, 1.6, 61));
            }),
            Thing("icon_orderboard", 3, 2, pen => Orderboard(pen, Red, hasNotes: true)),
            Sprite("order_note", pen => Note(pen, pen.Phase == 0 ? White : 0xb8f090), frames: 2),
            Thing("market_stall", 4, 3, pen => Stall(pen, Red)),
            Thing("market_stall_2", 4, 3, pen => Stall(pen, Blue)),
            Thing("gate", 5, 2, pen => Gate(pen, false)),
            Thing("gate_open", 5, 2, pen => Gate(pen, true)),
            Thing("stage", 5, 4, Stage),
            Centred("area_sign", 2, pen =>
            {
                using (pen.At(default, 1.5))
                    pen.Sign(default, () =>
                    {
                        pen.Stroke("M-2.8-1V-3.4A2.8 2.8 0 0 1 2.8-3.4V-1", Iron, 1.5);
                        // Painted after the hoop to cover its open ends: they stop at y -1, just
                        // inside this plate's top edge at -1.6.
                        pen.Rect(-4.6, -1.6, 9.2, 7.4, Gold, 1.5, Finish.Round);
                        pen.Dot((0, 1.8), 1.2, Ink);
                    });
            }),
        ];

    /// <summary>
    /// Stacks a tower on the house: a lower part up to 78, a ledge from 78 to 82, then an upper
    /// part that reaches 126. The two versions differ in colours and bunting but share their
    /// measurements, so the extras given in Pictures fit both.
    /// </summary>
    static void TownHall(Pen pen, bool upgraded)
    {
        var roof = upgraded ? Red : Blue;
        var walls = upgraded ? White : 0xf4dfb4;
        new House(.5, .6, 7, 4.8, 80)
        {
            Walls = Surface.Stones,
            WallColour = walls,
            RoofColour = roof,
            Roofing = Surface.Scales,
            Trim = White,
            Plinth = 9,
            Front = wall =>
            {
                // The wall is 7 * 16 = 112 units long, so 18 and 94 lie equally far from its ends
                // and leave the middle to the tower. Flowers go to the lower row alone, as 18 is
                // below 20 and 49 is not.
                foreach (var x in (int[])[18, 94])
                foreach (var sill in (int[])[18, 49])
                    wall.Window(x, sill, shutters: roof, flowers: sill < 20);
            },
            Gable = wall =>
            {
                foreach (var x in (int[])[21, 56])
                foreach (var sill in (int[])[18, 52])
                    wall.Window(x, sill, shutters: roof);
                // The walls are 80 high, so a centre at 96 puts this window in the triangle under
                // the roof.
                wall.RoundWindow(38, 96, 7);
            },
        }.Draw(pen);
        pen.Box(2.9, 5.4, 2.2, 1, 78, walls, surface: Surface.Stones);
        // Starts at x 4, the middle of the tower's front, so an offset of 0 centres the door and
        // the window above it.
        using (pen.OnFront((4, 6.4, 0)))
        {
            pen.Door(0, Wood, 21, 40);
            pen.Window(0, 52);
        }
        pen.Box(2.8, 4.3, 2.4, 2.2, 4, Stone.Light(.3), 78);
        // Twice as deep as the lower part, this reaches back to y 4.4 over the house roof, while
        // its front stays flush at 6.4. Clock and side opening use that front and the side at x
        // 5.1.
        pen.Box(2.9, 4.4, 2.2, 2, 44, walls, 82, Surface.Stones);
        using (pen.OnFront((4, 6.4, 82)))
            pen.Clock(0, 20, 10);
        using (pen.OnSide((5.1, 5.4, 82)))
            pen.Opening(0, 13, 21, 10);
        // Begins 2 below the tower's top at 126 so that no gap shows, and ends at 178, where the
        // ball covers the tip.
        pen.Spire((4, 5.4, 124), 1.4, 54, upgraded ? Teal : Straw);
        pen.Ball((4, 5.4, 180), 3.4, Gold);
        if (upgraded)
            pen.Bunting((7.5, 5.4, 80), (7.5, .6, 80));
    }

    internal static void Orderboard(Pen pen, Colour roof, bool hasNotes = false) =>
        pen.Shelter(.2, .55, 2.6, .9, 61, roof, () =>
        {
            // Lasts until the callback ends, also on the early return below, so the pen is
            // restored for Shelter in both cases.
            using var _ = pen.OnFront((.2, 1.1, 0));
            pen.Rect(0, -60, 4, 60, Wood);
            pen.Rect(38, -60, 4, 60, Wood);
            pen.Wall(Outlines.Rect(1, -52, 40, 38, 1), Timber, Surface.Planks);
            if (!hasNotes)
                return;
            // Each note is 9 by 12 and must stay on the planks, which span x 1 to 41 and y -52 to
            // -14. The lowest row ends at -18.
            foreach (var (x, y) in new[] { (6, -44), (17, -45), (28, -43), (9, -30), (23, -30) })
            {
                pen.Rect(x, y, 9, 12, Cream);
                pen.Line((x + 2, y + 6), (x + 7, y + 6), Timber);
                pen.Dot((x + 4.5, y + 1.5), 1.1, Red);
            }
        });

    static void Note(Pen pen, Colour paper)
    {
        // The paper hangs down from the origin, so the sprite is placed by its top middle, next to
        // the pin.
        using var _ = pen.OnFront(default);
        pen.Rect(-5, 0, 10, 13, paper);
        pen.Stroke("M-3 6H3M-3 9H1", Timber);
        pen.Dot((0, 1.6), 1.3, Red);
    }

    static void Stall(Pen pen, Colour stripes)
    {
        pen.BoxShadow(.3, .4, 3.4, 2.2, 40);
        foreach (var x in (double[])[.4, 3.6])
            pen.Rod((x, .6, 0), (x, .6, 62), Wood, 2.8);
        pen.Box(.3, 1.4, 3.4, 1.2, 16, Timber, surface: Surface.Planks);
        foreach (var (x, produce) in new[] { (.55, Red), (1.55, Grass), (2.55, Orange) })
            pen.Crate(x, 1.6, produce, 16);
        foreach (var x in (double[])[.4, 3.6])
            pen.Rod((x, 2.5, 16), (x, 2.5, 58), Wood, 2.8);
        for (var i = 0; i < 7; i++)
        {
            // Stripes are .54 wide and start at .1, so the seventh ends at 3.88. Even ones take
            // the colour, which puts it on both outer edges.
            var (x, colour) = (.1 + i * .54, i % 2 == 0 ? stripes : White);
            // The flap is .54 * 16 = 8.64 wide. It starts 4 above the awning's edge, and the
            // stripe painted next covers that part.
            using (pen.OnFront((x, 2.7, 58)))
                pen.Rect(0, -4, 8.64, 10, colour.Dark(.08), 4);
            pen.Polygon(colour, (x, .3, 65), (x + .54, .3, 65), (x + .54, 2.7, 58), (x, 2.7, 58));
        }
    }

    static void Gate(Pen pen, bool isOpen)
    {
        void Pillar(double x)
        {
            pen.BoxShadow(x, .5, 1, 1, 50);
            pen.Box(x, .5, 1, 1, 68, Stone.Light(.2), surface: Surface.Stones);
        }

        Pillar(0);
        // Both cases start from the first pillar's inner corner, so the open leaf turns about the
        // same hinge. The second pillar is painted afterwards to stand in front.
        using (isOpen ? pen.OnSide((1, 1, 0)) : pen.OnFront((1, 1, 0)))
        {
            // The gap between the pillars is 3 * 16 = 48. The open shape is the left half of the
            // closed one, whose curve also reaches 48 high in its middle.
            var width = isOpen ? 24 : 48;
            pen.Wall(
                Outlines.Parse(isOpen ? "M0 0V-38Q10-48 24-48V0Z" : "M0 0V-38Q24-58 48-38V0Z"),
                Timber.Dark(.1),
                Surface.Planks
            );
            pen.Rect(0, -32, width, 3, Iron);
            pen.Rect(0, -12, width, 3, Iron);
            // At 24 the knob sits in the middle of the closed gate and on the free edge of the
            // open one.
            pen.Ball((24, -21), 3.4, Gold);
        }
        Pillar(4);
        pen.Shelter(0, .4, 5, 1.2, 70, Red, () => pen.Box(0, .5, 5, 1, 7, Wood, 62));
        pen.Bush((4.9, 1.7, 0), 9, Leaf, White);
    }

    internal static void Stage(Pen pen)
    {
        pen.BoxShadow(.3, .3, 4.4, 3.4, 30);
        pen.Box(.3, .3, 4.4, 3.4, 11, Timber, surface: Surface.Planks);
        using (pen.OnFront((.4, .6, 11)))
        {
            pen.Rect(0, -60, 67, 60, 0x4a4c9c);
            for (var i = 0; i < 7; i++)
                pen.Sparkle((16 + i * 6, pen.Any(-46, -14)), 3.4, Gold);
            // The right curtain mirrors the left about 33.5, half the backdrop's width, so a
            // change to one needs the other changed too. Both cover stars near the sides, and the
            // gold bar hides their top edges.
            pen.Shape("M0-60H30Q26-30 8-22L13 0H0ZM67-60H37Q41-30 59-22L54 0H67Z", Red);
            pen.Rect(-3, -66, 73, 9, Gold, 3, Finish.Round);
        }
        foreach (var x in (double[])[.5, 4.5])
        {
            pen.Flag((x, 3.5, 11), 54, Teal);
            pen.Bunting((x, .6, 72), (x, 3.5, 54));
        }
    }
}
