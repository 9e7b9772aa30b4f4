/*
 * Adds farmyard pieces to Pen as extension methods, each painted at once over what is already
 * there, so callers must go from back to front. Pieces that take a Spot are drawn around that
 * point, while those that take x and y are placed in cells, with heights in drawing units. Moving
 * pieces follow the pen's Phase and are shaped so that the end of a run leads into its start.
 */
using static Furrowdale.Content.Drawing.Palette;

namespace Furrowdale.Content.Drawing;

/// <summary>The small things that stand about a farmyard.</summary>
public static class Props
{
    extension(Pen pen)
    {
        public void Barrel(Spot foot, Colour? contents = null)
        {
            using var _ = pen.At(foot);
            pen.Shadow(default, 9);
            pen.Shape("M-6.5-17Q-10-8-6.5 0Q0 5 6.5 0Q10-8 6.5-17Z", Timber.Dark(.12));
            pen.Stroke("M-7.7-12.5Q0-8 7.7-12.5M-7.6-4Q0 .5 7.6-4", Iron, 1.5);
            pen.Oval((0, -17), 6.5, 3, contents ?? Timber.Light(.2));
        }

        public void Crate(double x, double y, Colour? produce = null, double z = 0)
        {
            // A filled crate is lower, so that the produce shows above its rim: four balls at
            // height 9, then a fifth on top of them in the middle, painted last.
            pen.Box(x, y, .85, .85, produce is null ? 13 : 8, Timber, z, Surface.Bricks);
            if (produce is { } colour)
                foreach (
                    var (dx, dy, dz) in new[]
                    {
                        (.22, .22, 9),
                        (.62, .22, 9),
                        (.22, .62, 9),
                        (.62, .62, 9),
                        (.42, .42, 13),
                    }
                )
                    pen.Ball((x + dx, y + dy, z + dz), 3.3, colour);
        }

        public void Sack(Spot foot, Colour? cloth = null)
        {
            using var _ = pen.At(foot);
            pen.Shadow(default, 8);
            pen.Shape("M-3-14Q-10-7-7.5 0Q0 4 7.5 0Q10-7 3-14L5.5-19Q0-17-5.5-19Z", cloth ?? Cream);
            pen.Line((-3, -14), (3, -14), Red, 1.5);
            pen.Dot((0, -5.5), 2.6, Straw);
        }

        public void Churn(Spot foot)
        {
            pen.Shadow(foot, 6);
            pen.Cylinder(foot, 5.5, 11, Steel);
            pen.Cylinder(foot - (0, 12), 3.2, 5, Steel, 4.2);
        }

        public void Bale(double x, double y, double z = 0) => pen.Box(x, y, 1.2, .8, 11, Straw, z, Surface.Thatch);

        /// <summary>A log lying along y, with its cut end towards the viewer.</summary>
        public void Log(double x, double y, double length, double z = 0, double radius = 4.5)
        {
            // Raised by the radius, so that the log rests on z instead of being centred on it.
            Spot end = (x, y + length, z + radius);
            pen.Rod((x, y, z + radius), end, Wood, radius * 1.9);
            pen.Oval(end, radius * .92, radius, 0xf0cf94);
            pen.Stroke(Outlines.Oval(end, radius * .42, radius * .48), Timber, .7);
        }

        public void LogPile(double x, double y, double length, int rows = 3)
        {
            pen.BoxShadow(x - .2, y, rows * .5, length, 14);
            for (var row = 0; row < rows; row++)
            for (var i = 0; i < rows - row; i++)
                pen.Log(x + i * .52 + row * .26, y, length, row * 7.4);
        }

        public void Planks(double x, double y, int layers)
        {
            pen.BoxShadow(x, y, 2, .9, layers * 3);
            for (var layer = 0; layer < layers; layer++)
                pen.Box(x + pen.Any(-.1, .1), y, 2, .9, 3, 0xe6b873, layer * 3);
        }

        /// <summary>Posts and two rails between two points of the ground.</summary>
        public void Fence(Spot from, Spot to, Colour? colour = null, double height = 17)
        {
            var wood = colour ?? Timber;
            // Starts at the end higher on the screen, so that nearer posts cover those behind
            // them.
            if (from.Y > to.Y)
                (from, to) = (to, from);
            pen.Shadow(Outlines.Polygon(from, to, to + (5, 2), from + (5, 2)));
            foreach (var rail in (double[])[.32, .72])
                pen.Rod(from - (0, height * rail), to - (0, height * rail), wood, 2);
            // Rounds to whole gaps of about 19 units: a length of 60 gives 3 gaps and 4 posts, 20
            // apart. At least one gap is kept, so the division below never has a zero divisor.
            var gaps = Math.Max(1, Math.Round((to - from).Length / 19));
            for (var post = 0; post <= gaps; post++)
                pen.Cylinder(from.Towards(to, post / gaps), 2.1, height, wood.Dark(.08));
        }

        public void Trough(double x, double y, Colour contents)
        {
            pen.BoxShadow(x, y, 1.8, .7, 8);
            pen.Box(x, y, 1.8, .7, 8, Wood.Light(.15));
            using (pen.OnGround((x, y, 8)))
                pen.Rect(2, 2, 24.8, 7.2, contents, 1, Finish.Round);
        }

        /// <summary>A spoked wheel on the current plane; it turns by one spoke in an animation.</summary>
        public void Wheel(Spot hub, double radius, Colour colour)
        {
            for (var spoke = 0; spoke < 8; spoke++)
                pen.Rod(hub, hub + Spot.Polar((spoke + pen.Phase) / 8, radius, radius), colour.Light(.2), radius / 9);
            var rim = Outlines.Oval(hub, radius, radius);
            pen.Stroke(rim, colour.Outline, radius / 5 + 1.8);
            pen.Stroke(rim, colour, radius / 5);
            pen.Ball(hub, radius / 5, Iron);
        }

        public void Flag(Spot foot, double height, Colour colour)
        {
            using var _ = pen.At(foot - (0, height));
            // The tip lags .3 of a run behind the middle, which makes the wave seem to travel
            // along the cloth.
            Spot tip = (21, 6 + pen.Wave(.3) * 2),
                ripple = (0, pen.Wave() * 2.5);
            pen.Shape(
                Outlines.Curve([(0, 1), (0, 1), ripple + (10, 1), tip, tip, ripple + (10, 10), (0, 12), (0, 12)], true),
                colour
            );
            pen.Rod(default, (0, height), Wood, 1.4);
            pen.Ball(default, 2, Gold);
        }

        public void Bunting(Spot from, Spot to)
        {
            Colour[] colours = [Red, Gold, Blue, White, Leaf];
            // Rounds down, so 60 units carry 7 pennants, and a string shorter than 8 units carries
            // none.
            var count = (int)((to - from).Length / 8);
            // The line sags by up to 7 units at its middle and by nothing at its ends.
            Spot Along(double i) => from.Towards(to, i / count) + (0, Math.Sin(i / count * Math.PI) * 7);
            for (var i = 0; i < count; i++)
                pen.Polygon(colours[i % colours.Length], Along(i), Along(i + 1), Along(i + .5) + (0, 8));
        }

        public void Smoke(Spot source, Colour? colour = null)
        {
            // The oldest puff is painted first, so younger ones cover it. Each puff ends a run
            // where the next older one began, and the oldest has by then faded out. Puff 1 at
            // phase .5 has age .375, size 6.5 and opacity .77.
            for (var puff = 3; puff >= 0; puff--)
            {
                var age = (puff + pen.Phase) / 4;
                var size = 3.5 + age * 8;
                pen.Shape(
                    Outlines.Cloud(
                        source + (age * age * 16 + Math.Sin(age * 8) * 2, -3 - age * 44),
                        size,
                        size * .85,
                        6,
                        age * .3
                    ),
                    (colour ?? White).Faded(.9 * (1 - age * age)),
                    Finish.Flat
                );
            }
        }

        public void Sparkle(Spot centre, double radius, Colour colour)
        {
            // The star is drawn with a radius of 1 and scaled up. The lower limit keeps the scale
            // above zero, where the plane would collapse.
            using (pen.At(centre, Math.Max(radius, .01)))
                pen.Shape("M0-1Q.14-.14 1 0Q.14.14 0 1Q-.14.14-1 0Q-.14-.14 0-1Z", colour, Finish.Flat);
        }

        /// <summary>A round trade sign on a post; the emblem is drawn around its middle.</summary>
        public void Sign(Spot foot, Action emblem)
        {
            pen.Shadow(foot, 5);
            pen.Rod(foot, foot - (0, 24), Wood, 2.4);
            // Puts the origin at the middle of the board until the emblem is done, so the emblem
            // draws around zero. The board also covers the top of the post.
            using var _ = pen.At(foot - (0, 30));
            pen.Ball(default, 11, Wood);
            pen.Oval(default, 9, 9, Cream, Finish.Flat);
            emblem();
        }
    }
}
