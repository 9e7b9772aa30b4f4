/*
 * Paints a gabled house from back to front, since each shape covers what was painted before it.
 * Ground positions are in cells, heights in drawing units. Draw moves the pen's origin to the
 * house's corner and the private methods measure from there, while DrawOpen sets its posts in the
 * caller's plane and leaves the move to DrawRoof. Slope, EavesHeight and RoofAt describe the same
 * front roof plane, so a change of pitch must reach them together.
 */
using static Furrowdale.Content.Drawing.Palette;
using static Furrowdale.Content.Drawing.Spot;

namespace Furrowdale.Content.Drawing;

/// <summary>Four walls under a gabled roof whose ridge runs along x. Draw it mirrored to turn the gable to the left.</summary>
public sealed record House(double X, double Y, double Width, double Depth, double Height = 50)
{
    /// <summary>How many cells the roof juts out.</summary>
    public double Eaves { get; init; } = .3;
    public Colour WallColour { get; init; } = Cream;
    public Surface Walls { get; init; } = Surface.Framed;
    public Colour RoofColour { get; init; } = Red;
    public Surface Roofing { get; init; } = Surface.Tiles;
    public Colour Trim { get; init; } = Wood;
    /// <summary>
    /// Set once from the constructor's Depth, so a "with" that changes only Depth keeps the old
    /// Rise.
    /// </summary>
    public double Rise { get; init; } = Depth * 10;
    public double Plinth { get; init; } = 6;

    /// <summary>How far above the ground the walls begin: for a turret or a hut on stilts.</summary>
    public double Lift { get; init; }
    public bool HasChimney { get; init; }
    public bool HasDormer { get; init; }

    /// <summary>Fits out the long wall, from its left foot.</summary>
    public Action<Pen>? Front { get; init; }

    /// <summary>Fits out the gable wall, from its left foot.</summary>
    public Action<Pen>? Gable { get; init; }

    /// <summary>
    /// X, Y and Lift are added back, so callers can use it without moving the pen. The 14 is the 11
    /// by which the stack tops Height + Rise, plus the 3 of its cap; .22 and .56 must match the
    /// call in Roof.
    /// </summary>
    public Spot ChimneyTop => (X + Width * .22 + .35, Y + Depth * .56 + .35, Lift + Height + Rise + 14);

    public void Draw(Pen pen)
    {
        // The shadow comes before the origin moves, because it adds X and Y itself. A lifted house
        // gets none.
        if (Lift == 0)
            pen.BoxShadow(X, Y, Width, Depth, Height + Rise / 2);
        using var _ = pen.At((X, Y, Lift));
        Slope(pen, -Eaves / 3, RoofColour.Dark(.3));
        DrawWalls(pen);
        Roof(pen);
    }

    /// <summary>The roof alone on four posts, with something under it.</summary>
    public void DrawOpen(Pen pen, Action contents)
    {
        void Post(double x, double y) => pen.Box(X + x, Y + y, .25, .25, Height, Trim);
        pen.BoxShadow(X, Y, Width, Depth, Height);
        Post(0, 0);
        Post(Width - .25, 0);
        // The back posts are already painted and the front ones follow, so the contents stand
        // between them. They are painted in the caller's plane, not from the house's corner.
        contents();
        Post(0, Depth - .25);
        Post(Width - .25, Depth - .25);
        DrawRoof(pen);
    }

    public void DrawRoof(Pen pen)
    {
        // Moves the origin itself, so the pen must still be in the plane in which X and Y are
        // given.
        using var _ = pen.At((X, Y, 0));
        Slope(pen, -Eaves / 3, RoofColour.Dark(.3));
        using (pen.OnSide((Width, Depth, Height)))
            pen.Wall(Outlines.Polygon((0, 2), (Depth * Cell / 2, -Rise), (Depth * Cell, 2)), Timber, Surface.Planks);
        Roof(pen);
    }

    /// <summary>
    /// Carries the front slope on past the wall. With Height 50, Depth 4, Rise 40 and Eaves .3 it
    /// drops 40 * .3 / 4 * 2 = 6 from the 53 above the wall, to 47.
    /// </summary>
    double EavesHeight => Height - Rise * Eaves / Depth * 2 + 3;

    void DrawWalls(Pen pen)
    {
        var (length, span) = (Width * Cell, Depth * Cell);
        using (pen.OnFront((0, Depth, 0)))
            Face(
                Outlines.Rect(0, -Height, length, Height),
                length,
                Front,
                [(-9, 5 - Height), (length + 9, 5 - Height)]
            );
        using (pen.OnSide((Width, Depth, 0)))
        {
            Spot[] top = [(0, -Height), (span / 2, -Height - Rise), (span, -Height)];
            Face(Outlines.Polygon([(0, 0), .. top, (span, 0)]), span, Gable, top);
        }

        void Face(SkiaSharp.SKPath outline, double width, Action<Pen>? fittings, Spot[] roofLine)
        {
            pen.Wall(outline, WallColour, Walls);
            if (Walls is Surface.Framed or Surface.Planks)
                pen.Rect(0, -Height, width, 3.2, Trim);
            if (Plinth > 0)
                pen.Wall(Outlines.Rect(-.5, -Plinth, width + 1, Plinth), Stone, Surface.Stones);
            // Shades the wall under the roof, clipped to its outline. Each pair of neighbouring
            // points gets its own straight band, since one curve through all three would round off
            // the gable's peak.
            using (pen.Inside(outline))
                for (var i = 1; i < roofLine.Length; i++)
                    pen.Soft(Outlines.Curve(roofLine[(i - 1)..(i + 1)], false), ((Colour)0x40204a).Faded(.3), 2, 17);
            // Comes after the shade and outside the clip, so fittings are not darkened by it and
            // may jut out of the wall.
            fittings?.Invoke(pen);
        }
    }

    /// <summary>
    /// A negative eavesY marks the far slope, which is plain and has a fixed eaves height, so the
    /// calls for it need Eaves above 0.
    /// </summary>
    void Slope(Pen pen, double eavesY, Colour colour)
    {
        Spot ridge = (-Eaves, Depth / 2, Height + Rise + 3),
            eaves = (-Eaves, eavesY, eavesY < 0 ? Height + 2 : EavesHeight);
        // The slope's length before projection. Dividing the downward step by it makes the
        // rectangle's lower edge land exactly on the eaves.
        var run = new Spot((Depth / 2 + Eaves) * Cell, Rise).Length;
        using (pen.On(ridge, (1, .5), (eaves - ridge) * (1 / run), pen.IsMirrored ? .14 : 0))
            pen.Wall(
                Outlines.Rect(0, 0, (Width + Eaves * 2) * Cell, run),
                colour,
                eavesY < 0 ? Surface.Plain : Roofing
            );
    }

    void Roof(Pen pen)
    {
        var (end, peak) = (Width + Eaves, Height + Rise + 3);
        var edge = Roofing == Surface.Thatch ? RoofColour.Dark(.16) : Trim;
        Slope(pen, Depth + Eaves, RoofColour);
        pen.Rod(
            (-Eaves, Depth + Eaves, EavesHeight - 1),
            (end, Depth + Eaves, EavesHeight - 1),
            RoofColour.Dark(.28),
            1.8
        );
        pen.Rod((end, -Eaves / 3, Height + 1), (end, Depth / 2, peak - 1), edge.Dark(.12), 3.2);
        pen.Rod((end, Depth + Eaves, EavesHeight - 1), (end, Depth / 2, peak - 1), edge, 3.2);
        // Covers the upper ends of both gable beams, so it follows them. The dormer and the
        // chimney stand on the finished slope and come last.
        pen.Rod((-Eaves, Depth / 2, peak), (end, Depth / 2, peak), RoofColour.Dark(.12), 3.6);
        if (HasDormer)
            Dormer(pen, Width * .64);
        if (HasChimney)
            Chimney(pen, Width * .22, Depth * .56);
    }

    /// <summary>
    /// Holds from the ridge at Depth / 2 down to the eaves; behind the ridge it would go on
    /// climbing. Height 50, Depth 4 and Rise 40 give 53 at y 4 and 93 at y 2.
    /// </summary>
    double RoofAt(double y) => Height + 3 + Rise * (Depth - y) / Depth * 2;

    void Chimney(Pen pen, double x, double y)
    {
        var top = Height + Rise + 11;
        var foot = RoofAt(y + .7);
        using (pen.OnFront((x, y + .7, foot)))
            pen.Wall(Outlines.Rect(0, foot - top, 11.2, top - foot), Stone, Surface.Bricks);
        // The back corner starts higher, at RoofAt(y), so the lower edge follows the slope.
        using (pen.OnSide((x + .7, y + .7, foot)))
            pen.Wall(
                Outlines.Polygon((0, 0), (0, foot - top), (11.2, foot - top), (11.2, foot - RoofAt(y))),
                Stone,
                Surface.Bricks
            );
        pen.Box(x - .08, y - .08, .86, .86, 3, Stone, top);
        pen.Oval((x + .35, y + .35, top + 3), 6, 3, Ink, Finish.Flat);
    }

    /// <summary>
    /// A gabled window that stands out of the front slope: its face, the cheek on the right, and a roof pitched gently
    /// enough that its lit slope shows, jutting past the face and running back until it meets the main roof.
    /// </summary>
    void Dormer(Pen pen, double x)
    {
        const double Half = .6,
            Reach = .78,
            Jut = .22;
        var y = Depth * .9;
        var (sill, eaves) = (RoofAt(y), RoofAt(y) + 15);
        var (peak, edge) = (eaves + 9, eaves - 2);
        // Inverts RoofAt to find how far back the main roof reaches height z, stopping at the
        // ridge. With Depth 4 and Rise 40 the face stands at y 3.6, and the peak, 24 above the
        // sill, meets the roof at 3.6 - 24 / 40 * 4 / 2 = 2.4.
        double Meets(double z) => Math.Max(Depth / 2, y - (z - sill) / Rise * Depth / 2);

        var back = Meets(peak);
        pen.Shadow(
            Outlines.Polygon(
                (x + Half, y, sill),
                (x + Half + .55, y - .15, RoofAt(y - .15)),
                (x + Half + .55, back - .25, RoofAt(back - .25)),
                (x + Half, back, RoofAt(back))
            )
        );
        using (pen.OnSide((x + Half, y, sill)))
            pen.Wall(
                Outlines.Polygon((0, 0), (0, sill - eaves), ((y - Meets(eaves)) * Cell, sill - eaves)),
                WallColour,
                Surface.Plain
            );
        using (pen.OnFront((x - Half, y, sill)))
        {
            var face = Outlines.Polygon(
                (0, 0),
                (0, sill - eaves),
                (Half * Cell, sill - peak),
                (Half * Cell * 2, sill - eaves),
                (Half * Cell * 2, 0)
            );
            pen.Wall(face, WallColour, Walls);
            pen.Window(Half * Cell, 3, 10, 11);
        }
        foreach (var side in (double[])[-1, 1])
        {
            // Both slopes are planes from the ridge's front end: across runs back along the ridge, down to the eaves.
            Spot top = (x, y + Jut, peak),
                foot = (x + side * Reach, y + Jut, edge);
            var run = (foot - top).Length;
            // The left slope catches the light, or the right one when mirrored, so that the light
            // stays on the same side of the screen.
            var lit = side < 0 != pen.IsMirrored;
            // The ridge runs further back than the lower edge before it meets the main roof, so
            // the back edge slants along the valley between them.
            using (pen.On(top, ((x, y + Jut - 1, peak) - top) * (1.0 / Cell), (foot - top) * (1 / run), lit ? 0 : .2))
                pen.Wall(
                    Outlines.Polygon(
                        (0, 0),
                        ((y + Jut - back) * Cell, 0),
                        ((y + Jut - Meets(edge)) * Cell, run),
                        (0, run)
                    ),
                    lit ? RoofColour.Light(.1) : RoofColour,
                    Roofing
                );
            pen.Rod(top, foot, Roofing == Surface.Thatch ? RoofColour.Dark(.16) : Trim, 2);
        }
        pen.Rod((x, y + Jut, peak), (x, back, peak), RoofColour.Dark(.12), 2.4);
    }
}
