/*
 * Builds decorations and anchors that accompany other nodes, such as rays, a selection rim,
 * ornaments and path dots. Each factory wires its view to the shape, image or offset it needs and
 * attaches it to the returned node. Rays and Selection leave their parent's layout and take no
 * hits, so adding them neither moves its content nor blocks its presses.
 */
namespace Furrowdale.UI;

public static partial class Kit
{
    /// <summary>Turning rays, centred in their parent. Put them before what they stand behind.</summary>
    public static UiNode Rays(out ShineEffectView view, float size)
    {
        view = new();
        return Box("Rays", size)
            .Holding(Ui.Image(UIAssets.GetFrame("ui_rays")).Stretch().With(out view.shine))
            .IgnoreLayout()
            .NoHits()
            .With(view);
    }

    /// <summary>A green rim around its parent, off at first.</summary>
    public static UiNode Selection(out SelectedItemView view, float radius = 24)
    {
        // The same shape is a component of the node and the view's innerGlow, so enabling that one
        // object shows the rim.
        var rim = new UiShape
        {
            Style = new(Color.Clear, radius) { Stroke = Palette.Confirm, StrokeWidth = 7 },
            Enabled = false,
        };
        return Ui.Box("Selection").Stretch().IgnoreLayout().NoHits().With(rim).With(view = new() { innerGlow = rim });
    }

    public static UiNode Pattern(out PatternShirt row, int count = 3)
    {
        var node = Row(14).With(out row);
        row.patternsCount = count;
        return node;
    }

    public static UiNode Ornament(out DecorationOrnamentView view, float width = 180)
    {
        const string FLOURISH =
            "M50 0L58 50L50 100L42 50ZM38 50Q28 0 0 50Q28 100 38 50ZM62 50Q72 0 100 50Q72 100 62 50Z";
        // The height is a sixth of the width, so the default of 180 gives 30.
        var node = Ui.Shape(out var shape, new(Color.White) { Path = FLOURISH }).Sized(width, width / 6);
        shape.Color = Palette.SandDark;
        return node.With(view = new() { decoration = shape });
    }

    /// <summary>The dot that a <see cref="PathwayRenderer"/> repeats.</summary>
    public static UiNode PathDot(out PathNode dot, float size = 20)
    {
        dot = new();
        var style = new ShapeStyle(Palette.Parchment, ShapeStyle.Round) { Stroke = Palette.Ink, StrokeWidth = 3 };
        return Ui.Shape(out dot.background, style, Ui.Image(out dot.foreground).Stretch()).Sized(size).With(dot);
    }

    /// <summary>The place beside a window's frame, on its left or right, where commentators come to stand.</summary>
    public static UiNode Commentators(out CommentatorViewController controller, Place side = Place.Left)
    {
        // One sign drives both shifts: on the left it is -1, which gives an offset of -WIDTH and
        // puts the node 0.45 of WIDTH to the left of the bottom left corner. Any side but Left is
        // treated as the right.
        var outwards = side == Place.Left ? -1 : 1;
        controller = new() { commentatorOffset = outwards * WindowCommentator.WIDTH };
        return Ui.Box("Commentators")
            .OnCorner(side == Place.Left ? Place.BottomLeft : Place.BottomRight)
            .At(outwards * WindowCommentator.WIDTH * 0.45f, 0)
            .With(controller);
    }
}
