/*
 * Shows one area at a time as a tinted, outlined shape on the ground. SetContainer must be called
 * for each location first, since it supplies the layer and the layout. HighlightArea hides the
 * former area and shows the new one, whose node InitAreaBounds builds from the area's cells on
 * first use; later calls only switch the kept node on and off.
 */
using SkiaSharp;

namespace Furrowdale.World;

/// <summary>Tints and outlines the locked area under the pointer.</summary>
public class AreaHighlightController
{
    readonly Dictionary<int, Node> areasBounds = [];
    Node container = null!;
    LocationIsometricLayout isometricLayout = null!;

    /// <summary>0 for none.</summary>
    public int highlightedAreaId { get; private set; }

    /// <summary>Starts afresh in the layer of a newly drawn location.</summary>
    public void SetContainer(Node layer, LocationIsometricLayout layout)
    {
        (container, isometricLayout, highlightedAreaId) = (layer, layout, 0);
        // The kept nodes hang in the former location's layer and must not be shown again.
        areasBounds.Clear();
    }

    public void HighlightArea(int areaId)
    {
        if (areaId == highlightedAreaId)
            return;
        ResetHighlightedArea();
        highlightedAreaId = areaId;
        if (!areasBounds.TryGetValue(areaId, out var bounds))
            bounds = areasBounds[areaId] = InitAreaBounds(areaId);
        bounds.Active = true;
    }

    public void ResetHighlightedArea()
    {
        // An id without a node is passed over, so this may be called when nothing is highlighted.
        areasBounds.GetValueOrDefault(highlightedAreaId)?.Active = false;
        highlightedAreaId = 0;
    }

    Node InitAreaBounds(int areaId)
    {
        // The union drops the sides that neighbouring cells share: cells (3, 4) and (4, 4) become
        // one rectangle, 2 by 1.
        using var region = new SKRegion();
        foreach (var cell in isometricLayout.GetAreaNodes(areaId) ?? [])
            region.Op(SKRectI.Create((int)cell.x, (int)cell.y, 1, 1), SKRegionOperation.Union);
        // Without highlight data the fill is fully transparent and a white outline remains.
        var highlight = Library.Instance.GetAreaData(areaId)?.highlightData;
        var color = Color.TryParse(highlight?.color, out var parsed) ? parsed : Color.White;
        var outline = new AreaOutline(region.GetBoundaryPath() ?? new(), color, highlight?.alpha ?? 0);
        return new Node($"Area {areaId}", container).Add(outline).Node;
    }

    /// <summary>A shape of cells, which may have holes and islands, laid on the ground.</summary>
    sealed class AreaOutline(SKPath cells, Color color, float alpha) : Renderer
    {
        /// <summary>
        /// Maps (x, y) in cells to (16x - 16y, -8x - 8y) in the scene: cell corner (3, 1) lands at
        /// (32, -32).
        /// </summary>
        static readonly Matrix3x2 CELLS_TO_SCENE = new(16, -8, -16, -8, 0, 0);

        readonly SKPaint fill = new() { Color = color.WithAlpha(alpha), IsAntialias = true };
        readonly SKPaint line = new()
        {
            Color = color.WithAlpha(0.85f),
            IsAntialias = true,
            IsStroke = true,
            StrokeWidth = 0.18f,
        };

        public override Rect LocalBounds { get; } =
            new Rect(cells.Bounds.Left, cells.Bounds.Top, cells.Bounds.Width, cells.Bounds.Height).Transform(
                CELLS_TO_SCENE
            );

        // Its cells and colours are fixed when it is made.
        protected override bool ReportsChanges => true;

        protected override void Draw(WorldCanvas canvas)
        {
            // The path is drawn in cell units, so the line's width of 0.18 is a share of a cell.
            using var space = canvas.EnterSpace(CELLS_TO_SCENE * Node.WorldMatrix);
            canvas.Skia.DrawPath(cells, fill);
            canvas.Skia.DrawPath(cells, line);
        }
    }
}
