namespace Furrowdale.UI;

// Bringing items and pages into view: by code, swipes and arrows.
public partial class ScrollableItemLoader<T, D>
{
    const float SCROLL_TIME = 0.5f;
    const float SHIFT_TIME = 0.2f;

    int prevPageIndex = -1;
    int swipeStartPage;
    int shift;

    public int currentPageIndex => axisSystem?.currentPage ?? 0;
    public int itemCountPerPage => columnCount * rowsCount;
    public int itemPerPage => axisSystem?.itemsPerPage ?? itemCountPerPage;

    Vector2 step => itemSize + new Vector2(itemOffsetX, itemOffsetY);

    /// <summary>While the list glides to a place, its views take no clicks.</summary>
    bool isGliding
    {
        get;
        set => itemContainer.GetOrAdd<UiGroup>().TakesHits = !(field = value);
    }

    /// <summary>Draws the list scrolled to a model, and then calls back. False if the model is not in the list.</summary>
    public bool ShowConcreteItem(D? itemData, Action? callback = null, bool attractAttention = true)
    {
        if (itemData is null || totalItemCount == 0)
            return false;
        if (IndexOf(itemData) is not (>= 0 and var index))
        {
            Logger.LogWarn($"Not found item by data: {itemData}");
            return false;
        }
        DrawAt(
            () => GetItemScrollPosition(index),
            () =>
            {
                if (attractAttention)
                    AttractAttentionToItem(itemData);
                callback?.Invoke();
            }
        );
        return true;
    }

    /// <summary>Glides to an item. The callback is dropped if something else moves the list first.</summary>
    public void ScrollToItemAt(int index, Action? callback = null) => ScrollToItemAt(index, SCROLL_TIME, callback);

    /// <summary>Glides to an item over the seconds that its distance from the content's place asks for.</summary>
    public void ScrollToItemAt(int index, Func<Vector2, float> duration, Action? callback = null)
    {
        if (index >= 0 && index < totalItemCount && scroll is not null)
            ScrollToItemAt(index, duration(GetItemScrollPosition(index) - content!.AnchoredPosition), callback);
        else
            ScrollToItemAt(index, SCROLL_TIME, callback);
    }

    void ScrollToItemAt(int index, float duration, Action? callback)
    {
        if (index >= 0 && index < totalItemCount)
            GlideTo(GetItemScrollPosition(index), callback, duration);
    }

    /// <summary>Jumps to a page, counted from 0.</summary>
    public void ShowPage(int pageNumber) => ShowPageHandler(pageNumber);

    public void AttractAttentionToItem(D itemData)
    {
        foreach (var item in itemArray.FindAll(item => item.HasEqualData(itemData)))
            item.AttractAttention();
    }

    public int GetPageByItemIndex(int index) => index / Math.Max(itemPerPage, 1);

    /// <summary>The position of the content that shows an item.</summary>
    public Vector2 GetItemScrollPosition(int index) =>
        !itemSizeSet || scroll is null ? default
        : controlType == ControlType.Swipe ? GetPagePosition(GetPageByItemIndex(index))
        : axis == Axis.Vertical ? ClampPosition(new(0, GetItemY(index) - scroll.viewport.Height / 2))
        : ClampPosition(new(-step.X * CalculateColumn(index), 0));

    /// <summary>The position of the content that shows a page. The last page ends with the content.</summary>
    public Vector2 GetPagePosition(int page)
    {
        if (axisSystem is null)
            return default;
        var direction = axis == Axis.Vertical ? Vector2.UnitY : -Vector2.UnitX;
        var position = direction * step * axisSystem.itemsPerAxis * page;
        return looped ? position : ClampPosition(position);
    }

    public virtual void NextPageHandler() => TurnPage(forward: true);

    public virtual void PreviousPageHandler() => TurnPage(forward: false);

    protected virtual float GetItemY(int index) => step.Y * CalculateRow(index);

    protected virtual void ShowPageHandler(int pageNumber) =>
        DrawAt(() => GetPagePosition(pageNumber), () => AfterShowPage(pageNumber));

    protected virtual void AfterShowPage(int pageNumber) => changeTargetItemSignal.Invoke();

    protected virtual void DragStartHandler() => scroll!.ShowScrollbar();

    protected virtual void DragEndHandler(DraggedDirection draggedDirection)
    {
        scroll!.HideScrollbar();
        if (controlType == ControlType.Shift && scroll.scroll.IsDragging)
            SnapToItem(forward: draggedDirection == DraggedDirection.Left);
    }

    protected virtual void UpdateArrows()
    {
        if (arrows is null || looped || scroll is null)
            return;
        bool scrolls = itemArray.Count > 0 && content!.Width > scroll.viewport.Width;
        arrows.ShowFor(scrolls ? scroll.horizontalScrollPercentage : null);
    }

    // Heard once, as the list is set up: its own arrows and scroll pane go with it.
    void ListenToControls(BaseScrollPane pane)
    {
        if (controlType == ControlType.Shift)
        {
            ListenForLife(arrows?.startShiftIndexes, StartShiftIndexesHandler);
            ListenForLife(arrows?.stopShiftIndexes, StopShiftIndexesHandler);
        }
        else if (controlType == ControlType.Swipe)
        {
            ListenForLife(arrows?.showPreviousPage, PreviousPageHandler);
            ListenForLife(arrows?.showNextPage, NextPageHandler);
            ListenForLife(pane.onSwipeStart, SwipeStartHandler);
            ListenForLife(pane.onSwipe, SwipeHandler);
        }
        if (!scrollbarAutoHide)
            return;
        ListenForLife(pane.onDragStart, DragStartHandler);
        ListenForLife(pane.onDragEnd, DragEndHandler);
    }

    Vector2 ClampPosition(Vector2 position)
    {
        var range = Vector2.Max(default, content!.Size - scroll!.viewport.Size);
        return new(Math.Clamp(position.X, -range.X, 0), Math.Clamp(position.Y, 0, range.Y));
    }

    void DrawAt(Func<Vector2> position, Action callback)
    {
        if (scroll is null)
        {
            DrawLoader();
            callback();
            return;
        }
        Prepare();
        scroll.SetPosition(position());
        RenderLoader(content!.AnchoredPosition, callback).Forget();
    }

    void GlideTo(Vector2 position, Action? callback = null, float duration = SCROLL_TIME)
    {
        if (scroll is null)
        {
            callback?.Invoke();
            return;
        }
        scroll.ScrollToPosition(
            position,
            () => AfterScrollToPosition(callback),
            duration,
            onInterrupted: () => isGliding = false
        );
        // Starting the glide ends the one before it, and gives that one's views their clicks back.
        BeforeScrollToPosition(position);
    }

    void BeforeScrollToPosition(Vector2 position) => isGliding = position != content!.AnchoredPosition;

    void AfterScrollToPosition(Action? callback)
    {
        isGliding = false;
        ScrollHandler(default);
        callback?.Invoke();
        // After as many pages as there are models, an endless list looks as it did at its start.
        if (looped && totalItemCount > 0 && Math.Abs(currentPageIndex) >= totalItemCount)
            ShowPage(currentPageIndex % totalItemCount);
    }

    void UpdatePageIndex(int page)
    {
        if (page != prevPageIndex)
            changePageSignal.Invoke(prevPageIndex = page);
    }

    void SwipeStartHandler()
    {
        swipeStartPage = currentPageIndex;
        scroll!.StopScrollAnimation();
    }

    void SwipeHandler(Vector2 swipeDirection)
    {
        if (isCentered || !itemSizeSet || axisSystem is null)
            return;
        int page = currentPageIndex;
        if (page == swipeStartPage)
            page = axisSystem.GetNextPage(page, swipeDirection);
        GlideTo(GetPagePosition(page));
        UpdatePageIndex(page);
    }

    void TurnPage(bool forward)
    {
        swipeStartPage = currentPageIndex;
        SwipeHandler(new Vector2(-1, 1) * (forward ? 1 : -1));
    }

    void StartShiftIndexesHandler(int shift)
    {
        this.shift = shift;
        scroll!.StartShiftIndexes(new(-step.X * shift, 0), SHIFT_TIME);
    }

    void StopShiftIndexesHandler()
    {
        scroll!.StopShiftIndexes();
        SnapToItem(forward: shift > 0);
    }

    void SnapToItem(bool forward) =>
        ScrollToItemAt(Math.Min(axisSystem!.GetViewportIndexRange().start + (forward ? 1 : 0), totalItemCount - 1));
}
