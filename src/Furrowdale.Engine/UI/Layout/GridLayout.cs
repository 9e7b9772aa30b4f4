namespace Furrowdale.Engine.UI;

/// <summary>Equal cells from the top left. Without a fixed number of columns or rows, as many fit as there is room for.</summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize
    {
        get;
        set => SetLayoutValue(ref field, value);
    } = new(100);
    public Vector2 Spacing
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    /// <summary>A fixed number of columns, or 0.</summary>
    public int Columns
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    /// <summary>A fixed number of rows, or 0. Columns take precedence.</summary>
    public int Rows
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    /// <summary>Horizontal fills row by row, vertical column by column.</summary>
    public Axis FillOrder
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    /// <summary>A short last line stands in the middle of the lines above it rather than at their start.</summary>
    public bool CenterLastLine
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    public override bool ControlsSize(Axis axis) => true;

    public override SizeRequest Measure(Axis axis)
    {
        int count = CollectItems().Count;
        float padding = Padding.Total(axis);
        if (axis == Axis.Horizontal && Columns == 0 && Rows == 0)
            return new SizeRequest(padding + Span(axis, Math.Min(count, 1)), padding + Span(axis, count));
        var (columns, rows) = Dimensions(count);
        return SizeRequest.Exactly(padding + Span(axis, axis == Axis.Horizontal ? columns : rows));
    }

    public override void Arrange(Axis axis)
    {
        var items = CollectItems();
        if (items.Count == 0)
            return;
        var (columns, rows) = Dimensions(items.Count);
        float start = StartOf(axis, Span(axis, axis == Axis.Horizontal ? columns : rows));
        int perLine = FillOrder == Axis.Horizontal ? columns : rows;
        float step = (CellSize + Spacing).Along(axis);
        int lastLine = (items.Count - 1) / perLine;
        float lastLineShift =
            CenterLastLine && axis == FillOrder ? (perLine * (lastLine + 1) - items.Count) * step / 2 : 0;
        for (int i = 0; i < items.Count; i++)
        {
            int cell = axis == FillOrder ? i % perLine : i / perLine;
            float shift = i / perLine == lastLine ? lastLineShift : 0;
            items[i].PlaceAt(axis, start + shift + cell * step, CellSize.Along(axis));
        }
    }

    (int Columns, int Rows) Dimensions(int count)
    {
        if (count == 0)
            return (0, 0);
        if (Columns == 0 && Rows > 0)
            return ((count + Rows - 1) / Rows, Math.Min(Rows, count));
        int fitting = (int)((InnerSize(Axis.Horizontal) + Spacing.X + 0.01f) / (CellSize.X + Spacing.X));
        int columns = Math.Clamp(Columns > 0 ? Columns : fitting, 1, count);
        return (columns, (count + columns - 1) / columns);
    }

    float Span(Axis axis, int cells) => cells * CellSize.Along(axis) + Math.Max(0, cells - 1) * Spacing.Along(axis);
}
