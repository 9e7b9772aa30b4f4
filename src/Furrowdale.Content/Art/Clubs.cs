/*
 * Draws the club's hall as a configured House with flag and bunting painted over it, and the
 * banner as a plain white panel hung between two posts.
 */
using Furrowdale.Content.Drawing;
using static Furrowdale.Content.Drawing.Palette;

namespace Furrowdale.Content.Art;

/// <summary>Where a farmers' club meets, and its banner; the club's emblem is laid over them on layers of its own.</summary>
public sealed class Clubs : ArtFamily
{
    public override IEnumerable<Picture> Pictures() =>
        [Thing("group_hall", 6, 5, GroupHall), Thing("club_banner", 2, 2, ClubBanner)];

    static void GroupHall(Pen pen)
    {
        new House(.5, .5, 5, 4, 62)
        {
            Walls = Surface.Planks,
            WallColour = 0xc98a4a,
            RoofColour = Leaf,
            Roofing = Surface.Thatch,
            Trim = White,
            Plinth = 7,
            Front = wall =>
            {
                wall.Door(48, Wood, 22, 38);
                wall.Window(16, 20, shutters: Leaf, flowers: true);
                wall.Window(82, 20, shutters: Leaf, flowers: true);
            },
            Gable = wall => wall.Window(30, 22, shutters: Leaf),
        }.Draw(pen);
        pen.Flag((5.3, 1.2, 96), 26, Gold);
        // Hangs at y 4.6, just before the front wall at .5 + 4 = 4.5, with both ends inside the
        // wall's span from .5 to 5.5.
        pen.Bunting((.6, 4.6, 58), (5.4, 4.6, 58));
    }

    static void ClubBanner(Pen pen)
    {
        pen.Shadow((1, 1, 0), 16);
        pen.Rod((.2, 1, 0), (.2, 1, 84), Wood, 2.6);
        pen.Rod((1.8, 1, 0), (1.8, 1, 84), Wood, 2.6);
        pen.Rod((.1, 1, 84), (1.9, 1, 84), Wood, 2);
        // The cloth reaches from height 40 to 80, which leaves a gap of 4 below the crossbar at
        // 84.
        pen.Box(.25, .95, 1.5, .1, 40, White, z: 40);
    }
}
