using Furrowdale.Content.Drawing;
using static Furrowdale.Content.Drawing.Palette;

namespace Furrowdale.Content.Art;

/// <summary>
/// The sites that send people or pets out in their own ways: the old mine, open, dug in, with a cart of finds, caved in
/// and being propped up; the seekers' lodge with its baskets; and the pets' trail with its marker posts.
/// </summary>
public sealed class ExploringSites : ArtFamily
{
    public override IEnumerable<Picture> Pictures() =>
        [
            Thing("old_mine", 4, 4, pen => Mine(pen, open: true)),
            Thing(
                "old_mine_busy",
                4,
                4,
                pen =>
                {
                    Mine(pen, open: true);
                    pen.Smoke((2.1, 1.2, 30));
                },
                frames: 4
            ),
            Thing("old_mine_full", 4, 4, pen =>
            {
                Mine(pen, open: true);
                Cart(pen, (2.4, 2.9), full: true);
            }),
            Thing("old_mine_broken", 4, 4, pen =>
            {
                Mine(pen, open: false);
                pen.Rock((2.3, 2.4, 0), 5, Stone);
                pen.Rock((1.7, 2.6, 0), 4, Stone.Dark(.15));
            }),
            Thing("old_mine_propping", 4, 4, pen =>
            {
                Mine(pen, open: false);
                pen.LogPile(2.4, 2.8, 1, rows: 2);
                pen.Flag((3.3, 3.3, 0), 40, Gold);
            }),
            Thing("seekers_lodge", 4, 4, pen => Lodge(pen, away: false)),
            Thing("seekers_lodge_busy", 4, 4, pen => Lodge(pen, away: true), frames: 4),
            Thing("seekers_lodge_full", 4, 4, pen =>
            {
                Lodge(pen, away: false);
                pen.Sack((2.6, 3, 0), Red);
                pen.Sparkle((2.6, 3, 26), 4, Gold);
            }),
            Thing("pets_trail", 4, 4, pen => Trail(pen, away: false)),
            Thing("pets_trail_busy", 4, 4, pen => Trail(pen, away: true), frames: 4),
            Thing("pets_trail_full", 4, 4, pen =>
            {
                Trail(pen, away: false);
                pen.Crate(2.5, 2.8, Orange);
                pen.Sparkle((2.8, 3.1, 24), 4, Gold);
            }),
        ];

    /// <summary>A timbered mouth in a stony mound; caved in, its beams lie across it.</summary>
    static void Mine(Pen pen, bool open)
    {
        pen.Yard(.2, .2, 3.6, 3.6, Soil.Light(.2));
        pen.Cone((1.6, 1.3, 0), 46, 40, Stone);
        pen.Box(1.2, 1.9, .9, .25, 30, open ? Stone.Dark(.55) : Stone.Dark(.2));
        pen.Box(1.1, 1.9, .15, .3, 32, Timber);
        pen.Box(2.05, 1.9, .15, .3, 32, Timber);
        pen.Box(1.1, 1.9, 1.1, .3, 6, Timber, 30);
        if (!open)
            pen.Box(1.1, 2.2, 1.1, .2, 6, Timber, 4);
        pen.Rock((3, 1, 0), 4, Stone.Dark(.1));
        pen.Rock((.6, 2.8, 0), 3, Stone);
        pen.Barrel((3.1, 2.2, 0), Wood);
    }

    /// <summary>A mine cart on its rails, heaped with ore and glinting when full.</summary>
    static void Cart(Pen pen, (double x, double y) at, bool full)
    {
        pen.BoxShadow(at.x, at.y, .8, .5, 12);
        pen.Box(at.x, at.y, .8, .5, 12, Stone.Dark(.3));
        if (full)
        {
            pen.Rock((at.x + .3, at.y + .2, 12), 3, Stone.Dark(.4));
            pen.Sparkle((at.x + .4, at.y + .25, 24), 4, Gold);
        }
    }

    /// <summary>A log lodge with baskets at the door; while the seekers are out, its door is shut and smoke rises.</summary>
    static void Lodge(Pen pen, bool away)
    {
        pen.Yard(.2, .2, 3.6, 3.6, Grass.Dark(.1));
        pen.Shelter(.5, .5, 2, 1.6, 42, Wood, () =>
        {
            pen.Box(.55, .55, .2, .2, 36, Timber);
            pen.Box(2.3, .55, .2, .2, 36, Timber);
        });
        pen.Box(.7, 1.4, 1.6, .5, 16, Timber, surface: Surface.Planks);
        pen.Sack((2.9, 1.2, 0), Straw);
        if (!away)
            pen.Sack((1.4, 2.4, 0), Straw);
        else
            pen.Smoke((1.2, 1, 44));
        pen.Flag((3.4, 3.2, 0), 42, Purple);
    }

    /// <summary>A path through the grass marked by posts, with a water bowl; the bowl is alone while the pets are out.</summary>
    static void Trail(Pen pen, bool away)
    {
        pen.Yard(.2, .2, 3.6, 3.6, Grass);
        foreach (var (x, y) in new[] { (.8, .8), (1.6, 1.5), (2.4, 2.2), (3.1, 3) })
        {
            pen.Rock((x, y, 0), 2.6, Soil.Light(.2));
            pen.Box(x + .2, y - .2, .12, .12, 20, Timber);
        }
        pen.Barrel((1, 2.9, 0), Glass);
        if (!away)
            pen.Bale(2.5, .6);
        pen.Flag((3.4, .6, 0), 36, Teal);
    }
}
