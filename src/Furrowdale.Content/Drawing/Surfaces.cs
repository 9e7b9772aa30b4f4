/*
 * Paints a flat outline in a material, on whatever plane the caller has opened on the pen. Wall
 * fills the shape, clips to it and hands its bounding box to Blocks, Thatch or Plaster, which may
 * paint past the edges because the clip trims them. Most materials are the same staggered blocks
 * with other sizes, rounding and variety of tone. The random tones and positions come from the
 * pen.
 */
using SkiaSharp;

namespace Furrowdale.Content.Drawing;

/// <summary>
/// A new member also needs a case in Wall, or it shows as a bare fill with an outline.
/// </summary>
public enum Surface
{
    Plain,
    Framed,
    Planks,
    Logs,
    Stones,
    Bricks,
    Tiles,
    Scales,
    Thatch,
}

/// <summary>Covers a wall or a roof slope with its material.</summary>
public static class Surfaces
{
    extension(Pen pen)
    {
        public void Wall(SKPath outline, Colour colour, Surface surface)
        {
            pen.Shape(outline, colour, Finish.Plane);
            if (surface == Surface.Plain)
                return;
            // The patterns fill this whole box, even where the outline is a triangle.
            var box = outline.Bounds;
            using (pen.Inside(outline))
            {
                switch (surface)
                {
                    case Surface.Framed:
                        pen.Plaster(box, colour);
                        break;
                    case Surface.Planks:
                        // Taller than the box, so there is one row and no joint across the planks.
                        pen.Blocks(box, colour, 6.4, box.Height + 2, 0, .07);
                        break;
                    case Surface.Logs:
                        // Three times the box's width: even rows start at its left edge and odd
                        // ones 1.5 widths before it, so one log spans the wall in either case and
                        // no end shows.
                        pen.Blocks(box, colour, box.Width * 3, 7, 3, .1);
                        break;
                    case Surface.Stones:
                        pen.Blocks(box, colour, 12, 7.5, 2.6, .15);
                        break;
                    case Surface.Bricks:
                        pen.Blocks(box, colour, 9, 4.6, .6, .13);
                        break;
                    case Surface.Tiles:
                        pen.Blocks(box, colour, 10, 9, 2, .13);
                        break;
                    case Surface.Scales:
                        pen.Blocks(box, colour, 9, 7.5, 4.5, .13);
                        break;
                    case Surface.Thatch:
                        pen.Thatch(box, colour);
                        break;
                }
            }
            // Stroked last, because the pattern has painted over the inner half of the edge.
            pen.Stroke(outline, colour.Outline);
        }

        /// <summary>Staggered rows from the bottom up, each lapping over the one below.</summary>
        void Blocks(SKRect box, Colour colour, double width, double height, double round, double variety)
        {
            // Rows that start below the top are drawn whole: a box 20 high with rows of 7.5 gets
            // three, up to 22.5.
            for (var row = 0; row * height < box.Height; row++)
            for (var x = box.Left - row % 2 * width / 2; x < box.Right; x += width)
            {
                var bottom = box.Bottom - row * height;
                var tone = colour.Tone(pen.Any(-variety * .7, variety * 1.3));
                // The extra height at the top lies under the next row, which hides the rounded
                // upper corners.
                var block = Outlines.Rect(x, bottom - height - round, width, height + round, round);
                // Shows 1.3 below the block as a thin shadow on the row beneath.
                pen.Shape(
                    Outlines.Rect(x, bottom - height, width, height + 1.3, round),
                    colour.Outline.Faded(.2),
                    Finish.Flat
                );
                pen.Shape(block, tone, Finish.Flat);
                pen.Stroke(block, colour.Outline.Faded(.42), .6);
                pen.Line((x + 2, bottom - 1.6), (x + width - 2, bottom - 1.6), tone.Light(.25), .8);
            }
        }

        void Thatch(SKRect box, Colour colour)
        {
            // Layers are 14 apart but 16 high, so each overlaps the one below by 2 and leaves no
            // gap.
            for (double y = box.Bottom; y > box.Top; y -= 14)
            {
                // The shadow falls on the layer below, which the lowest layer lacks.
                if (y < box.Bottom)
                    pen.Soft(Outlines.Rect(box.Left - 4, y - 2, box.Width + 8, 5), colour.Dark(.4), 1.2);
                pen.Rect(box.Left, y - 18, box.Width, 16, colour, finish: Finish.Flat);
                for (double x = box.Left; x < box.Right; x += 1.9)
                    pen.Line(
                        (x, y - pen.Any(7, 16)),
                        (x + pen.Any(-1, 1), y + pen.Any(-2, 1)),
                        colour.Tone(pen.Any(-.17, .38)),
                        1.5
                    );
            }
        }

        void Plaster(SKRect box, Colour colour)
        {
            for (var i = 0; i < box.Width / 9; i++)
                pen.Rect(
                    pen.Any(box.Left, box.Right),
                    pen.Any(box.Top, box.Bottom),
                    6,
                    2.6,
                    colour.Dark(.08),
                    1,
                    Finish.Flat
                );
            // The posts come after the flecks so that they cover those at the sides.
            pen.Rect(box.Left, box.Top, 3.6, box.Height, Palette.Wood);
            pen.Rect(box.Right - 3.6, box.Top, 3.6, box.Height, Palette.Wood);
        }
    }
}
