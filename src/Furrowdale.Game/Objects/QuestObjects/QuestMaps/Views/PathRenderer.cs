namespace Furrowdale.Objects.QuestObjects;

/// <summary>
/// Draws the paths between the quests of a chain: an arrow or a row of dots from one point to another. Points and
/// lengths are the library's, at half the window's scale with y down; what it makes is in window units.
/// </summary>
public static class PathRenderer
{
    public const string TYPE_ARROW = "arrow";
    public const string TYPE_POINT = "point";

    const float DOT_RADIUS = 3;
    const float DOT_STEP = 11;

    public static UiNode RenderPath(
        string type,
        float fromX,
        float fromY,
        float toX,
        float toY,
        float delta,
        float startOffset,
        Color color
    )
    {
        var (dx, dy) = ((double)toX - fromX, (double)toY - fromY);
        var width = (float)(Math.Sqrt(dx * dx + dy * dy) - delta);
        var piece = type == TYPE_ARROW ? DrawArrow(width, startOffset, color) : DrawPoints(width, startOffset, color);
        var result = new UiNode("Result");
        result.SetAnchors(new(0, 1), new(0, 1));
        result.Pivot = new(0, 1);
        result.SizeDelta = piece.SizeDelta;
        piece.SetParent(result);
        piece.SetAnchors(new(0, 1), new(0, 1));
        piece.Pivot = new(0, 1);
        piece.AnchoredPosition = new(piece.AnchoredPosition.X, piece.SizeDelta.Y / 2);
        result.Rotation = GetAngle(dx, dy);
        return result;
    }

    /// <summary>Turns a piece drawn along +x towards the target, the library's y pointing down.</summary>
    public static float GetAngle(double dx, double dy)
    {
        var degrees = Math.Atan(dx / dy) * 180 / Math.PI;
        return (float)(dy >= 0 ? degrees - 90 : degrees + 90);
    }

    /// <summary>How many dots a path of that width holds, halves going to the even number.</summary>
    public static int CountDots(float width) => (int)Math.Round(width / DOT_STEP, MidpointRounding.ToEven);

    public static UiNode DrawArrow(float width, float startOffset, Color color)
    {
        var node = QuestMapPathArrowView.Build(out var view);
        view.arrowhead.Color = color;
        view.line.Color = color;
        var head = QuestMapPathArrowView.ARROWHEAD;
        var lineWidth = Math.Max(0, (width - head / 2) * 2);
        view.lineNode.SizeDelta = new(lineWidth, 10);
        view.lineNode.AnchoredPosition = new(head, -head / 2);
        node.SizeDelta = new(head + lineWidth, head);
        node.AnchoredPosition = new(2 * startOffset, 0);
        return node;
    }

    public static UiNode DrawPoints(float width, float startOffset, Color color)
    {
        var n = Math.Max(0, CountDots(width));
        var node = QuestMapPathPoints.Build(out _);
        for (var i = 0; i < n; i++)
        {
            var dot = DrawCircle(DOT_RADIUS, color);
            dot.SetParent(node);
            dot.SetAnchors(new(0, 0.5f), new(0, 0.5f));
            dot.Pivot = new(0, 0.5f);
            dot.AnchoredPosition = new((dot.SizeDelta.X / 2 + 5) * i * 2, 0);
        }
        var rowWidth = 12 * n + 10 * Math.Max(0, n - 1);
        node.SizeDelta = new(rowWidth, 12);
        var r = (float)Math.Round((width - rowWidth / 2f) / 2, MidpointRounding.ToEven);
        node.AnchoredPosition = new(2 * ((int)startOffset + r), 0);
        return node;
    }

    public static UiNode DrawCircle(float radius, Color color)
    {
        var node = QuestMapPathCircle.Build(out var circle);
        circle.shape.Color = color;
        node.SizeDelta = new(4 * radius, 4 * radius);
        return node;
    }
}
