using SkiaSharp;
using static Furrowdale.Content.Drawing.Palette;

namespace Furrowdale.Content.Drawing;

/// <summary>What the ground shows on a cell.</summary>
public enum Painted : byte
{
    Grass,
    Water,
    Path,
}

/// <summary>The land of a location: a meadow with lakes, paths and clearings, all given in cells.</summary>
public sealed class Ground
{
    public const int TileSize = 1024,
        Columns = 6,
        Rows = 4;
    const int Left = -TileSize * Columns / 2,
        Top = -TileSize / 2;
    const int Beach = 46;

    readonly List<Spot[]> lakes = [];
    readonly List<(Spot[] Course, double Width)> paths = [];
    readonly List<(Spot Centre, double Radius, Colour Colour)> patches = [];
    Shapes? shapes;

    public Colour Meadow { get; init; } = Grass;

    /// <summary>Water inside a rounded loop, with a beach some two cells wide around it.</summary>
    public Ground Lake(params (double X, double Y)[] shore)
    {
        lakes.Add(Flatten(shore));
        shapes = null;
        return this;
    }

    public Ground Path(double width, params (double X, double Y)[] course)
    {
        paths.Add((Flatten(course), width * Spot.Cell));
        shapes = null;
        return this;
    }

    /// <summary>A soft patch of another colour: a forest floor, a stony field.</summary>
    public Ground Patch(double x, double y, double radius, Colour colour)
    {
        patches.Add(((x, y, 0), radius * Spot.Cell * Math.Sqrt(2), colour));
        return this;
    }

    /// <summary>Whether the middle of a cell is painted as water.</summary>
    public bool IsWater(int x, int y) =>
        Made.Waters.Any(water => water.Contains((x + .5f) * Spot.Cell, (y + .5f) * Spot.Cell));

    /// <summary>
    /// Whether a cell is painted as a path: a quarter of it or more, unless its middle is water. A building may stand
    /// on a cell with no more than a sliver of path at its edge, and on none that looks like path.
    /// </summary>
    public bool IsPath(int x, int y)
    {
        const int Samples = 8;
        var cell = SKRect.Create(x * Spot.Cell, y * Spot.Cell, Spot.Cell, Spot.Cell);
        var near = Tracks.Where(track => track.Bounds.IntersectsWith(cell)).ToList();
        if (near.Count == 0 || IsWater(x, y))
            return false;
        var covered =
            from column in Enumerable.Range(0, Samples)
            from row in Enumerable.Range(0, Samples)
            let at = new SKPoint(
                cell.Left + (column + .5f) * cell.Width / Samples,
                cell.Top + (row + .5f) * cell.Height / Samples
            )
            where near.Exists(track => track.Contains(at.X, at.Y))
            select at;
        return covered.Count() * 4 >= Samples * Samples;
    }

    /// <summary>The background tiles "name_column_row", each in an atlas of its own and placed by its bounds.</summary>
    public IEnumerable<Picture> Tiles(string name) =>
        from row in Enumerable.Range(0, Rows)
        from column in Enumerable.Range(0, Columns)
        let tile = $"{name}_{column}_{row}"
        let area = SKRectI.Create(Left + column * TileSize, Top + row * TileSize, TileSize, TileSize)
        select new Picture(tile, (canvas, _) => Paint(canvas, area))
        {
            Family = tile,
            Bounds = area,
            Density = 1,
            IsOpaque = true,
            Land = this,
        };

    /// <summary>Paints a part of the scene plane, y down. Neighbouring parts join without a seam.</summary>
    public void Paint(SKCanvas canvas, SKRect area)
    {
        var pen = new Pen(canvas);
        canvas.DrawColor(Meadow.Value);
        foreach (var (at, chance) in Scatter(area, 210, 260))
            pen.Glow(
                at,
                130 + chance * 120,
                65 + chance * 60,
                Meadow.Mix(chance * 10 % 1 < .55 ? 0x3f9a44 : 0xd6ea70, .6).Faded(.3)
            );
        foreach (var (centre, radius, colour) in patches)
            pen.Glow(centre, radius, radius / 2, colour.Faded(.8));
        foreach (var (at, chance) in Scatter(area, 36, 16))
            Growth(pen, at, chance);

        var made = Made;
        var (waters, tracks, beaches) = (made.Waters, made.Tracks, made.Beaches);
        List<SKPath> sands = [.. tracks, .. beaches];
        using (pen.OnGround())
        {
            sands.ForEach(sand => pen.Stroke(sand, Meadow.Dark(.3).Faded(.3), 9));
            sands.ForEach(sand => pen.Stroke(sand, Sand.Dark(.16), 4));
            tracks.ForEach(track => pen.Shape(track, Sand, Finish.Flat));
            foreach (var (course, width) in paths)
            foreach (var share in (double[])[.65, .5, .35])
                pen.Stroke(Outlines.Curve(course, false), Sand.Light(.5).Faded(.14), width * share);
            beaches.ForEach(beach => pen.Shape(beach, Sand.Light(.35), Finish.Flat));
            foreach (var (water, ripple, edge) in waters.Zip(made.Ripples, made.Edges))
                Flood(pen, water, ripple, edge);
        }

        foreach (var (at, chance) in Scatter(area, 15, 24))
        {
            if (Covers(waters, at))
            {
                if (chance < .014 && Covers(waters, at + (40, 0)) && Covers(waters, at - (20, 0)))
                    using (pen.At(at))
                        pen.Stroke("M0 0q5-4 10 0t10 0", White.Faded(.6), 1.5);
            }
            else if (Covers(sands, at))
            {
                if (chance < .2)
                    pen.Oval(
                        at,
                        1.4 + chance * 12,
                        1 + chance * 4,
                        Sand.Tone(chance * 100 % 1 < .6 ? -.15 : .6),
                        Finish.Flat
                    );
            }
            else if (Covers(sands, at - (0, 7)) || Covers(sands, at + (0, 4)))
                pen.Tuft(at, Meadow.Dark(chance * .2), .8 + chance * .4);
        }
    }

    void Growth(Pen pen, Spot at, double chance)
    {
        if (chance < .22)
            pen.Tuft(at, Meadow.Mix(0x2f8a3c, .45), .55 + chance * 2);
        else if (chance < .36)
            pen.Tuft(at, Meadow.Light(.25), .7);
        else if (chance < .55)
            pen.Oval(at, 12 * chance + 2, 2.6, Meadow.Dark(.3).Faded(.13), Finish.Flat);
        else if (chance > .965)
            foreach (var offset in (Spot[])[(0, 0), (9, 4), (-4, 7)])
                pen.Blossom(
                    at + offset,
                    2.6,
                    chance > .985 ? White
                        : chance > .974 ? Gold
                        : Pink
                );
    }

    /// <summary>The outlines of the paths as <see cref="Paint"/> fills them, made once for the questions about cells.</summary>
    List<SKPath> Tracks => Made.Tracks;

    /// <summary>The lakes and paths as every tile paints them and the cells are asked about, made once.</summary>
    Shapes Made
    {
        get
        {
            lock (paths)
                return shapes ??= new(
                    [.. lakes.Select(lake => Outlines.Curve(lake, true))],
                    [.. paths.Select(path => Band(Outlines.Curve(path.Course, false), path.Width))]
                );
        }
    }

    /// <summary>
    /// The outlines of a ground's lakes and paths, with the beaches round the lakes and the lines along their shores.
    /// The uneven edges take a while to make, so the tiles drawn side by side read them from one copy.
    /// </summary>
    sealed record Shapes(List<SKPath> Waters, List<SKPath> Tracks)
    {
        public List<SKPath> Beaches { get; } = [.. Waters.Select(water => Band(water, Beach * 2))];
        public List<SKPath> Ripples { get; } = [.. Waters.Select(water => Band(water, 44))];
        public List<SKPath> Edges { get; } = [.. Waters.Select(water => Band(water, 3))];
    }

    static void Flood(Pen pen, SKPath water, SKPath ripple, SKPath edge)
    {
        pen.Stroke(water, Sand.Dark(.06), 24);
        pen.Shape(water, Water, Finish.Flat);
        using (pen.Inside(water))
        {
            for (var width = 300; width > 0; width -= 20)
                pen.Stroke(water, ((Colour)0x86e6e0).Faded(.1), width);
            pen.Stroke(ripple, White.Faded(.35), 2);
        }
        pen.Stroke(edge, White.Faded(.9), 4);
    }

    /// <summary>The outline of a wide line, with a slightly uneven edge.</summary>
    static SKPath Band(SKPath course, double width)
    {
        using var uneven = SKPathEffect.CreateDiscrete(26, 2.6f);
        using var rounded = SKPathEffect.CreateCorner(20);
        using var effect = SKPathEffect.CreateCompose(rounded, uneven);
        using var paint = new SKPaint
        {
            IsStroke = true,
            StrokeWidth = (float)width,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
            PathEffect = effect,
        };
        using var band = paint.GetFillPath(course);
        return band.Simplify();
    }

    static bool Covers(List<SKPath> shapes, Spot at) =>
        shapes.Exists(shape => shape.Contains((float)(at.Y + at.X / 2), (float)(at.Y - at.X / 2)));

    static Spot[] Flatten((double X, double Y)[] cells) =>
        [.. cells.Select(cell => new Spot(cell.X, cell.Y) * Spot.Cell)];

    /// <summary>One point and one number from 0 to 1 in each square of a grid, fixed by the square's position alone.</summary>
    static IEnumerable<(Spot At, double Chance)> Scatter(SKRect area, int step, int margin)
    {
        for (var y = (int)Math.Floor((area.Top - margin) / step); y * step < area.Bottom + margin; y++)
        for (var x = (int)Math.Floor((area.Left - margin) / step); x * step < area.Right + margin; x++)
            yield return (new Spot(x + Noise(x, y, step), y + Noise(x, y, step + 1)) * step, Noise(x, y, step + 2));
    }

    static double Noise(int x, int y, int seed)
    {
        var hash = (uint)(x * 374761393 + y * 668265263 + seed * 1442695041);
        hash = (hash ^ hash >> 13) * 1274126177;
        return (hash ^ hash >> 16) / (double)uint.MaxValue;
    }
}
