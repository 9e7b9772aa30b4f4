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
        var (locked, edge) = Trace(layout);
        new Node(nameof(Shape), node).Add(new Shape(locked, edge));
    }

    /// <summary>
    /// The locked cells, water and all, and the lines between a cell of open land and one of locked land. In cells:
    /// cell (x, y) is the square from (x, y) to (x + 1, y + 1).
    /// </summary>
    public static (SKPath Locked, SKPath Edge) Trace(LocationIsometricLayout layout)
    {
        var size = layout.worldSize;
        var open = new bool[size, size];
        var known = new Dictionary<int, bool>();
        for (var x = 0; x < size; x++)
        for (var y = 0; y < size; y++)
        {
            var areaId = layout.GetLayoutNode(x, y).areaId;
            if (!known.TryGetValue(areaId, out var unlocked))
                known[areaId] = unlocked = layout.IsAreaUnlocked(areaId);
            open[x, y] = unlocked;
        }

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

        // Each line runs along one grid line, x = i or y = i, as far as the edge goes unbroken. Water on either side
        // takes the line away: a shore needs no fence.
        bool IsLand(int x, int y) => !layout.GetLayoutNode(x, y).isWater;
        bool Borders(int x, int y, int nextX, int nextY) =>
            nextX >= 0
            && nextY >= 0
            && nextX < size
            && nextY < size
            && open[x, y] != open[nextX, nextY]
            && IsLand(x, y)
            && IsLand(nextX, nextY);
        using var edge = new SKPathBuilder();
        for (var line = 1; line < size; line++)
        {
            Run(along => Borders(line - 1, along, line, along), along => new(line, along));
            Run(along => Borders(along, line - 1, along, line), along => new(along, line));
        }
        return (region.GetBoundaryPath() ?? new SKPath(), edge.Detach());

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
    public sealed class Shape(SKPath locked, SKPath edge) : Renderer
    {
        static readonly Matrix3x2 CELLS_TO_SCENE = new(16, -8, -16, -8, 0, 0);

        readonly SKPaint shade = new() { Color = new SKColor(0x12, 0x22, 0x1a, 0x4c), IsAntialias = true };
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

        /// <summary>The shaded cells, in cells.</summary>
        public SKPath locked { get; } = locked;

        public override Rect LocalBounds { get; } =
            new Rect(locked.Bounds.Left, locked.Bounds.Top, locked.Bounds.Width, locked.Bounds.Height).Transform(
                CELLS_TO_SCENE
            );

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
            shade.Dispose();
            shadow.Dispose();
            line.Dispose();
        }
    }
}
