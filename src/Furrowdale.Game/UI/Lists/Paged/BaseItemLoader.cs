/*
 * Spreads a list's views over pages of itemCountPerPage cells and scrolls between the pages.
 * ShowPage and Turn lead to ShowPageHandler, which stores the page number in the pagination,
 * renders if asked and ends in AfterShowPage; that raises changeTargetItemSignal and starts the
 * scroll tween. A finished drag stores its page and calls AfterShowPage itself. The pagination,
 * arrows and scroll view are optional, but a pagination must be set before Init, which sets it up,
 * and together with the scroll view before OnCreated, which wires drags and the wheel.
 */
namespace Furrowdale.UI;

/// <summary>A simple loader whose views lie on pages side by side, turned by a page strip, arrows, drags and the wheel.</summary>
public class BaseItemLoader : SimpleItemLoader, IPointerWheel
{
    const float SNAP_TIME = 0.4f;

    /// <summary>Raised after every change of page.</summary>
    public readonly Signal changeTargetItemSignal = new();

    protected Tween? shiftTween;

    /// <summary>
    /// Killed before a new snap, when a drag begins and on Clear, so that an old snap cannot pull
    /// against a new one or against the pointer.
    /// </summary>
    Tween? pagePositionTween;

    public Pagination? pagination { get; set; }
    public Arrows? arrows { get; set; }
    public ScrollRectWithSignals? scrollRect { get; set; }
    public float pageWidth { get; set; }

    /// <summary>Told after each count of the pages whether the page strip has anything to show.</summary>
    public Action<bool>? fitPageStrip { get; set; }

    /// <summary>
    /// Indexes are divided by it, so neither count may be 0. Two rows of four columns give 8.
    /// </summary>
    public int itemCountPerPage => rowsCount * columnCount;
    public virtual bool pageVisible => true;

    /// <summary>Counted from 1; 0 without a page strip.</summary>
    public int currentPageNumber
    {
        get => pagination?.currentPageNumber ?? 0;
        set => pagination?.currentPageNumber = value;
    }

    public bool usePageArrowShifting
    {
        set => arrows?.useOnlyShifting = value;
    }

    public override void Init(string itemType)
    {
        base.Init(itemType);
        CreatePagination();
        arrows?.visible = false;
    }

    /// <summary>
    /// The pagination must learn the new total before the arrows ask it whether they are needed and
    /// before the current page number is read for drawing.
    /// </summary>
    public override void DrawLoader()
    {
        RemoveItems();
        startIndex = 0;
        RefreshPagination();
        ShowArrows();
        ShowPage(currentPageNumber);
    }

    public virtual void Redraw()
    {
        if (totalItemCount > 0)
            DrawLoader();
        else
            Clear();
    }

    public override void Clear()
    {
        pagePositionTween?.Kill();
        base.Clear();
        pagination?.Clear();
        fitPageStrip?.Invoke(false);
    }

    /// <summary>
    /// Turns an index in the whole list into a place on its page: with 8 per page, index 19 gives
    /// 3.
    /// </summary>
    public override BaseRenderableItem GetItem(int itemIndex) => base.GetItem(itemIndex % itemCountPerPage);

    public void ShowArrows()
    {
        arrows?.visible = pagination?.GetArrowEnable() ?? false;
        fitPageStrip?.Invoke(pagination?.hasPageStrip ?? false);
    }

    public void SetPageVisibility(bool value) => pagination?.SetPageVisibility(value);

    public void ShowPage(int pageNumber) => ShowPageHandler(pageNumber, render: true);

    public void ShowFirstPage() => ShowPage(1);

    /// <summary>Only renders the last models; the page number stays.</summary>
    public void ShowLastPage()
    {
        // Takes a full page's worth counted from the end: 20 models with 8 per page ask for 12 up
        // to 20, not just the 4 left over for page 3. If all fit on one page, nothing is done.
        if (totalItemCount > itemCountPerPage)
            RenderItems(totalItemCount - itemCountPerPage, totalItemCount);
    }

    public void ShowNextPage() => ShowNextPageHandler(isHolding: false);

    public void ShowPreviousPage() => ShowPreviousPageHandler();

    public void OnCenterItemInScrollView(int index) => ShowPage(index + 1);

    public virtual void ShowItemByIndex(int itemIndex) => ShowPage(itemIndex / itemCountPerPage + 1);

    /// <summary>Turns to the model's page and draws attention to its view. False if it is not in the list.</summary>
    public bool ShowConcreteItem(IRenderableItem? model)
    {
        if (model is null || IndexOf(model) is not (>= 0 and var index))
            return false;
        ShowItemByIndex(index);
        (itemArray.Find(item => item.baseModel == model) ?? GetItem(index)).AttractAttention();
        return true;
    }

    public override void OnMouseWheel(float delta)
    {
        if (pagination is not { totalPageCount: > 1 })
            return;
        if (delta <= 0)
            ShowNextPage();
        else
            ShowPreviousPage();
    }

    /// <summary>
    /// A positive result goes back a page, so Y and X count in opposite directions: Y 0 and X 1
    /// give -1, the next page.
    /// </summary>
    public void OnWheel(PointerEvent pointer) => OnMouseWheel(pointer.Wheel.Y - pointer.Wheel.X);

    protected virtual string GetPaginationType() => pagination?.type ?? Pagination.DIGITAL_TYPE;

    protected virtual int GetPagesInRow() => 9;

    protected virtual void CreatePagination() =>
        pagination?.Init(GetPagesInRow(), GetPaginationType(), pageVisible, loop: false);

    protected virtual void RefreshPagination() => pagination?.RefreshPagination(totalItemCount, itemCountPerPage);

    protected virtual void ShowNextPageHandler(bool isHolding) => Turn(pagination?.nextPage, isHolding);

    protected virtual void ShowPreviousPageHandler() => Turn(pagination?.prevPage, isHolding: false);

    protected virtual void ShowPageHandler(int pageNumber, bool render, bool isHolding = false)
    {
        // A refused page ends here with no render, signal or scroll; without a pagination the
        // comparison is false and the work goes on.
        if (pagination?.CheckOnBorder(pageNumber) == true)
            return;
        currentPageNumber = pageNumber;
        if (render)
            RenderItems(0, 0);
        AfterShowPage(pageNumber);
    }

    protected virtual void AfterShowPage(int pageNumber)
    {
        changeTargetItemSignal.Invoke();
        SnapToPage();
    }

    protected virtual void ShiftIndexes(int shift) => ShiftIndexesHandler(shift);

    protected virtual void ShiftIndexesHandler(int shift)
    {
        if (!(shift < 0 && startIndex == 0) && !(shift > 0 && endIndex == totalItemCount))
            RenderItems(0, 0);
    }

    protected override void AfterDataSet()
    {
        pagination?.InitPagination(totalItemCount, itemCountPerPage);
        ShowArrows();
    }

    /// <summary>Puts the newest view in the middle of its cell, unless the content has a layout of its own.</summary>
    protected override void AlignItemsContainer()
    {
        if (scrollRect is null || content is null || content.Get<LayoutGroup>() is not null)
            return;
        // Cells fill row by row, then page by page. With 2 rows, 4 columns and pages of 800, the
        // 14th view has index 13: page 1, cell 5, so row 1, column 1. Its centre lies at x = 800 *
        // (1 + 1.5 / 4) = 1100 and three quarters of the height down, in content 1600 wide.
        var (page, cell) = Math.DivRem(itemArray.Count - 1, itemCountPerPage);
        var (row, column) = Math.DivRem(cell, columnCount);
        content.Width = pageWidth * (page + 1);
        itemArray[^1]
            .UiNode.PivotAt(Place.Center)
            .AnchorAt(Place.TopLeft)
            .At(pageWidth * (page + (column + 0.5f) / columnCount), -content.Height * (row + 0.5f) / rowsCount);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (pagination is null || scrollRect is null)
            return;
        ListenForLife(scrollRect.onBeginDragSignal, StopSettling);
        ListenForLife(scrollRect.onEndDragSignal, SettleAfterDrag);
        ListenForLife(scrollRect.onWheelSignal, OnWheel);
    }

    protected override void AfterAddedToStage()
    {
        Listen(pagination?.showPageSignal, ShowPageByPagination);
        Listen(arrows?.showFirstPage, ShowFirstPage);
        Listen(arrows?.showLastPage, ShowLastPage);
        Listen(arrows?.shiftIndexes, ShiftIndexes);
        Listen(arrows?.startShiftIndexes, StartShiftIndexesHandler);
        Listen(arrows?.stopShiftIndexes, StopShiftIndexesHandler);
    }

    // Its pages are drawn anew as it is shown again.
    protected override bool parksOnLeaving => false;

    void Turn(int? pageNumber, bool isHolding)
    {
        if (pageNumber is { } page)
            ShowPageHandler(page, render: false, isHolding);
    }

    void ShowPageByPagination(int pageNumber) => Turn(pageNumber, isHolding: false);

    void StartShiftIndexesHandler(int shift) =>
        Turn(shift > 0 ? pagination?.nextPage : pagination?.prevPage, isHolding: true);

    void StopShiftIndexesHandler()
    {
        shiftTween?.Kill();
        shiftTween = null;
        Turn(currentPageNumber, isHolding: false);
    }

    void SettleAfterDrag()
    {
        // Content.X falls below 0 as later pages come into view: -1250 with pages of 800 gives
        // 1.56, rounded to 2, so page 3.
        currentPageNumber = (int)MathF.Round(-scrollRect!.Content.X / pageWidth) + 1;
        // CheckOnBorder is not asked, so a drag that ends on the page it began on still snaps back
        // into place.
        AfterShowPage(currentPageNumber);
    }

    void SnapToPage()
    {
        if (pagination is null || scrollRect is not { } view)
            return;
        view.StopMovement();
        view.UiNode.LayoutNow();
        pagePositionTween?.Kill();
        float range = view.Content.Width - view.Viewport.Width;
        // The position runs from 0 to 1 over the width outside the viewport: content 2400,
        // viewport 800 and pages of 800 give 800 / 1600 = 0.5 for page 2. Content that fits gives
        // 0 without a division.
        float target = range > 0 ? Math.Min(pageWidth * (currentPageNumber - 1) / range, 1) : 0;
        pagePositionTween = Tween
            .Between(view.HorizontalPosition, target, SNAP_TIME, at => view.HorizontalPosition = at)
            .WithTarget(view);
    }

    void StopSettling() => pagePositionTween?.Kill();
}
