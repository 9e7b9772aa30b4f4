using Furrowdale.Engine.Text;
using SkiaSharp;

namespace Furrowdale.Engine.UI;

/// <summary>
/// The pictures of texts at rest that a window's growth draws from, painted ahead (<see cref="PaintedAhead"/>). A
/// window that opens paints every text of its growth at the scale it rests at in its first frame, and the glyphs of an
/// outlined text are costly to make: the settings' 17 texts took 6 ms of the main thread, in glyph sets new to the
/// process.
/// </summary>
public partial class UiLabel
{
    /// <summary>Labels that came into the scene since the last frame drawn.</summary>
    static readonly List<UiLabel> arrived = [];

    /// <summary>Labels whose picture was painted ahead and that have not been drawn since.</summary>
    static readonly List<UiLabel> awaiting = [];

    [ThreadStatic]
    static SKPaint? aheadInk;

    [ThreadStatic]
    static SKPaint? aheadTagInk;

    RestPainting? ahead;

    // The last painting ahead from the glyphs the text has now, which another thread may paint still after the frame
    // has drawn the text without it.
    RestPainting? paintedFromGlyphs;

    /// <summary>The glyphs that the text is drawn from now, as last drawn or painted ahead.</summary>
    internal TextDrawing? DrawnGlyphs => drawing?.Glyphs;

    /// <summary>How many texts have been drawn from a picture that another thread painted.</summary>
    internal static int TakenAhead { get; private set; }

    protected override void OnActivated()
    {
        base.OnActivated();
        arrived.Add(this);
    }

    /// <summary>
    /// Finds the texts that came into the scene and that the frame about to be drawn will draw from a picture at their
    /// rest, as in a window's growth, for <see cref="PaintedAhead"/> to paint.
    /// </summary>
    /// <param name="drawing">Whether pictures are painted ahead in this frame.</param>
    internal static void FindAhead(bool drawing)
    {
        // A text that the last frame did not draw after all lets its picture go: it is painted again as it is drawn.
        foreach (var label in awaiting)
            label.LetGoOfAhead();
        awaiting.Clear();
        if (drawing)
            foreach (var label in arrived)
                if (label.PaintingAhead() is { } painting)
                {
                    PaintedAhead.Add(painting);
                    label.ahead = painting;
                    awaiting.Add(label);
                }
        arrived.Clear();
    }

    /// <summary>
    /// What a text will be drawn from in the next frame if it comes into it growing within its canvas, as a window's
    /// texts do, and it rests plainly coloured: null where it will be drawn otherwise (see <see cref="WayAt"/>).
    /// </summary>
    RestPainting? PaintingAhead()
    {
        if (!IsActive || Text.Length == 0 || Color.A <= 0 || ahead != null || paintedFromGlyphs is { HasEnded: false })
            return null;
        // A name over a walker comes and goes with the walker, mostly out of sight; a list's rows below its view are
        // not drawn.
        if (Node is not UiNode own || own.GetInParents<UiWorldCanvas>() != null || PaintedAhead.IsClippedAway(own))
            return null;
        // Seen a frame ago, it is drawn as it changes; only a text that comes into sight takes its rest at once.
        if (lastDrawn != 0 && Clock.Frame - lastDrawn <= FrameLoop.DrawEvery)
            return null;
        if (!((returning && restScale != default) || ((lastDrawn == 0 || returning) && IsScaledInCanvas())))
            return null;
        var rest = restScale != default ? restScale : GuessRest();
        // One that comes back as it rested, as a list's row shown again, is drawn as it stands.
        if (ScaleNow() == rest)
            return null;
        var (opacity, grey) = (1f, 0f);
        for (Node? node = Node; node != null; node = node.Parent)
            PaintedParts.Of(node).ApplyGroup(ref opacity, ref grey);
        // A text in grey or filled with a colour is drawn through a filter of its own, which changes on this thread.
        if (opacity <= 0 || grey > 0 || Grey > 0 || ColorFill.A > 0)
            return null;
        var layout = Layout;
        if (drawing is not { } known || (known.Layout, known.Align) != (layout, LineAlign))
        {
            LetGoOfGlyphs();
            drawing = (layout, LineAlign, new TextDrawing(layout, LineAlign));
        }
        var glyphs = drawing.Value.Glyphs;
        // As the painter gives it (UiGraphic.Render).
        var look = new Look(glyphs, Effect, Color, new SKColorF(1, 1, 1, Math.Min(1, Color.A * opacity)).Alpha, null);
        return paintedFromGlyphs = new(look, rest, ReachOf(glyphs), OutlineWidth);
    }

    /// <summary>
    /// Disposes the glyphs that the text is drawn from, once no other thread paints from them: one that the frame did
    /// not wait for may paint on after it.
    /// </summary>
    void LetGoOfGlyphs()
    {
        if (drawing is not { Glyphs: var glyphs })
            return;
        if (paintedFromGlyphs is { } painting)
            painting.DisposeOnceEnded(glyphs);
        else
            glyphs.Dispose();
        paintedFromGlyphs = null;
    }

    // Its scale within its canvas as it stands, found as GuessRest finds the one it will rest at.
    Vector2 ScaleNow()
    {
        var scale = new Vector2(Node?.GetInParents<UiScaler>()?.Factor ?? UiScaler.DesignFactor);
        for (var node = Node; node != null && node.Get<UiCanvas>() == null; node = node.Parent)
            scale *= Vector2.Abs(node.Scale);
        return scale;
    }

    /// <summary>The picture painted ahead for this text as it is drawn now, if one is; any other is let go.</summary>
    SKImage? TakeAhead(Vector2 at, SKRect reach)
    {
        if (ahead is not { } painting)
            return null;
        ahead = null;
        var image = painting.Take();
        if (image != null && (painting.Look, painting.At, painting.Reach) == (pictured, at, reach))
        {
            TakenAhead++;
            return image;
        }
        image?.Dispose();
        return null;
    }

    void LetGoOfAhead()
    {
        ahead?.LetGo();
        ahead = null;
    }

    /// <summary>A picture at rest painted ahead, taken by its text once, painted by whichever comes first.</summary>
    sealed class RestPainting(Look look, Vector2 at, SKRect reach, float outlineWidth) : PaintedAhead.Painting
    {
        public Look Look => look;
        public Vector2 At => at;
        public SKRect Reach => reach;

        protected override void PaintBehindGate()
        {
            var ink = aheadInk ??= new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
            var tagInk = aheadTagInk ??= new() { IsAntialias = true };
            try
            {
                Picture = SteppedPicture.PaintAt(at, reach, canvas =>
                    PaintGlyphs(canvas, look, outlineWidth, ink, tagInk)
                );
            }
            catch (Exception)
            {
                // Painted again on the main thread as the text is drawn, where a fault is told.
                Picture = null;
            }
        }
    }
}
