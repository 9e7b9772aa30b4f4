using SkiaSharp;

namespace Furrowdale.Engine.UI;

/// <summary>The root of a UI tree in the world: one unit to a world unit, sorted and culled like a sprite.</summary>
public sealed class UiWorldCanvas : Renderer
{
    /// <summary>How far text and particles may stick out of their nodes' rectangles without being culled too early.</summary>
    public float Overhang { get; set; } = 400;

    /// <summary>
    /// What the tree draws on: each shape's and picture's reach, and the rectangles of the rest with the overhang.
    /// It tells nothing of its changes, so the world's kept picture paints all of this again in every frame: the
    /// rectangle of the root alone with the overhang would have a few arrows around a carried building paint most of
    /// the screen again, and so the whole world in every frame.
    /// </summary>
    public override Rect LocalBounds
    {
        get
        {
            if (Node is not UiNode root || !Matrix3x2.Invert(root.WorldMatrix, out var toCanvas))
                return default;
            Rect? covered = null;
            Cover(root, toCanvas, ref covered);
            return covered ?? default;
        }
    }

    /// <summary>Adds what a node and its tree draw on, skipping what the painter skips.</summary>
    void Cover(Node node, in Matrix3x2 toCanvas, ref Rect? covered)
    {
        if (node.Scale.X == 0 || node.Scale.Y == 0 || node.Get<UiGroup>() is { Enabled: true, Opacity: <= 0 })
            return;
        if (node is UiNode ui)
            foreach (var component in ui.Components)
            {
                if (component is not UiGraphic { Enabled: true, Color.A: > 0 } graphic || graphic is UiHitArea)
                    continue;
                var rect = ui.Rect;
                var reach = graphic.Covers(new SKRect(rect.XMin, -rect.YMax, rect.XMax, -rect.YMin), Overhang);
                var own = new Rect(reach.Left, -reach.Bottom, reach.Width, reach.Height).Transform(
                    ui.WorldMatrix * toCanvas
                );
                covered = covered?.Union(own) ?? own;
            }
        for (var i = 0; i < node.Children.Count; i++)
            if (node.Children[i] is { Active: true } child && !UiSystem.StartsOwnTree(child))
                Cover(child, toCanvas, ref covered);
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        UiSystem.WorldCanvases.Add(this);
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        UiSystem.WorldCanvases.Remove(this);
    }

    protected override void Draw(WorldCanvas canvas)
    {
        using var space = canvas.EnterSpace(Matrix3x2.Identity);
        UiPainter.Draw(canvas.Skia, Node, canvas.Alpha);
    }
}
