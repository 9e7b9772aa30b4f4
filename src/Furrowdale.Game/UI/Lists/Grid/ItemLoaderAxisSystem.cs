namespace Furrowdale.UI;

/// <summary>
/// The arithmetic of a scrolling grid: cells, pages, and which indices need views. A line is a row of a vertical list
/// or a column of a horizontal one, and distances run from the start of the content along the scroll axis.
/// </summary>
public abstract class ItemLoaderAxisSystem<T>(
    BaseScrollPane pane,
    Axis axis,
    int crossCount,
    Insets padding,
    Vector2 itemOffset
)
    where T : BaseRenderableItem
{
    const float SWIPE_THRESHOLD = 0.1f;

    /// <summary>The range changes when its outermost view is this part of a viewport from coming into sight.</summary>
    const float RECYCLING_THRESHOLD = 0.25f;

    /// <summary>The viewports that a range covers.</summary>
    const float MIN_COVERAGE = 2;

    protected readonly int perLine = Math.Max(crossCount, 1);

    Vector2 itemSize;

    // Where the first and the last of the placed views begin.
    (float first, float last)? placed;

    public int itemsCount { get; set; }

    /// <summary>The whole lines that fit the viewport.</summary>
    public int itemsPerAxis { get; private set; } = 1;
    public int itemsPerPage => itemsPerAxis * perLine;
    public int pagesCount => (itemsCount + itemsPerPage - 1) / itemsPerPage;
    public virtual int lineCount => (itemsCount + perLine - 1) / perLine;

    public virtual int preferredRenderCount =>
        Math.Max((int)MathF.Ceiling(viewLength * MIN_COVERAGE / step) * perLine, itemsPerPage + perLine);

    /// <summary>The page in the middle of the viewport.</summary>
    public int currentPage => LimitPage((int)MathF.Floor((scrolled - margin + viewLength / 2) / step / itemsPerAxis));

    float viewLength => pane.viewport.Size.Along(axis);
    float gap => itemOffset.Along(axis);
    float step => Math.Max(itemSize.Along(axis) + gap, 1);
    float margin => padding.Leading(axis);
    float scrolled => Forward(pane.content.AnchoredPosition);

    /// <summary>Also counts the lines of a page again, for the viewport as it is now.</summary>
    public void SetItemSize(Vector2 size)
    {
        itemSize = size;
        CalculateItemsPerPageCount();
    }

    /// <summary>Counts the whole lines that fit the viewport; never fewer than one.</summary>
    public void CalculateItemsPerPageCount() => itemsPerAxis = Math.Max((int)((viewLength + 0.01f) / step), 1);

    public abstract int CalculateColumn(int itemIndex);

    public abstract int CalculateRow(int itemIndex);

    /// <summary>The indices that need views at the present position.</summary>
    public virtual (int start, int end) GetVisibleIndexRange()
    {
        int start = GetViewportIndexRange().start;
        return (start, Math.Min(start + preferredRenderCount, itemsCount));
    }

    /// <summary>One page of indices, from the first line in sight.</summary>
    public (int start, int end) GetViewportIndexRange()
    {
        float position = Math.Min(scrolled, pane.content.Size.Along(axis) - viewLength);
        int start = (int)Math.Max((position - margin + gap) / step, 0) * perLine;
        return (start, start + itemsPerPage);
    }

    public void UpdateBounds(List<T> items)
    {
        if (items.Count == 0)
            return;
        var (first, last) = (int.MaxValue, int.MinValue);
        foreach (var item in items)
        {
            int line = axis == Axis.Vertical ? CalculateRow(item.renderIndex) : CalculateColumn(item.renderIndex);
            (first, last) = (Math.Min(first, line), Math.Max(last, line));
        }
        placed = (margin + first * step, margin + last * step);
    }

    /// <summary>The new range after a move of the content, or null while the placed views still do.</summary>
    public (int start, int end)? ScrollValueChangedHandler(Vector2 velocity)
    {
        if (placed is not var (first, last))
            return null;
        float reach = viewLength * RECYCLING_THRESHOLD;
        if (Forward(velocity) < 0 && first + itemSize.Along(axis) > scrolled - reach)
            return GetRangeTowardsStart();
        return Forward(velocity) > 0 && last < scrolled + viewLength + reach ? GetVisibleIndexRange() : null;
    }

    public int GetNextPage(int fromPage, Vector2 swipeDirection) =>
        Forward(swipeDirection) is var push && Math.Abs(push) > SWIPE_THRESHOLD
            ? LimitPage(fromPage + Math.Sign(push))
            : fromPage;

    public Vector2 GetPageSize() =>
        new Vector2(perLine).With(axis, itemsPerAxis) * (itemSize + itemOffset) - itemOffset;

    protected virtual (int start, int end) GetRangeTowardsStart()
    {
        int lines = (int)MathF.Ceiling((Math.Max(scrolled, 0) + viewLength - margin + gap) / step);
        int end = Math.Min(lines * perLine, itemsCount);
        return (Math.Max(end - preferredRenderCount, 0), end);
    }

    protected virtual int LimitPage(int page) => Math.Max(Math.Min(page, pagesCount - 1), 0);

    /// <summary>How far a move of the content takes the list towards its end.</summary>
    float Forward(Vector2 move) => axis == Axis.Vertical ? move.Y : -move.X;
}

/// <summary>Fills row by row.</summary>
public class ItemLoaderVerticalSystem<T>(BaseScrollPane pane, int cols, Insets padding, Vector2 itemOffset)
    : ItemLoaderAxisSystem<T>(pane, Axis.Vertical, cols, padding, itemOffset)
    where T : BaseRenderableItem
{
    public override int CalculateColumn(int itemIndex) => itemIndex % perLine;

    public override int CalculateRow(int itemIndex) => itemIndex / perLine;
}

/// <summary>Fills column by column.</summary>
public class ItemLoaderHorizontalSystem<T>(BaseScrollPane pane, int rows, Insets padding, Vector2 itemOffset)
    : ItemLoaderAxisSystem<T>(pane, Axis.Horizontal, rows, padding, itemOffset)
    where T : BaseRenderableItem
{
    public override int CalculateColumn(int itemIndex) => itemIndex / perLine;

    public override int CalculateRow(int itemIndex) => itemIndex % perLine;
}

/// <summary>Fills page by page, each row by row. The current page and its two neighbours have views.</summary>
public class ItemLoaderHorizontalPagedSystem<T>(BaseScrollPane pane, int rows, Insets padding, Vector2 itemOffset)
    : ItemLoaderHorizontalSystem<T>(pane, rows, padding, itemOffset)
    where T : BaseRenderableItem
{
    public override int preferredRenderCount => itemsPerPage * 2;
    public override int lineCount =>
        itemsCount / itemsPerPage * itemsPerAxis + Math.Min(itemsCount % itemsPerPage, itemsPerAxis);

    public override int CalculateColumn(int itemIndex) =>
        (itemIndex - PlaceOnPage(itemIndex)) / perLine + PlaceOnPage(itemIndex) % itemsPerAxis;

    public override int CalculateRow(int itemIndex) => PlaceOnPage(itemIndex) / itemsPerAxis;

    public override (int start, int end) GetVisibleIndexRange() =>
        (LimitPage(currentPage - 1) * itemsPerPage, (LimitPage(currentPage + 1) + 1) * itemsPerPage);

    protected override (int start, int end) GetRangeTowardsStart() => GetVisibleIndexRange();

    int PlaceOnPage(int itemIndex) => (itemIndex % itemsPerPage + itemsPerPage) % itemsPerPage;
}

/// <summary>Pages without end, in both directions.</summary>
public class ItemLoaderHorizontalLoopPagedSystem<T>(BaseScrollPane pane, int rows, Insets padding, Vector2 itemOffset)
    : ItemLoaderHorizontalPagedSystem<T>(pane, rows, padding, itemOffset)
    where T : BaseRenderableItem
{
    protected override int LimitPage(int page) => page;
}
