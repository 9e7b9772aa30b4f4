/*
 * Draws a building site for each listed footprint at stages 1 to 3, so 11 sizes give 33 pictures.
 * Site derives the frame's corners and height from the footprint and paints from back to front:
 * far walls and beams, then what stands inside, then near walls and beams. Its local function
 * Frame draws one side of the skeleton, and Rafters tops the last stage. A size missing from Sizes
 * has no site picture.
 */
using Furrowdale.Content.Drawing;
using static Furrowdale.Content.Drawing.Palette;

namespace Furrowdale.Content.Art;

/// <summary>Building sites of every size in three stages: staked out, framed, and walled in.</summary>
public sealed class Construction : ArtFamily
{
    static readonly Footprint[] Sizes =
    [
        new(3, 3),
        new(4, 3),
        new(4, 4),
        new(5, 5),
        new(6, 5),
        new(6, 6),
        new(7, 5),
        new(7, 6),
        new(7, 7),
        new(8, 7),
        new(8, 8),
    ];

    public override IEnumerable<Picture> Pictures() =>
        from size in Sizes
        from stage in Enumerable.Range(1, 3)
        select Thing($"site_{size.Width}x{size.Height}_{stage}", size.Width, size.Height, pen =>
            Site(pen, size, stage)
        );

    static void Site(Pen pen, Footprint size, int stage)
    {
        var (right, front) = (size.Width - .8, size.Height - 1.2);
        // Stage 1 has short stakes. Later frames grow with the depth up to a limit: depth 3 gives
        // 33, depth 4 gives 44, and from depth 5 on it is 52.
        var height = stage == 1 ? 12 : Math.Min(52, size.Height * 11);
        // Far left, far right, near left, near right; the indexes below rely on this order.
        Spot[] corners = [(.7, .7, 0), (right, .7, 0), (.7, front, 0), (right, front, 0)];
        Spot up = (0, -height);

        void Frame(Spot from, Spot to)
        {
            // Staked out: a string at .8 of the stakes' height. Otherwise a brace, a post halfway
            // along and a top beam.
            if (stage == 1)
                pen.Line(from + up * .8, to + up * .8, White);
            else
            {
                pen.Rod(from, from.Towards(to, .5) + up, Timber.Dark(.1), 2);
                pen.Rod(from.Towards(to, .5), from.Towards(to, .5) + up, Timber, 3);
                pen.Rod(from + up, to + up, Timber, 3);
            }
            pen.Rod(from, from + up, Timber, 3.4);
            pen.Rod(to, to + up, Timber, 3.4);
        }

        pen.Yard(0, 0, size.Width, size.Height, 0xc9a066);
        // The base reaches .1 beyond the frame on all four sides: from .6 to right + .1, and
        // likewise in depth.
        if (stage > 1)
            pen.Box(.6, .6, right - .5, front - .5, 5, Stone, -3, Surface.Stones, Timber.Light(.3));
        if (stage == 3)
        {
            // The two far walls have full height. They come before the beams, which would
            // otherwise vanish behind them.
            using (pen.OnSide(corners[2]))
                pen.Wall(Outlines.Rect(0, -height, (front - .7) * Spot.Cell, height), Timber, Surface.Planks);
            using (pen.OnFront(corners[0]))
                pen.Wall(Outlines.Rect(0, -height, (right - .7) * Spot.Cell, height), Timber, Surface.Planks);
        }
        Frame(corners[0], corners[1]);
        Frame(corners[0], corners[2]);
        if (stage == 1)
            pen.LogPile(size.Width / 2.0 - .7, 1, front - 1.6, 2);
        if (stage == 3)
        {
            // The near walls stop at .5 and .7 of the height, so the inside stays visible over
            // them.
            using (pen.OnFront(corners[2]))
                pen.Wall(Outlines.Rect(0, -height * .5, (right - .7) * Spot.Cell, height * .5), Cream, Surface.Bricks);
            using (pen.OnSide(corners[3]))
                pen.Wall(Outlines.Rect(0, -height * .7, (front - .7) * Spot.Cell, height * .7), Cream, Surface.Bricks);
        }
        Frame(corners[1], corners[3]);
        Frame(corners[2], corners[3]);
        if (stage == 3)
            Rafters(pen, right, front, height);
        // Passes 3, 2 and 1 as the stages advance.
        pen.Planks(.5, size.Height - .95, 4 - stage);
        pen.Rock((size.Width - .4, size.Height - .6, 0), 7, Stone);
    }

    static void Rafters(Pen pen, double right, double front, double height)
    {
        // The ridge runs midway between the far and near beams and rises by 10 per cell of depth.
        // A 4 by 4 site has front 2.8 and height 44, so middle is 1.75 and peak 65.
        var (middle, peak) = ((front + .7) / 2, height + (front - .7) * 10);
        for (var rafter = 0; rafter < 4; rafter++)
        {
            // Dividing by 3 puts the first and last of the four rafters exactly on the frame's
            // ends.
            var x = double.Lerp(.7, right, rafter / 3.0);
            pen.Rod((x, .7, height), (x, middle, peak), Timber.Dark(.15), 2.4);
            pen.Rod((x, front, height), (x, middle, peak), Timber.Light(.15), 2.4);
        }
        pen.Rod((.5, middle, peak), (right + .2, middle, peak), Timber, 3.2);
    }
}
