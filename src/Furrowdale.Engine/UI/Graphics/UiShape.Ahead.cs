using SkiaSharp;

namespace Furrowdale.Engine.UI;

// The pictures of a window's shapes, and the smaller copies that its growth starts from, painted ahead of the frame
// that first draws them (PaintedAhead): a window's first opening painted them all on the main thread in its first
// frame, 2-6 ms for the larger windows, a millisecond of it the frame with its blurred shadow.
public sealed partial class UiShape
{
    /// <summary>Shapes that came into the scene since the last frame drawn.</summary>
    static readonly List<UiShape> arrived = [];

    /// <summary>The pictures being painted for the frame being drawn, by their looks; equal shapes share one.</summary>
    static readonly Dictionary<Look, ShapePainting> ahead = [];

    /// <summary>How many pictures of shapes have been taken from another thread's painting.</summary>
    internal static int TakenAhead { get; private set; }

    protected override void OnActivated()
    {
        base.OnActivated();
        arrived.Add(this);
    }

    /// <summary>
    /// Finds the shapes that came into the scene and that the frame about to be drawn will picture anew, as those of a
    /// window that grows open from a small scale, for <see cref="PaintedAhead"/> to paint.
    /// </summary>
    /// <param name="drawing">Whether pictures are painted ahead in this frame.</param>
    internal static void FindAhead(bool drawing)
    {
        foreach (var painting in ahead.Values)
            painting.LetGo();
        ahead.Clear();
        if (drawing)
            foreach (var shape in arrived)
                if (shape.LookAhead() is { } look && !ahead.ContainsKey(look) && !Cache.Contains(look))
                {
                    var painting = new ShapePainting(look);
                    ahead[look] = painting;
                    PaintedAhead.Add(painting);
                }
        arrived.Clear();
    }

    /// <summary>
    /// The look that a shape new to the scene is first pictured with, where it comes in growing from a scale below the
    /// design's, at which it is pictured at the design's (see <see cref="DensityOn"/>): null where it is drawn
    /// otherwise, or it holds a picture already.
    /// </summary>
    Look? LookAhead()
    {
        if (!IsActive || !Enabled || Style.IsFlat || Color.A <= 0 || picture != null || returning)
            return null;
        if (Node is not UiNode node || node.GetInParents<UiWorldCanvas>() != null || PaintedAhead.IsClippedAway(node))
            return null;
        var scale = node.GetInParents<UiScaler>()?.Factor ?? UiScaler.DesignFactor;
        for (Node? above = node; above != null && above.Get<UiCanvas>() == null; above = above.Parent)
            scale *= Math.Max(Math.Abs(above.Scale.X), Math.Abs(above.Scale.Y));
        // Well below: the canvas's own scale comes to about the same, but is not the same number.
        if (scale >= UiScaler.DesignFactor * 0.9f)
            return null;
        var box = UiPainter.Flip(node.Rect);
        var area = SKRect.Inflate(box, Style.Reach, Style.Reach);
        var look = new Look(Style, box.Size, DensityOn(0, area, atRest: false));
        return look.Density < UiScaler.DesignFactor / 2 ? null : look;
    }

    /// <summary>The picture painted ahead for a look, if one is being painted; the painting keeps its copies.</summary>
    static SKImage? TakeAhead(Look look)
    {
        if (!ahead.TryGetValue(look, out var painting) || painting.Take() is not { } image)
            return null;
        TakenAhead++;
        return image;
    }

    /// <summary>The copy halved so often that was painted ahead with the picture of that look, if it was.</summary>
    static SKImage? TakeHalfAhead(Look look, int halvings) =>
        ahead.TryGetValue(look, out var painting) ? painting.TakeHalf(halvings) : null;

    /// <summary>A shape's picture and the copies its growth starts from, painted by whichever comes first.</summary>
    sealed class ShapePainting(Look look) : PaintedAhead.Painting
    {
        readonly SKImage?[] halves = new SKImage?[HalvingsWhenGrowing];

        protected override void PaintBehindGate()
        {
            try
            {
                var size = NarrowWidth(look) is { } narrow ? look.Size with { Width = narrow } : look.Size;
                var image = UiShape.Paint(look, size);
                Picture = image;
                for (var (halving, smallest) = (1, image); halving <= HalvingsWhenGrowing; halving++)
                {
                    if (Math.Min(smallest.Width, smallest.Height) < 2 * SmallestHalf)
                        break;
                    smallest = halves[halving - 1] = UiShape.Paint(look, size, halving);
                }
            }
            catch (Exception)
            {
                // Painted again on the main thread as the shape is drawn, where a fault is told.
                LetGoBehindGate();
            }
        }

        protected override void LetGoBehindGate()
        {
            base.LetGoBehindGate();
            for (var i = 0; i < halves.Length; i++)
            {
                halves[i]?.Dispose();
                halves[i] = null;
            }
        }

        public SKImage? TakeHalf(int halvings) =>
            halvings < 1 || halvings > halves.Length
                ? null
                : Take(() =>
                {
                    var half = halves[halvings - 1];
                    halves[halvings - 1] = null;
                    return half;
                });
    }
}
