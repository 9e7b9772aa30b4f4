/*
 * Builds paths from a few measures, in a plane where y grows downwards. Parse reads SVG text, and
 * the others trace their shape through Build, which returns a new path for each call. ArcTo takes
 * degrees, clockwise from the right, whereas Spot.Polar takes fractions of a turn.
 */
using SkiaSharp;

namespace Furrowdale.Content.Drawing;

/// <summary>Makes the paths that a <see cref="Pen"/> fills, strokes and clips to.</summary>
public static class Outlines
{
    /// <summary>
    /// The parser returns null for text that it can't read; throwing here names the bad path at
    /// once.
    /// </summary>
    public static SKPath Parse(string svgPath) =>
        SKPath.ParseSvgPathData(svgPath) ?? throw new FormatException($"Not a path: {svgPath}");

    public static SKPath Polygon(params Spot[] corners) =>
        Build(path => path.AddPoly([.. corners.Select(corner => (SKPoint)corner)], true));

    public static SKPath Oval(Spot centre, double rx, double ry) =>
        Build(path => path.AddOval(Box(centre.X - rx, centre.Y - ry, rx * 2, ry * 2)));

    public static SKPath Rect(double x, double y, double width, double height, double round = 0) =>
        Build(path => path.AddRoundRect(Box(x, y, width, height), (float)round, (float)round));

    /// <summary>A doorway with a round top, standing on <paramref name="foot"/>.</summary>
    public static SKPath Arch(Spot foot, double width, double height) =>
        Build(path =>
        {
            path.MoveTo(foot + (-width / 2, 0));
            // Joins on to the left foot with a straight side, then runs over the top to the right.
            // For width 20 and height 30 the oval is 18 high, so the sides are straight for 21.
            path.ArcTo(Box(foot.X - width / 2, foot.Y - height, width, width * .9), 180, 180, false);
            path.LineTo(foot + (width / 2, 0));
            path.Close();
        });

    /// <summary>The side of an upright cylinder or cone.</summary>
    public static SKPath Drum(Spot foot, double radius, double topRadius, double height) =>
        Build(path =>
        {
            path.ArcTo(Box(foot.X - radius, foot.Y - radius / 2, radius * 2, radius), 0, 180, true);
            // Sweeps backwards along the front half of the upper rim, so the top edge sags and
            // leaves room for a lid. Closing the path adds the right side.
            path.ArcTo(
                Box(foot.X - topRadius, foot.Y - height - topRadius / 2, topRadius * 2, topRadius),
                180,
                -180,
                false
            );
            path.Close();
        });

    /// <summary>A scalloped oval: foliage, wool, smoke.</summary>
    public static SKPath Cloud(Spot centre, double rx, double ry, int bumps, double turn = 0) =>
        Build(path =>
        {
            // The remainder gives the last point the same wobble as the first, so the loop closes
            // without a step.
            Spot Rim(double bump, double reach) =>
                centre + Spot.Polar(turn + (bump + .14 * Math.Sin(bump % bumps * 2.4)) / bumps, rx * reach, ry * reach);
            // Fewer bumps span wider arcs and need control points further out: 1.16 for 6 bumps,
            // 1.05 for 10.
            var bulge = .88 + 1.7 / bumps;
            path.MoveTo(Rim(0, .88));
            for (var i = 0; i < bumps; i++)
                path.CubicTo(Rim(i + .12, bulge), Rim(i + .88, bulge), Rim(i + 1, .88));
            path.Close();
        });

    /// <summary>A smooth curve that rounds off the corners of a line or of a loop.</summary>
    public static SKPath Curve(IReadOnlyList<Spot> points, bool closed) =>
        Build(path =>
        {
            path.MoveTo(closed ? points[^1].Towards(points[0], .5) : points[0]);
            // The points are control points and the curve runs through the midpoints between them.
            // A point given twice is touched and stays a corner, and an open curve of two points
            // is a straight line.
            for (var i = 0; i < points.Count - (closed ? 0 : 1); i++)
                path.QuadTo(points[i], points[i].Towards(points[(i + 1) % points.Count], .5));
            if (closed)
                path.Close();
            else
                path.LineTo(points[^1]);
        });

    static SKRect Box(double x, double y, double width, double height) =>
        SKRect.Create((float)x, (float)y, (float)width, (float)height);

    static SKPath Build(Action<SKPathBuilder> trace)
    {
        using var builder = new SKPathBuilder();
        trace(builder);
        return builder.Detach();
    }
}
