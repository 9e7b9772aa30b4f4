/*
 * Draws plants and rocks from a few shared pieces, with the pen that it extends. Trees and bushes
 * both get their leaves and fruit from Crown, and a flower is a tuft, a stem and a blossom.
 * Shadows and trunks are painted before whatever stands in front of them. Methods without a foot
 * or centre draw at the pen's origin, so the caller moves the pen first. Shapes vary through
 * pen.Any, and a value that several parts must agree on is drawn once and kept.
 */
using static Furrowdale.Content.Drawing.Palette;

namespace Furrowdale.Content.Drawing;

/// <summary>Trees, bushes, rocks and flowers, each standing on a point.</summary>
public static class Foliage
{
    extension(Pen pen)
    {
        /// <summary>A mass of leaves: lit clumps on a dark ground, with one outline around them all.</summary>
        public void Crown(Spot centre, double rx, double ry, Colour colour, Colour? fruit = null)
        {
            // This backing cloud carries the outline for the whole crown, and the clumps over it
            // are flat so that no lines cross the leaves.
            pen.Shape(Outlines.Cloud(centre, rx, ry, 12, pen.Any(0, 1)), colour.Mix(0x1d6a55, .3).Dark(.08));
            (double X, double Y, double Size, double Light)[] clumps =
            [
                (.42, .22, .46, -.1),
                (-.08, .4, .44, -.06),
                (-.5, .16, .44, .04),
                (.36, -.36, .46, .05),
                (-.2, -.36, .56, .18),
            ];
            foreach (var (x, y, size, light) in clumps)
            {
                // One turn serves the clump, its shadow and its highlight, so that their lumps
                // line up.
                var (middle, turn, tone) = (centre + (x * rx, y * ry), pen.Any(0, 1), colour.Tone(light));
                pen.Shape(
                    Outlines.Cloud(middle + (.6, ry * .07), rx * size, ry * size, 8, turn),
                    colour.Dark(.5).Faded(.35),
                    Finish.Flat
                );
                pen.Shape(Outlines.Cloud(middle, rx * size, ry * size, 8, turn), tone, Finish.Flat);
                pen.Shape(
                    Outlines.Cloud(middle - (rx * .08, ry * .12), rx * size * .64, ry * size * .55, 7, turn),
                    tone.Mix(0xf4ffa0, .2),
                    Finish.Flat
                );
                // Larger crowns get more flecks: an rx of 39 gives five on each clump, and an rx
                // of 18 gives two.
                for (var i = 0; i < rx / 9; i++)
                    using (
                        pen.At(middle + Spot.Polar(pen.Any(.4, .95), rx * size, ry * size) * pen.Any(.2, .8), 1, -25)
                    )
                        pen.Oval(default, 2.2, 1.1, tone.Light(.5), Finish.Flat);
            }
            if (fruit is not { } skin)
                return;
            for (var i = 0; i < 9; i++)
            {
                // Steps of .382 of a turn, close to the golden angle, keep fruit from lining up,
                // and the square root spreads it evenly over the area. The distance grows from
                // about .21 to .81 of the radii, so the fruit stays inside the crown.
                var at = centre + Spot.Polar(i * .382, rx, ry) * Math.Sqrt((i + .6) / 13);
                pen.Ball(at, 1.6 + rx / 22, skin);
                pen.Dot(at - (.9, .9), .8, White.Faded(.8));
            }
        }

        public void Trunk(Colour bark)
        {
            pen.Shape(
                "M-10 2Q-4-3-4.5-16Q-5-30-14-44L-9-46L-1-35L7-48L12-45Q4-30 4.5-16Q4.5-4 10 2Q5 3 3 2Q0 6-3 2Q-6 3-10 2Z",
                bark
            );
            pen.Stroke("M-1-4Q-2-11-1-15M1.5-18V-26", bark.Dark(.35), .8);
        }

        public void Tree(
            Colour leaves,
            double scale = 1,
            Colour? fruit = null,
            Colour? bark = null,
            double slimness = 1
        )
        {
            using var _ = pen.At(default, scale);
            pen.Shadow((6, 1), 29 / slimness);
            pen.Trunk(bark ?? Wood);
            // The crown's lower edge is at about -30 + 2 * slimness, so it covers the trunk's
            // forked top at ordinary proportions. A slimness of 2 halves the width and doubles the
            // height. It must be above zero, because widths are divided by it.
            pen.Crown((0, -30 - 33 * slimness), 39 / slimness, 35 * slimness, leaves, fruit);
        }

        public void Conifer(Colour needles, double scale = 1)
        {
            using var _ = pen.At(default, scale);
            pen.Shadow((4, 1), 24);
            pen.Shape("M-6 1Q-3-6-3.5-24H3.5Q3-6 6 1Q0 5-6 1Z", Wood);
            // Tiers go from the bottom up, so each one overlaps the tier below.
            for (var tier = 0; tier < 5; tier++)
            {
                // The scale falls from 1 to .36 over five tiers. An eighth tier would make it
                // negative and turn the boughs over.
                using var bough = pen.At((0, -18 - tier * 19.5), 1 - tier * .16);
                // Dividing by the scale cancels its effect on the line, so small upper tiers keep
                // the same outline thickness as the lowest.
                pen.OutlineWidth = 1 / (1 - tier * .16);
                pen.Shape(
                    "M0-46Q12-16 32-4Q26 1 19-1Q16 6 8 3Q2 10-5 3Q-14 7-18-1Q-26 1-32-4Q-12-16 0-46Z",
                    needles.Mix(0xb4e070, tier * .06)
                );
                pen.Stroke("M-13-14Q-17-8-22-5M-5-12Q-7-5-10-1M4-9L3 0", needles.Light(.4).Faded(.6), 1.3);
            }
        }

        public void Bush(Spot foot, double radius, Colour leaves, Colour? berries = null)
        {
            pen.Shadow(foot, radius);
            // At radius 20 the crown's centre is 11 above the foot and its half-height is 15.2, so
            // the leaves reach about 4 below the foot.
            pen.Crown(foot - (0, radius * .55), radius, radius * .76, leaves, berries);
        }

        public void Rock(Spot foot, double radius, Colour colour)
        {
            pen.Shadow(foot + (0, radius * .1), radius * 1.05);
            // Each corner is shifted at random once and then shared by the faces that meet there.
            // Calling this again for a face would open gaps between them.
            Spot Corner(double x, double y) => foot + new Spot(x + pen.Any(-.09, .09), y + pen.Any(-.08, .08)) * radius;
            Spot left = Corner(-1, 0),
                front = Corner(-.3, .38),
                near = Corner(.5, .32),
                right = Corner(1, -.05);
            Spot leftTop = Corner(-.76, -.7),
                peak = Corner(-.1, -1.1),
                rightTop = Corner(.66, -.84);
            Spot knee = Corner(-.26, -.42),
                shoulder = Corner(.36, -.46);
            var body = Outlines.Polygon(left, front, near, right, rightTop, peak, leftTop);
            // The front face, between knee, shoulder, near and front, is not painted again and
            // keeps this plain colour.
            pen.Shape(body, colour);
            pen.Shape(Outlines.Polygon(leftTop, peak, rightTop, shoulder, knee), colour.Light(.45), Finish.Flat);
            pen.Shape(Outlines.Polygon(shoulder, rightTop, right, near), colour.Dark(.3), Finish.Flat);
            pen.Shape(Outlines.Polygon(left, leftTop, knee, front), colour.Light(.16), Finish.Flat);
            pen.Line(knee, shoulder, White.Faded(.7));
            // The facets reach the edge of the body and cover part of its outline, so it is drawn
            // once more on top.
            pen.Stroke(body, colour.Outline);
        }

        public void Tuft(Spot foot, Colour colour, double scale = 1)
        {
            using (pen.At(foot, scale))
                pen.Shape("M-3 0Q-3-3-6-6Q-2-5-1.2-2Q-1-6 0-9Q1.5-5 1.2-2Q3-5 6-6Q3-3 3 0Z", colour, Finish.Flat);
        }

        public void Blossom(Spot centre, double radius, Colour petals)
        {
            for (var i = 0; i < 5; i++)
                pen.Dot(
                    centre + Spot.Polar(i / 5.0, radius, radius * .85) * .62,
                    radius * .5,
                    petals.Dark(i is 0 or 1 ? .08 : 0)
                );
            // Gold petals get a brown middle, since a gold one would not show.
            pen.Dot(centre, radius * .34, petals == Gold ? Wood : Gold);
        }

        public void Flower(Spot foot, double height, Colour petals, double radius = 3.2)
        {
            var head = foot + (pen.Any(-2, 2), -height);
            pen.Tuft(foot, Leaf.Dark(.1), .8);
            pen.Line(foot, head, Leaf.Dark(.25), 1.1);
            // Petals reach .62 + .5 = 1.12 of the radius, so this darker disc shows only between
            // them.
            pen.Dot(head, radius * 1.12, petals.Dark(.4).Faded(.6));
            pen.Blossom(head, radius, petals);
        }

        /// <summary>A pointed leaf that grows from a point, upright at 0 degrees.</summary>
        public void Blade(Spot root, double length, double degrees, Colour colour, double breadth = .3)
        {
            using var _ = pen.At(root, 1, degrees);
            pen.OutlineWidth = .6;
            Spot tip = (0, -length);
            // Root and tip are listed twice to draw the curve to a point at both ends. A length of
            // 20 with the default breadth puts the side points 6 out and 11 up.
            pen.Shape(
                Outlines.Curve(
                    [default, default, (-length * breadth, -length * .55), tip, tip, (length * breadth, -length * .55)],
                    true
                ),
                colour
            );
        }
    }
}
