/*
 * Draws the windmill in layers that share one foot point and one picture size. Tower and Sails
 * each draw a part; Mill calls the first alone for the tower picture and both for the whole mill.
 * Because the sails know nothing of walls or roof, the one animated picture of them fits both
 * mills.
 */
using Furrowdale.Content.Drawing;
using static Furrowdale.Content.Drawing.Palette;

namespace Furrowdale.Content.Art;

/// <summary>The windmill: whole, and as a tower to put turning sails on.</summary>
public sealed class Mills : ArtFamily
{
    static readonly Spot Foot = (2.5, 2.5, 0);

    public override IEnumerable<Picture> Pictures() =>
        [
            .. Mill("mill", Cream, Blue),
            .. Mill("mill_2", 0xe2d8cc, Red),
            Thing("mill_sails", 5, 5, Sails, 12, 12),
            Thing("mill_full", 5, 5, pen =>
            {
                foreach (var sack in (Spot[])[(4.6, 3.3, 0), (3.9, 4.4, 0), (4.7, 4.2, 0)])
                    pen.Sack(sack);
            }),
        ];

    static Picture[] Mill(string name, Colour walls, Colour roof) =>
        [Thing($"{name}_tower", 5, 5, pen => Tower(pen, walls, roof)), Thing(name, 5, 5, pen =>
            {
                Tower(pen, walls, roof);
                Sails(pen);
            })];

    static void Tower(Pen pen, Colour walls, Colour roof)
    {
        // The parts are stacked by subtracting their height from the foot: stone to 14, walls of
        // 94 to 108, a wooden ring from 102 to 108, then a cone of 42 to 150. To change one
        // height, move all that stands above it.
        pen.Shadow(Foot + (12, 4), 54);
        pen.Cylinder(Foot, 45, 14, Stone, 43, surface: Surface.Stones);
        pen.Cylinder(Foot - (0, 14), 41, 94, walls, 28, surface: Surface.Bricks);
        pen.Cylinder(Foot - (0, 102), 31, 6, Wood);
        pen.Cone(Foot - (0, 108), 36, 42, roof);
        pen.Ball(Foot - (0, 153), 3.4, Gold);
        using (pen.On(Foot + (-17, 20), (1, .25), (0, 1)))
            pen.Door(0, Wood, 18, 36);
        using (pen.On(Foot + (20, 14), (.85, -.3), (0, 1), .15))
        {
            pen.Window(0, 26, 11, 14);
            pen.RoundWindow(-4, 70, 5);
        }
    }

    static void Sails(Pen pen)
    {
        // Tilts the drawing plane to face the same way as the mill's front, and holds until the
        // method ends, so the hub is tilted too.
        using var _ = pen.On(Foot + (-22, -100), (.84, .36), (0, 1));
        // Four sails stand 90 degrees apart. At a Phase of 1 sail 0 would be at 118, where sail 1
        // is at Phase 0, so a quarter turn is enough for a loop without a jump.
        for (var sail = 0; sail < 4; sail++)
            using (pen.At(default, 1, 28 + (sail + pen.Phase) * 90))
            {
                pen.Rect(1, -76, 21, 58, White);
                // Gives six slats, from -68 to -28, inside a cloth that reaches from -76 to -18.
                for (var slat = -68; slat < -20; slat += 8)
                    pen.Line((1, slat), (22, slat), Timber);
                pen.Line((12, -76), (12, -18), Timber);
                pen.Rod(default, (0, -79), Wood, 3.2);
            }
        // Drawn last, to cover the inner ends of the four rods.
        pen.Ball(default, 7, Wood);
        pen.Ball(default, 2.6, Gold);
    }
}
