/*
 * Keeps views for a range of indexes and swaps them at the ends of that range as the content
 * moves. SetupHandler reads the control type, InitOnce builds the axis system that suits it, and
 * AfterDataSet gives that system the model count. From then on a draw or a scroll yields a range,
 * and RenderItems drops the views outside it and draws the missing ones. The fields startIndex and
 * endIndex must describe what itemArray holds, because the next range is compared with them.
 * Without a scroll pane there is no axis system, and the base class draws the whole grid.
 */
namespace Furrowdale.UI;

/// <summary>
/// The list for any number of models of one size. Only about two viewports of views exist; they are reused as it scrolls.
/// </summary>
public partial class ScrollableItemLoader<T, D> : PooledItemLoader<T, D>
    where T : BaseRenderableItem
    where D : class, IRenderableItem
{
    /// <summary>Raised with the new page, counted from 0.</summary>
    public readonly Signal<int> changePageSignal = new();

    /// <summary>Raised when <see cref="ShowPage"/> has drawn its page.</summary>
    public readonly Signal changeTargetItemSignal = new();

    protected ControlType controlType = ControlType.None;
    protected Axis axis;
    protected Arrows? arrows;
    protected bool looped;

    // Both are missing only in a plain grid.
    protected BaseScrollPane? scroll;
    protected ItemLoaderAxisSystem<T>? axisSystem;

    bool scrollbarAutoHide;
    bool preventScrollHandler;
    Vector2 prevPosition;
    Vector2 prevViewportSize;

    public bool verticalScrollVisible
    {
        set => scroll?.verticalScrollVisible = value;
    }

    public bool horizontalScrollVisible
    {
        set => scroll?.horizontalScrollVisible = value;
    }

    protected override bool hideItemsInPool => scroll?.hideItemsInPool ?? true;

    protected RenderReady renderReady => field ??= Node.Add(new RenderReady { async = true });

    /// <summary>
    /// Keeps the scroll position. The views appear once the list has been shown for a frame, but at once when it shows
    /// again the models that it showed as it left the stage.
    /// </summary>
    public override void DrawLoader()
    {
        if (axisSystem is null)
        {
            base.DrawLoader();
            return;
        }
        if (TakeBackAsLeft())
            return;
        Prepare();
        RenderLoader(content!.AnchoredPosition).Forget();
    }

    /// <summary>Draws from the start of the list.</summary>
    public void Redraw()
    {
        scroll?.SetPosition(default);
        DrawLoader();
    }

    public void ResetScrollPosition() => ScrollToStart().Forget();

    public void UpdateViewportItems()
    {
        GetVisibleIndexRange(out int start, out int end);
        RenderItems(start, end, force: true);
    }

    public void GetVisibleIndexRange(out int start, out int end) =>
        (start, end) = isCentered || axisSystem is null ? (0, totalItemCount) : axisSystem.GetVisibleIndexRange();

    public void SetHorizontalFit(bool fit) =>
        horizontalLayout = fit ? ItemLoaderConfigurator.Layout.FitSize : ItemLoaderConfigurator.Layout.None;

    public override void RemoveItems()
    {
        base.RemoveItems();
        // With the old range kept, the next RenderItems for that same range would return early and
        // leave the list empty.
        ClearIndexes();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _ = renderReady;
    }

    protected override void SetupHandler(ItemLoaderConfigurator configurator)
    {
        base.SetupHandler(configurator);
        (controlType, padding, looped) = (configurator.controlType, configurator.containerOffset, configurator.looped);
        (scroll, scrollbarAutoHide, arrows) = (
            configurator.baseScrollPane,
            configurator.scrollbarAutoHide,
            configurator.arrows
        );
        if (controlType == ControlType.None)
            return;
        // A Shift list is one horizontal row whatever axis is configured. In other horizontal
        // lists cellsCount is the number of rows, not of columns as the base took it, and
        // CountCells works out the columns.
        axis = controlType == ControlType.Shift ? Axis.Horizontal : configurator.axis;
        if (axis == Axis.Horizontal)
            rowsCount = controlType == ControlType.Shift ? 1 : configurator.cellsCount;
        // Turns off both fits, so FitSizeByChildrenHandler leaves the node's size alone.
        horizontalLayout = verticalLayout = ItemLoaderConfigurator.Layout.None;
    }

    protected override void InitOnce()
    {
        base.InitOnce();
        addItemToBottom = false;
        if (scroll is null)
            return;
        scroll.Init(looped);
        (scroll.horizontal, scroll.vertical) = (axis == Axis.Horizontal, axis == Axis.Vertical);
        (scroll.horizontalScrollVisible, scroll.verticalScrollVisible) = (
            scroll.horizontal && controlType == ControlType.Drag,
            scroll.vertical
        );
        var gaps = new Vector2(itemOffsetX, itemOffsetY);
        // A vertical list is given its columns and a horizontal one its rows: the cells that lie
        // across the scroll. Horizontal lists other than Drag get a paged system, and looped
        // changes the choice only among those.
        axisSystem =
            axis == Axis.Vertical ? new ItemLoaderVerticalSystem<T>(scroll, columnCount, padding, gaps)
            : controlType == ControlType.Drag ? new ItemLoaderHorizontalSystem<T>(scroll, rowsCount, padding, gaps)
            : looped ? new ItemLoaderHorizontalLoopPagedSystem<T>(scroll, rowsCount, padding, gaps)
            : new ItemLoaderHorizontalPagedSystem<T>(scroll, rowsCount, padding, gaps);
        if (!scrollbarAutoHide)
            scroll.ShowScrollbar();
        ListenForLife(scroll.onValueChanged, ScrollHandler);
        ListenToControls(scroll);
    }

    protected override void AfterDataSet()
    {
        // Matches no page from 0 up, so the first UpdatePageIndex after new data raises
        // changePageSignal even for page 0.
        prevPageIndex = -1;
        CountCells();
    }

    protected override bool parksOnLeaving => true;

    protected override bool drawPending => drawAsked;

    protected override void AfterRemovedFromStage()
    {
        // Taken before the base call, which parks the views through RemoveItems and so sets both
        // indexes to 0.
        left = (startIndex, endIndex, totalItemCount, content?.AnchoredPosition ?? default);
        base.AfterRemovedFromStage();
    }

    protected void RenderItems(int start, int end, bool force)
    {
        // Clamping turns a range of -2 to 6 over 10 models into 0 to 6. A looped list with models
        // keeps such indexes, and GetDataIndex wraps them.
        if (!looped || totalItemCount == 0)
            (start, end) = (Math.Max(start, 0), Math.Min(end, totalItemCount));
        if (!force && start == startIndex && end == endIndex)
            return;
        for (int i = itemArray.Count - 1; i >= 0; i--)
            if (itemArray[i].renderIndex < start || itemArray[i].renderIndex >= end)
                RemoveItem(itemArray[i]);
        // Must run before the new range is stored, because it compares that range with the old one
        // in the fields.
        RenderNewItemsInRange(start, end);
        (startIndex, endIndex) = (start, end);
        AfterRenderItems();
    }

    /// <summary>Places the views that the range lacks; those that stay are not redrawn.</summary>
    protected virtual void RenderNewItemsInRange(int start, int end)
    {
        // Copied first, because drawing a range overwrites startIndex and endIndex. Going from
        // 4-12 to 6-14, the first call is 6 to 4 and draws nothing, and the second draws 12 and
        // 13. With no views left, the first call draws the whole range.
        var (keptStart, keptEnd) = itemArray.Count > 0 ? (startIndex, endIndex) : (end, end);
        RenderItems(start, keptStart);
        RenderItems(keptEnd, end);
    }

    protected virtual void AfterRenderItems() => axisSystem?.UpdateBounds(itemArray);

    /// <summary>
    /// Wraps either way: with 5 models, -1 becomes 4 and 7 becomes 2. It divides by the model
    /// count, so an empty looped list must not get here; RenderItems gives it an empty range.
    /// </summary>
    protected override int GetDataIndex(int index) =>
        looped ? (index % totalItemCount + totalItemCount) % totalItemCount : index;

    protected override int CalculateColumn(int itemIndex) =>
        axisSystem?.CalculateColumn(itemIndex) ?? base.CalculateColumn(itemIndex);

    protected override int CalculateRow(int itemIndex) =>
        axisSystem?.CalculateRow(itemIndex) ?? base.CalculateRow(itemIndex);

    protected override void FitSizeByChildrenHandler()
    {
        int columns = columnCount > 0 ? Math.Min(totalItemCount, columnCount) : totalItemCount;
        var size = GridSize(columns, Math.Min(CeilDiv(totalItemCount, columns), rowsCount));
        if (fitsWidth)
            UiNode.Width = size.X;
        if (fitsHeight)
            UiNode.Height = size.Y;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        changeTargetItemSignal.Dispose();
    }

    static int CeilDiv(int count, int size) => size > 0 ? (count + size - 1) / size : 0;

    /// <summary>
    /// Each cell brings a gap, and the last gap is taken off: 3 columns of 100 with gaps of 10 give
    /// 320. An empty grid would fall below zero, so it is held at 0 and only the padding remains.
    /// </summary>
    Vector2 GridSize(int columns, int rows) =>
        Vector2.Max(default, new Vector2(columns, rows) * step - new Vector2(itemOffsetX, itemOffsetY))
        + new Vector2(padding.Total(Axis.Horizontal), padding.Total(Axis.Vertical));

    void CountCells()
    {
        if (axisSystem is null)
            return;
        axisSystem.itemsCount = totalItemCount;
        // The count across the scroll is fixed and the other follows from the models: 10 models in
        // 3 columns make 4 rows.
        if (axis == Axis.Vertical)
            rowsCount = CeilDiv(totalItemCount, columnCount);
        else
            columnCount = CeilDiv(totalItemCount, rowsCount);
    }

    Task ScrollToStart() =>
        scroll is null ? Task.CompletedTask : LayoutWait.AfterRendered(renderReady, this, ScrollToStartNow);

    void ScrollToStartNow()
    {
        scroll!.SetPosition(default);
        ScrollHandler(default);
    }

    void ScrollHandler(Vector2 normalizedPosition)
    {
        if (preventScrollHandler || itemArray.Count == 0)
            return;
        var velocity = content!.AnchoredPosition - prevPosition;
        prevPosition = content.AnchoredPosition;
        if (prevViewportSize != scroll!.viewport.Size)
            FitToViewport();
        else if (axisSystem!.ScrollValueChangedHandler(velocity) is var (start, end))
            RenderItems(start, end, force: false);
        UpdateArrows();
        // During a glide the pages passed over are not announced; AfterScrollToPosition clears the
        // flag and calls here again for the page reached.
        if (!isGliding)
            UpdatePageIndex(currentPageIndex);
    }
}
