using SkiaSharp;

namespace Furrowdale.Engine.UI;

/// <summary>
/// Draws a UI tree, parents first, on a canvas that is in the tree's world space: all of its graphics, or only those
/// that the interface's kept picture paints again in one of its drawings.
/// </summary>
readonly struct UiPainter(SKCanvas canvas, Matrix3x2 worldToDevice, int keptDrawing)
{
    // Text, shadows and particles may stick out of their rectangles. A shape or a picture covers no more than its
    // reach (UiGraphic.Covers), and is left out where that lies off the canvas: the build panel's board, which stays
    // just below the bottom edge as the panel slides out, was painted into a new picture in the next window's first
    // frame, 1.5-2.5 ms of the main thread, and drawn where nothing shows it.
    const float CullMargin = 300;

    static readonly SKRoundRect roundClip = new();

    /// <param name="keptDrawing">Not 0, only the graphics that the kept picture paints again in this drawing.</param>
    public static void Draw(SKCanvas canvas, Node root, float opacity = 1, int keptDrawing = 0)
    {
        float grey = 0;
        for (var above = root.Parent; above is not null; above = above.Parent)
            PaintedParts.Of(above).ApplyGroup(ref opacity, ref grey);
        var m = canvas.TotalMatrix;
        int saved = canvas.Save();
        new UiPainter(canvas, new(m.ScaleX, m.SkewY, m.SkewX, m.ScaleY, m.TransX, m.TransY), keptDrawing).Visit(
            root,
            opacity,
            grey
        );
        canvas.RestoreToCount(saved);
    }

    internal static SKRect Flip(Rect rect) => new(rect.XMin, -rect.YMax, rect.XMax, -rect.YMin);

    void Visit(Node node, float opacity, float grey)
    {
        var parts = PaintedParts.Of(node);
        parts.ApplyGroup(ref opacity, ref grey);
        if (opacity <= 0 || node.Scale.X == 0 || node.Scale.Y == 0)
            return;
        bool clipped = node is UiNode ui && DrawOwn(ui, parts, opacity, grey);
        for (int i = 0; i < node.Children.Count; i++)
            if (node.Children[i] is { Active: true } child && !UiSystem.StartsOwnTree(child))
                Visit(child, opacity, grey);
        if (clipped)
            canvas.Restore();
    }

    /// <summary>Draws the node's graphics; true if it also began a clip for its children.</summary>
    bool DrawOwn(UiNode node, in PaintedParts parts, float opacity, float grey)
    {
        var box = Flip(node.Rect);
        if (parts.HasGraphics)
            foreach (var component in node.Components)
            {
                if (component is not UiGraphic { Enabled: true } graphic || graphic is UiHitArea)
                    continue;
                if (keptDrawing != 0 && graphic.Kept.PaintedIn != keptDrawing)
                    continue;
                Enter(node);
                var margin = SKRect.Inflate(box, CullMargin, CullMargin);
                if (!canvas.QuickReject(SKRect.Intersect(graphic.Covers(box, CullMargin), margin)))
                    graphic.Render(canvas, box, opacity, grey, parts.Lit);
            }

        if (parts.Clip is not { Enabled: true } clip)
            return false;
        canvas.Save();
        Enter(node);
        roundClip.SetRect(Flip(clip.Padding.Shrink(node.Rect)), clip.CornerRadius, clip.CornerRadius);
        canvas.ClipRoundRect(roundClip, antialias: clip.CornerRadius > 0);
        return true;
    }

    void Enter(Node node)
    {
        var m = node.WorldMatrix * worldToDevice;
        canvas.SetMatrix(new SKMatrix44(m.M11, m.M12, 0, 0, -m.M21, -m.M22, 0, 0, 0, 0, 1, 0, m.M31, m.M32, 0, 1));
    }
}

/// <summary>
/// What of a node's components the painter heeds, found in one look through them by their own types and kept by a UI
/// node until its components change: looked up one type at a time, through the generic look-up, they cost most of a
/// walk over the interface.
/// </summary>
readonly record struct PaintedParts(
    UiGroup? Group,
    UiClip? Clip,
    UiShine? Shine,
    UiCanvas? Canvas,
    bool InWorld,
    bool HasGraphics
)
{
    public static PaintedParts Of(Node node)
    {
        if (node is UiNode ui)
            return ui.PaintedParts ??= Find(node);
        return Find(node);
    }

    static PaintedParts Find(Node node)
    {
        UiGroup? group = null;
        UiClip? clip = null;
        UiShine? shine = null;
        UiCanvas? canvas = null;
        var (inWorld, graphics) = (false, false);
        foreach (var component in node.Components)
            switch (component)
            {
                case UiGraphic:
                    graphics = true;
                    break;
                case UiGroup found:
                    group ??= found;
                    break;
                case UiClip found:
                    clip ??= found;
                    break;
                case UiShine found:
                    shine ??= found;
                    break;
                case UiCanvas found:
                    canvas ??= found;
                    break;
                case UiWorldCanvas:
                    inWorld = true;
                    break;
            }
        return new(group, clip, shine, canvas, inWorld, graphics);
    }

    /// <summary>Whether the node is drawn and hit-tested apart from its parent.</summary>
    public bool StartsOwnTree => InWorld || Canvas is { IsLayer: true };

    /// <summary>The shine on the node while it lights the node's graphics.</summary>
    public UiShine? Lit => Shine is { IsActive: true } lit && (lit.IsSweeping || lit.IsGlowing) ? lit : null;

    public void ApplyGroup(ref float opacity, ref float grey)
    {
        if (Group is { Enabled: true } group)
            (opacity, grey) = (opacity * group.Opacity, Math.Max(grey, group.Grey));
    }
}
