using SkiaSharp;

namespace Furrowdale.World;

/// <summary>
/// Where the player's land ends: the ground of the locked land lies a shade darker, and a light dashed line runs along
/// the edge of the open land wherever locked land lies beyond it. Both follow the areas as they open or close.
/// </summary>
public sealed class OpenLandEdge
{
    Node? node;
    LocationIsometricLayout? layout;
    AreasHandler? areas;

    /// <summary>Draws the edge of a newly drawn location into its layer.</summary>
    public void Show(Node layer, LocationIsometricLayout layout)
    {
        Hide();
        (this.layout, areas) = (layout, layout.areasHandler);
        areas?.areaUnlockedSignal.Add(Redraw);
        areas?.areaLockedSignal.Add(Redraw);
        node = new Node(nameof(OpenLandEdge), layer);
        Draw();
    }

    public void Hide()
    {
        areas?.areaUnlockedSignal.Remove(Redraw);
        areas?.areaLockedSignal.Remove(Redraw);
        if (node is { IsDestroyed: false })
            node.Destroy();
        (node, layout, areas) = (null, null, null);
    }

    void Redraw(UserAreaModel _) => Draw();

    void Draw()
    {
        if (node == null || layout == null)
            return;
        node.DestroyChildren();
        var (shade, picture, locked, edge) = Trace(layout);
        new Node(nameof(Shape), node).Add(new Shape(layout.worldSize, shade, picture, locked, edge));
    }

    /// <summary>How many cells out from locked land its shade takes to fade away over water.</summary>
    public const float FADE_CELLS = 2.5f;

    /// <summary>
    /// Each cell's shade, row by row (0 to 255: all of it on locked land, less and less over locked water the farther
    /// it lies from locked land, none on open land); the same as a picture to be smoothed and cut to the locked cells,
    /// where an open cell takes the strongest shade beside it so that the shade stays whole up to the edge; the locked
    /// cells, water and all; and the lines between a cell of open land and one of locked land. In cells: cell (x, y) is the square from (x, y) to (x + 1, y + 1).
    /// </summary>
    public static (byte[] Shade, byte[] Picture, SKPath Locked, SKPath Edge) Trace(LocationIsometricLayout layout)
    {
        var (open, water) = ReadCells(layout);
        var (shade, picture) = Shades(open, DistanceToLockedLand(open, water));
        return (shade, picture, LockedCells(open), Edge(open, water));
    }

    /// <summary>Which cells are open land and which are water, [x, y].</summary>
    static (bool[,] Open, bool[,] Water) ReadCells(LocationIsometricLayout layout)
    {
        var size = layout.worldSize;
        var (open, water) = (new bool[size, size], new bool[size, size]);
        var known = new Dictionary<int, bool>();
        for (var x = 0; x < size; x++)
        for (var y = 0; y < size; y++)
        {
            var node = layout.GetLayoutNode(x, y);
            if (!known.TryGetValue(node.areaId, out var unlocked))
                known[node.areaId] = unlocked = layout.IsAreaUnlocked(node.areaId);
            open[x, y] = unlocked;
            water[x, y] = node.isWater;
        }
        return (open, water);
    }

    /// <summary>
    /// How far each cell lies from the nearest locked land that is not water, measured in two sweeps, a step across
    /// costing 1 and a step along a diagonal 1.4.
    /// </summary>
    static float[,] DistanceToLockedLand(bool[,] open, bool[,] water)
    {
        var size = open.GetLength(0);
        var far = new float[size, size];
        for (var x = 0; x < size; x++)
        for (var y = 0; y < size; y++)
            far[x, y] = !open[x, y] && !water[x, y] ? 0 : float.MaxValue;
        void Reach(int x, int y, int fromX, int fromY, float step)
        {
            if (fromX >= 0 && fromY >= 0 && fromX < size && fromY < size && far[fromX, fromY] + step < far[x, y])
                far[x, y] = far[fromX, fromY] + step;
        }
        for (var x = 0; x < size; x++)
        for (var y = 0; y < size; y++)
        {
            Reach(x, y, x - 1, y, 1);
            Reach(x, y, x, y - 1, 1);
            Reach(x, y, x - 1, y - 1, 1.4f);
            Reach(x, y, x - 1, y + 1, 1.4f);
        }
        for (var x = size - 1; x >= 0; x--)
        for (var y = size - 1; y >= 0; y--)
        {
            Reach(x, y, x + 1, y, 1);
            Reach(x, y, x, y + 1, 1);
            Reach(x, y, x + 1, y + 1, 1.4f);
            Reach(x, y, x + 1, y - 1, 1.4f);
        }
        return far;
    }

    /// <summary>
    /// The shade leaves the sea and the lakes gently: a straight area edge across open water would otherwise show as a
    /// line drawn over it. In the picture an open cell takes the strongest shade beside it.
    /// </summary>
    static (byte[] Shade, byte[] Picture) Shades(bool[,] open, float[,] far)
    {
        var size = open.GetLength(0);
        var shade = new byte[size * size];
        for (var x = 0; x < size; x++)
        for (var y = 0; y < size; y++)
            if (!open[x, y])
                shade[y * size + x] = (byte)MathF.Round(255 * Math.Clamp(1 - far[x, y] / FADE_CELLS, 0, 1));
        var picture = (byte[])shade.Clone();
        for (var x = 0; x < size; x++)
        for (var y = 0; y < size; y++)
        {
            if (!open[x, y])
                continue;
            for (var nextX = Math.Max(0, x - 1); nextX <= Math.Min(size - 1, x + 1); nextX++)
            for (var nextY = Math.Max(0, y - 1); nextY <= Math.Min(size - 1, y + 1); nextY++)
                if (!open[nextX, nextY])
                    picture[y * size + x] = Math.Max(picture[y * size + x], shade[nextY * size + nextX]);
        }
        return (shade, picture);
    }

    /// <summary>The outline of the locked cells, water and all.</summary>
    static SKPath LockedCells(bool[,] open)
    {
        var size = open.GetLength(0);
        using var region = new SKRegion();
        for (var x = 0; x < size; x++)
        for (var y = 0; y < size; y++)
        {
            if (open[x, y])
                continue;
            var end = y;
            while (end + 1 < size && !open[x, end + 1])
                end++;
            region.Op(SKRectI.Create(x, y, 1, end - y + 1), SKRegionOperation.Union);
            y = end;
        }
        return region.GetBoundaryPath() ?? new SKPath();
    }

    /// <summary>
    /// The lines between open and locked land. Each runs along one grid line, x = i or y = i, as far as the edge goes
    /// unbroken. Water on either side takes the line away: a shore needs no fence.
    /// </summary>
    static SKPath Edge(bool[,] open, bool[,] water)
    {
        var size = open.GetLength(0);
        bool Borders(int x, int y, int nextX, int nextY) =>
            nextX >= 0
            && nextY >= 0
            && nextX < size
            && nextY < size
            && open[x, y] != open[nextX, nextY]
            && !water[x, y]
            && !water[nextX, nextY];
        using var edge = new SKPathBuilder();
        for (var line = 1; line < size; line++)
        {
            Run(along => Borders(line - 1, along, line, along), along => new(line, along));
            Run(along => Borders(along, line - 1, along, line), along => new(along, line));
        }
        return edge.Detach();

        void Run(Func<int, bool> borders, Func<int, SKPoint> at)
        {
            for (var along = 0; along < size; along++)
            {
                if (!borders(along))
                    continue;
                var start = along;
                while (along + 1 < size && borders(along + 1))
                    along++;
                edge.MoveTo(at(start));
                edge.LineTo(at(along + 1));
            }
        }
    }

    /// <summary>The shade and the line, laid on the ground.</summary>
    public sealed class Shape : Renderer
    {
        static readonly Matrix3x2 CELLS_TO_SCENE = new(16, -8, -16, -8, 0, 0);

        readonly int size;
        readonly byte[] shades;
        readonly SKPath locked;
        readonly SKPath edge;

        // One pixel a cell, smoothed from cell to cell and cut to the locked cells.
        readonly SKImage fade;
        readonly SKPaint shade;
        readonly SKPaint shadow = new()
        {
            Color = new SKColor(0x1c, 0x2c, 0x12, 0x40),
            IsAntialias = true,
            IsStroke = true,
            StrokeWidth = 0.3f,
        };
        readonly SKPaint line = new()
        {
            Color = new SKColor(0xff, 0xf8, 0xe4, 0xe6),
            IsAntialias = true,
            IsStroke = true,
            StrokeWidth = 0.16f,
            StrokeCap = SKStrokeCap.Round,
            PathEffect = SKPathEffect.CreateDash([0.42f, 0.34f], 0),
        };

        public Shape(int size, byte[] shades, byte[] picture, SKPath locked, SKPath edge)
        {
            (this.size, this.shades, this.locked, this.edge) = (size, shades, locked, edge);
            using var pixels = new SKBitmap(new SKImageInfo(size, size, SKColorType.Alpha8, SKAlphaType.Premul));
            picture.CopyTo(pixels.GetPixelSpan());
            fade = SKImage.FromBitmap(pixels);
            shade = new()
            {
                Color = new SKColor(0x12, 0x22, 0x1a, 0x4c),
                IsAntialias = true,
                Shader = fade.ToShader(
                    SKShaderTileMode.Clamp,
                    SKShaderTileMode.Clamp,
                    new SKSamplingOptions(SKFilterMode.Linear)
                ),
            };
            LocalBounds = new Rect(
                locked.Bounds.Left,
                locked.Bounds.Top,
                locked.Bounds.Width,
                locked.Bounds.Height
            ).Transform(CELLS_TO_SCENE);
        }

        /// <summary>How much of the shade lies on a cell: 1 on locked land, 0 on open land or far out on the water.</summary>
        public float ShadeAt(int x, int y) => shades[y * size + x] / 255f;

        public override Rect LocalBounds { get; }

        // It is fixed when it is made: an area that opens makes a new one.
        protected override bool ReportsChanges => true;

        protected override void Draw(WorldCanvas canvas)
        {
            using var space = canvas.EnterSpace(CELLS_TO_SCENE * Node.WorldMatrix);
            canvas.Skia.DrawPath(locked, shade);
            canvas.Skia.DrawPath(edge, shadow);
            canvas.Skia.DrawPath(edge, line);
        }

        protected override void OnDestroyed()
        {
            locked.Dispose();
            edge.Dispose();
            fade.Dispose();
            shade.Dispose();
            shadow.Dispose();
            line.Dispose();
        }
    }
}
