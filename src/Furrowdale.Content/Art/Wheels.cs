/*
 * Draws a fortune wheel twice through one method: Wheel builds the stand, posts, rim and wedges
 * for both pictures, then ends with a sparkle for the wheel in use or goes on to the cloth for the
 * resting one.
 */
using Furrowdale.Content.Drawing;
using static Furrowdale.Content.Drawing.Palette;

namespace Furrowdale.Content.Art;

/// <summary>The fortune wheel on its wooden stand; at rest, a cloth is thrown over its top.</summary>
public sealed class Wheels : ArtFamily
{
    static readonly Colour[] Wedges = [Red, Cream, Blue, Gold, Teal, Cream, Orange, Pink];

    public override IEnumerable<Picture> Pictures() =>
        [
            Thing("fortune_wheel", 2, 2, pen => Wheel(pen, resting: false)),
            Thing("fortune_wheel_resting", 2, 2, pen => Wheel(pen, resting: true)),
        ];

    static void Wheel(Pen pen, bool resting)
    {
        pen.BoxShadow(.3, .5, 1.4, 1, 8);
        pen.Box(.3, .5, 1.4, 1, 8, Wood, 0, Surface.Planks);
        // Moves the origin to the middle of the box's top for the rest of the method: .3 + 1.4 / 2
        // and .5 + 1 / 2 are both 1, at height 8.
        using var _ = pen.At((1, 1, 8));
        pen.Rod((-16, 0), (-9, -58), Timber, 6);
        pen.Rod((16, 0), (9, -58), Timber, 6);
        var (cx, cy, r) = (0.0, -62.0, 30.0);
        pen.Ball((cx, cy), r + 4, Wood);
        for (var i = 0; i < Wedges.Length; i++)
        {
            // Angles count clockwise from the top. With eight wedges the first runs from 0 to 45
            // degrees, from (0, -92) to (21.21, -83.21).
            var (a, b) = (Math.Tau * i / Wedges.Length, Math.Tau * (i + 1) / Wedges.Length);
            var colour = resting ? Wedges[i].Dark(.35) : Wedges[i];
            // Formatted invariantly because path data needs a point as its decimal sign.
            pen.Shape(
                FormattableString.Invariant(
                    $"M{cx} {cy}L{cx + r * Math.Sin(a):0.##} {cy - r * Math.Cos(a):0.##}A{r} {r} 0 0 1 {cx + r * Math.Sin(b):0.##} {cy - r * Math.Cos(b):0.##}Z"
                ),
                colour
            );
        }
        pen.Ball((cx, cy), 6, Gold);
        pen.Polygon(Red, (cx - 6, cy - r - 12), (cx + 6, cy - r - 12), (cx, cy - r + 2));
        if (!resting)
        {
            pen.Sparkle((cx + r + 6, cy - r + 4), 4, Gold);
            return;
        }
        // A cloth thrown over its top, tied at the side.
        pen.Shape(
            FormattableString.Invariant(
                $"M{cx - r - 6} {cy - 6}Q{cx} {cy - r - 22} {cx + r + 6} {cy - 6}L{cx + r - 2} {cy + 8}Q{cx} {cy - 4} {cx - r + 2} {cy + 8}Z"
            ),
            Slate
        );
    }
}
