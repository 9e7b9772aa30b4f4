/*
 * Draws windows, doors, blinds and clocks with the pen that it extends. Up is negative y and the
 * wall's foot is y = 0, so heights are negated before drawing. Some fittings first move the pen's
 * origin with At and work around it until the method ends, while others add x to each coordinate
 * themselves. Parts are painted from back to front, so the order of the calls decides what stays
 * visible.
 */
using static Furrowdale.Content.Drawing.Palette;

namespace Furrowdale.Content.Drawing;

/// <summary>What goes on a wall. Each is placed by its middle along the wall and its height above the wall's foot.</summary>
public static class Fittings
{
    extension(Pen pen)
    {
        public void Window(
            double x,
            double sill = 19,
            double width = 13,
            double height = 16,
            Colour? shutters = null,
            bool flowers = false,
            Colour? frame = null
        )
        {
            using var _ = pen.At((x, -sill));
            var (half, bars) = (width / 2, frame ?? White);
            // Shutters go behind the frame as one wide board. At width 13 it spans -12 to 12 and
            // the frame -7.5 to 7.5, which leaves 4.5 showing on each side.
            if (shutters is { } paint)
                pen.Rect(-half - 5.5, -height, width + 11, height, paint, 1);
            pen.Rect(-half - 1, -height - 1, width + 2, height + 2, bars, 1);
            pen.Rect(-half + 1, -height + 1, width - 2, height - 2, Glass, 0, Finish.Round);
            pen.Line((-half + 2.6, -height * .6), (-1.6, -height + 2.6), White.Faded(.8), 1.2);
            pen.Line((0, 1 - height), (0, -1), bars, 1.2);
            pen.Line((1 - half, -height / 2), (half - 1, -height / 2), bars, 1.2);
            if (!flowers)
                return;
            // Leaves come first so that the box hides their lower half, and the blooms go on last.
            // At width 13 the loop sets five blooms, from -7.5 to 5.3.
            pen.Shape(Outlines.Cloud((-1, 0), half + 3, 3.6, 8), Leaf);
            pen.Rect(-half - 3, 1.5, width + 4, 4.5, Wood, 1);
            for (var bloom = -half - 1; bloom < half; bloom += 3.2)
                pen.Dot((bloom, pen.Any(-2.6, 0)), 1.6, pen.AnyOf(Red, Pink, Gold, White));
        }

        public void RoundWindow(double x, double height, double radius = 6)
        {
            using var _ = pen.At((x, -height));
            pen.Ball(default, radius + 1.8, White);
            pen.Ball(default, radius, Glass);
            pen.Line((-radius, 0), (radius, 0), White, 1.2);
            pen.Line((0, -radius), (0, radius), White, 1.2);
        }

        public void Door(double x, Colour colour, double width = 17, double height = 34)
        {
            pen.Shape(Outlines.Arch((x, 0), width + 5, height + 2.5), Stone.Light(.3), Finish.Plane);
            pen.Wall(Outlines.Arch((x, 0), width, height), colour, Surface.Planks);
            pen.Ball((x + width * .28, -height * .42), 1.4, Gold);
            // The step's top slants 5 to the left as it comes forward. Its front edge is width + 4
            // long, the same as the face drawn below it, so the two must change together.
            pen.Polygon(
                Stone.Light(.35),
                (x - width / 2 - 2, -2),
                (x + width / 2 + 2, -2),
                (x + width / 2 - 3, 3),
                (x - width / 2 - 7, 3)
            );
            pen.Rect(x - width / 2 - 7, 3, width + 4, 2.4, Stone);
        }

        /// <summary>A dark way in, without a door.</summary>
        public void Opening(double x, double width, double height, double sill = 0)
        {
            pen.Shape(Outlines.Arch((x, -sill), width + 4, height + 2), Timber, Finish.Plane);
            pen.Shape(Outlines.Arch((x, -sill), width, height), Ink);
        }

        public void BarnDoor(double x, double width, double height, Colour colour, double sill = 0)
        {
            using var _ = pen.At((x, -sill));
            pen.Rect(-width / 2 - 2, -height - 2, width + 4, height + 2, White);
            // Each leaf is width / 2 - 1.5 wide. At width 30 they span -14.5 to -1 and 1 to 14.5,
            // and the white board behind shows through the gap as a centre post.
            foreach (var left in (double[])[-width / 2 + .5, 1])
            {
                var right = left + width / 2 - 1.5;
                pen.Wall(Outlines.Rect(left, -height + .5, right - left, height - 2.5), colour, Surface.Planks);
                pen.Line((left + 1, -3), (right - 1, 1.5 - height), White, 1.8);
                pen.Line((right - 1, -3), (left + 1, 1.5 - height), White, 1.8);
            }
        }

        /// <summary>A striped blind that sticks out from a front wall.</summary>
        public void Awning(double left, double width, double height, Colour colour, double reach = 11)
        {
            // Setting the lowest bit makes the count odd, so both outer stripes have the blind's
            // colour. A width of 30 gives 4, raised to 5 stripes of 6, and a width under 7 still
            // gives one stripe.
            var stripes = (int)(width / 7) | 1;
            var step = width / stripes;
            for (var i = 0; i < stripes; i++)
            {
                var (x, y, tone) = (left + i * step, -height + reach * 1.55, i % 2 == 0 ? colour : White);
                // The hanging edge starts 3 above the blind's front edge, and the slope painted
                // next covers that overlap.
                pen.Rect(x - reach, y - 3, step, 7.5, tone.Dark(.1), 3);
                pen.Polygon(tone, (x, -height), (x + step, -height), (x + step - reach, y), (x - reach, y));
            }
        }

        public void Clock(double x, double height, double radius)
        {
            // The parts are drawn for a radius of 8 and scaled. The gold rim reaches 1.2 times the
            // radius, so a radius of 10 takes up 12.
            using var _ = pen.At((x, -height), radius / 8);
            pen.Ball(default, 9.6, Gold);
            pen.Oval(default, 7.6, 7.6, White, Finish.Plane);
            pen.Stroke("M0-5.4V0L3.6 2", Ink, 1.3);
        }
    }
}
