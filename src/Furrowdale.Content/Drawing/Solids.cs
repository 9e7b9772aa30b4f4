/*
 * Draws the solid parts of a scene as extensions of Pen: walls, boxes, cylinders, roofs, shadows
 * and patches of ground. OnFront, OnSide and OnGround open a slanted plane that lasts until its
 * scope is disposed, so callers draw within a using. Positions are Spots: a tuple of three is
 * cells projected onto the picture, a tuple of two is plain pixels. Later shapes cover earlier
 * ones, so the order of the calls in a method is its stacking order.
 */
using static Furrowdale.Content.Drawing.Spot;

namespace Furrowdale.Content.Drawing;

/// <summary>Isometric planes, boxes and cylinders. Lengths on the ground are cells, heights and radii are pixels.</summary>
public static class Solids
{
    /// <summary>
    /// Just one of the two walls gets this shade: the side normally, the front when the pen is
    /// mirrored.
    /// </summary>
    const double ShadedSide = .24;

    extension(Pen pen)
    {
        /// <summary>The wall that faces down left, from its left foot: x runs along it, and up is negative y.</summary>
        public Pen.Scope OnFront(Spot foot) => pen.On(foot, (1, .5), (0, 1), pen.IsMirrored ? ShadedSide : 0);

        /// <summary>The wall that faces down right, from its left foot.</summary>
        public Pen.Scope OnSide(Spot foot) => pen.On(foot, (1, -.5), (0, 1), pen.IsMirrored ? 0 : ShadedSide);

        /// <summary>A level plane with 16 units to a cell.</summary>
        public Pen.Scope OnGround(Spot origin = default) => pen.On(origin, (1, .5), (-1, .5));

        // Paints just the two walls that face the viewer, then the top. Lengths along a wall are
        // cells times Cell: a width of 2 is 32 units, which the (1, .5) axis carries 32 right and
        // 16 down, exactly where the corner (x + 2, y + depth) lies.
        public void Box(
            double x,
            double y,
            double width,
            double depth,
            double height,
            Colour colour,
            double z = 0,
            Surface surface = Surface.Plain,
            Colour? top = null
        )
        {
            using (pen.OnFront((x, y + depth, z)))
                pen.Wall(Outlines.Rect(0, -height, width * Cell, height), colour, surface);
            using (pen.OnSide((x + width, y + depth, z)))
                pen.Wall(Outlines.Rect(0, -height, depth * Cell, height), colour, surface);
            z += height;
            pen.Polygon(
                top ?? colour.Light(.25),
                (x, y, z),
                (x + width, y, z),
                (x + width, y + depth, z),
                (x, y + depth, z)
            );
        }

        /// <summary>The shadow of a box, which falls to the right.</summary>
        public void BoxShadow(double x, double y, double width, double depth, double height)
        {
            // Swapping x with y and width with depth mirrors the footprint left to right, since a
            // spot's X comes from x - y and its Y from x + y: cell (3, 1) lies at X 32, cell (1,
            // 3) at -32, both at Y 32.
            if (pen.IsMirrored)
                (x, y, width, depth) = (y, x, depth, width);
            using var _ = pen.Mirrored(pen.IsMirrored);
            // The shadow reaches half a cell for a height of 21 and stops growing at 63.
            var (right, front, reach) = (x + width, y + depth, Math.Min(height / 42, 1.5));
            pen.Shadow(
                Outlines.Polygon(
                    (x, y, 0),
                    (right + reach, y - reach * .3, 0),
                    (right + reach, front - reach * .2, 0),
                    (right + .1, front + .2, 0),
                    (x - .1, front + .2, 0)
                )
            );
        }

        public void Cylinder(
            Spot foot,
            double radius,
            double height,
            Colour colour,
            double? topRadius = null,
            Colour? top = null,
            Surface surface = Surface.Plain
        )
        {
            var upper = topRadius ?? radius;
            var side = Outlines.Drum(foot, radius, upper, height);
            pen.Shape(side, colour);
            // Planks make a single row as high as the drum, so their joints run from foot to top;
            // the other surfaces share rows of 7 pixels. The clip cuts off the part of the last
            // row that overshoots.
            if (surface != Surface.Plain)
                using (pen.Inside(side))
                    pen.Courses(foot, radius, upper, height, colour, surface == Surface.Planks ? height : 7);
            pen.Oval(foot - (0, height), upper, upper / 2, top ?? colour.Light(.25), Finish.Plane);
        }

        /// <summary>A pointed roof of overlapping rings.</summary>
        public void Cone(Spot foot, double radius, double height, Colour colour)
        {
            // One ring for each full 9 pixels, and at least one, so that a low cone never divides
            // by zero.
            var rings = Math.Max(1, (int)(height / 9));
            for (var ring = 0.0; ring < rings; ring++)
            {
                // A ring is 1.25 steps high and the next one, drawn later, covers its top quarter
                // step. With radius 12 and 3 rings the radii run 12 to 7, 8 to 3 and 4 to -1,
                // which the floor lifts to .3.
                var (lower, upper) = (radius * (1 - ring / rings), Math.Max(.3, radius * (1 - (ring + 1.25) / rings)));
                pen.Shape(
                    Outlines.Drum(foot - (0, height * ring / rings), lower, upper, height / rings * 1.25),
                    colour.Light(ring * .03)
                );
            }
        }

        /// <summary>A four-sided roof that reaches some cells out from its middle.</summary>
        public void Spire(Spot middle, double reach, double height, Colour colour)
        {
            var half = reach * Cell;
            var slope = Outlines.Polygon((-half, 0), (0, -height), (half, 0));
            // Only the two slopes that face the viewer are drawn. Each starts from the middle of
            // its eaves, and its down axis leans so that the tip (0, -height) lands at middle -
            // (0, height), where both slopes meet.
            foreach (
                var (eaves, rise, shade) in new (Spot, double, double)[]
                {
                    ((0, reach, 0), .5, 0),
                    ((reach, 0, 0), -.5, ShadedSide),
                }
            )
                using (pen.On(middle + eaves, (1, rise), (eaves + (0, height)) * (1 / height), shade))
                    pen.Wall(slope, colour, Surface.Scales);
        }

        /// <summary>A small tiled roof over something that holds it up.</summary>
        public void Shelter(double x, double y, double width, double depth, double height, Colour roof, Action support)
        {
            // The support is drawn between the shadow and the roof, so that it covers the one and
            // is covered by the other.
            pen.BoxShadow(x, y, width, depth, height / 2);
            support();
            new House(x, y, width, depth, height) { RoofColour = roof, Eaves = .14 }.DrawRoof(pen);
        }

        /// <summary>A rounded patch of trodden earth, gravel or paving.</summary>
        public void Yard(double x, double y, double width, double depth, Colour colour)
        {
            using (pen.OnGround())
                pen.Soft(
                    Outlines.Rect(x * Cell + 2, y * Cell + 2, width * Cell - 4, depth * Cell - 4, 12),
                    colour,
                    1.6
                );
            // About one speck to a cell of area, rounded up: 2.5 by 3 cells get 8.
            for (var i = 0; i < width * depth; i++)
                pen.Oval(
                    (x + pen.Any(.5, width - .5), y + pen.Any(.5, depth - .5), 0),
                    pen.Any(1, 2.4),
                    .9,
                    colour.Tone(pen.AnyOf(-.16, .3)),
                    Finish.Flat
                );
        }

        void Courses(Spot foot, double radius, double upper, double height, Colour colour, double step)
        {
            var joint = colour.Outline.Faded(.3);
            for (var row = 0; row * step < height; row++)
            {
                Spot Rim(double turns, double z)
                {
                    var reach = double.Lerp(radius, upper, z / height);
                    return foot + Polar(turns, reach, reach / 2) - (0, z);
                }
                pen.Stroke(
                    Outlines.Curve([.. Enumerable.Range(0, 9).Select(i => Rim(i / 16.0, row * step))], false),
                    joint,
                    .7
                );
                // Half a turn from 0 is the near side of the drum, the only part seen. Odd rows
                // shift by .035, half the spacing, so that their joints fall between those of the
                // row below.
                for (var turns = .04 + row % 2 * .035; turns < .5; turns += .07)
                    pen.Line(Rim(turns, row * step), Rim(turns, row * step + step), joint, .7);
            }
        }
    }
}
