/*
 * Draws the barn at two levels and three animal pens with their shelters, herds and produce.
 * Pictures calls Paddock once for each kind of animal, with a size, the spots where the herd
 * stands and callbacks for shelter and produce. Paddock makes the idle herd picture itself and
 * passes the empty pen, the feeding herd and the produce to the inherited Building. Henhouse,
 * Sheepfold and Cowshed change only colours and roofing when upgraded, so the same herd spots suit
 * both levels.
 */
using Furrowdale.Content.Drawing;
using static Furrowdale.Content.Drawing.Palette;

namespace Furrowdale.Content.Art;

/// <summary>The barn, and the pens whose animals feed while they are busy.</summary>
public sealed class Farmyard : BuildingFamily
{
    static readonly House Barn = new(.5, .5, 6, 5, 58)
    {
        Walls = Surface.Planks,
        WallColour = 0xd24a3c,
        RoofColour = Slate,
        Trim = White,
        Front = pen =>
        {
            pen.BarnDoor(48, 38, 40, 0xb83c32);
            pen.Window(13, 22, 11, 14);
            pen.Window(83, 22, 11, 14);
        },
        Gable = pen =>
        {
            pen.Window(22, 22);
            pen.Window(58, 22);
            pen.Opening(40, 20, 24, 62);
            pen.Shape(Outlines.Cloud((40, -65), 10, 5, 7), Straw.Light(.2));
        },
    };

    public override IEnumerable<Picture> Pictures() =>
        [
            Thing("barn", 7, 6, pen => DrawBarn(pen, false)),
            Thing("barn_2", 7, 6, pen => DrawBarn(pen, true)),
            .. Paddock("henhouse", 6, Animals.Hen, [(4.7, 2.4, 0), (3.4, 4.2, 0), (4.8, 4.4, 0)], Henhouse, pen =>
                pen.Crate(4.9, 5.1, White)
            ),
            .. Paddock("sheepfold", 7, Animals.Sheep, [(5.2, 3.2, 0), (2.4, 4.9, 0), (4.6, 5, 0)], Sheepfold, pen =>
            {
                foreach (var fleece in (Spot[])[(6.8, 5.9, 6), (6, 6.8, 6), (6.7, 6.7, 6)])
                    pen.Shape(Outlines.Cloud(fleece, 9, 7, 8), White);
            }),
            .. Paddock("cowshed", 8, Animals.Cow, [(5.9, 4.6, 0), (2.9, 5.8, 0)], Cowshed, pen =>
            {
                foreach (var churn in (Spot[])[(7.8, 7, 0), (7, 7.8, 0), (7.7, 7.7, 0)])
                    pen.Churn(churn);
            }),
        ];

    /// <summary>
    /// The upgrade is drawn from a copy made by "with", so the shared Barn keeps its slate roof for
    /// the plain picture. The copy also carries over the Front and Gable callbacks, which means a
    /// change to the doors or windows shows in both.
    /// </summary>
    static void DrawBarn(Pen pen, bool upgraded)
    {
        (upgraded ? Barn with { RoofColour = 0x3f8f78, Roofing = Surface.Scales, HasDormer = true } : Barn).Draw(pen);
        if (upgraded)
            pen.Flag((6.4, 3, 112), 24, Gold);
        pen.Barrel((6.9, 1.4, 0));
        pen.Sack((6.85, 4.8, 0), Timber);
    }

    /// <summary>An empty pen; the herd is a layer of its own, standing ("name_idle") or feeding ("name_busy").</summary>
    static Picture[] Paddock(
        string name,
        int size,
        Animal animal,
        Spot[] herd,
        Action<Pen, bool> shelter,
        Action<Pen> produce
    )
    {
        // Three corners of the fence, set .4 in from the edge; the fourth, at the back, is (.4,
        // .4). For the henhouse, with size 6, they are (5.6, .4), (5.6, 5.6) and (.4, 5.6).
        Spot right = (size - .4, .4, 0),
            front = (size - .4, size - .4, 0),
            left = (.4, size - .4, 0);

        void Rails(Pen pen)
        {
            pen.Fence(right, front);
            pen.Fence(left, front);
        }

        // Draws each animal at its own spot and mirrors those with an even index, so that
        // neighbours face opposite ways. Both scopes close before the next animal; otherwise the
        // shifts and flips would pile up. Stoop is 0 for the standing herd and .9 for the feeding
        // one.
        void Herd(Pen pen, double stoop)
        {
            for (var i = 0; i < herd.Length; i++)
                using (pen.At(herd[i]))
                using (pen.Mirrored(i % 2 == 0))
                    animal.Draw(pen, new(55, Stoop: stoop));
        }

        // The idle herd is added here because Building is given only the feeding one.
        return
        [
            Thing($"{name}_idle", size, size, pen => Herd(pen, 0), 8, 6),
            .. Building(
                name,
                size,
                size,
                (pen, upgraded) =>
                {
                    pen.Yard(.2, .2, size - .4, size - .4, 0xdcc070);
                    // The work runs from far to near: the two back fences, then the shelter, then
                    // the front rails that pass before it.
                    pen.Fence((.4, .4, 0), right);
                    pen.Fence((.4, .4, 0), left);
                    shelter(pen, upgraded);
                    Rails(pen);
                },
                pen => Herd(pen, .9),
                produce
            ),
        ];
    }

    static void Henhouse(Pen pen, bool upgraded)
    {
        pen.BoxShadow(.8, .8, 2.6, 2.1, 36);
        // The posts are 13 high while the house is lifted by 12, so they run 1 into it and leave
        // no gap. The back corner at (.8, .8) gets no post.
        foreach (var (x, y) in new[] { (.8, 2.6), (3.1, .8), (3.1, 2.6) })
            pen.Box(x, y, .3, .3, 13, Wood);
        new House(.8, .8, 2.6, 2.1, 32)
        {
            Lift = 12,
            Plinth = 0,
            Walls = Surface.Planks,
            WallColour = upgraded ? 0x8cd0e0 : 0xf6d070,
            Trim = White,
            Roofing = upgraded ? Surface.Scales : Surface.Tiles,
            Front = wall => wall.Opening(20, 13, 18),
            Gable = wall => wall.RoundWindow(17, 18, 5),
        }.Draw(pen);
        // A ramp from the foot of the lifted house, at the front wall's y of .8 + 2.1 = 2.9, down
        // to the ground at 4.1.
        pen.Polygon(Timber, (1.65, 2.9, 12), (2.45, 2.9, 12), (2.45, 4.1, 0), (1.65, 4.1, 0));
        // Four rungs, at .2, .4, .6 and .8 of the way down. The 1.2 and 12 are the ramp's run and
        // drop and must change with it: the first rung is at y 3.14 and height 9.6.
        for (var step = .2; step < 1; step += .2)
            pen.Line((1.7, 2.9 + step * 1.2, 12 - step * 12), (2.4, 2.9 + step * 1.2, 12 - step * 12), Wood);
    }

    /// <summary>
    /// The bale and trough are drawn in the callback given to DrawOpen, not after it, which leaves
    /// the house to place them among its own parts.
    /// </summary>
    static void Sheepfold(Pen pen, bool upgraded) =>
        new House(.6, .6, 3.6, 2.4, 42)
        {
            RoofColour = upgraded ? Blue : Straw,
            Roofing = upgraded ? Surface.Tiles : Surface.Thatch,
        }.DrawOpen(pen, () =>
        {
            pen.Bale(1, 1.9);
            pen.Trough(2.3, 2, Grass);
        });

    static void Cowshed(Pen pen, bool upgraded)
    {
        new House(.6, .6, 4.8, 3, 46)
        {
            Walls = Surface.Planks,
            WallColour = upgraded ? Cream : 0xb9783e,
            RoofColour = upgraded ? Red : Blue,
            Trim = White,
            Front = wall =>
            {
                wall.Opening(21, 22, 31);
                wall.BarnDoor(55, 26, 29, Wood);
            },
            Gable = wall => wall.RoundWindow(24, 54, 5),
        }.Draw(pen);
        // The bales stand beside the shed, whose side is at .6 + 4.8 = 5.4.
        pen.Bale(5.9, 1);
        pen.Bale(5.9, 1.9);
        // This one is raised by 11 to lie on the other two, with a y between theirs so that it
        // rests across both.
        pen.Bale(5.9, 1.4, 11);
    }
}
