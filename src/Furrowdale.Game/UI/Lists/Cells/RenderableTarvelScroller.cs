namespace Furrowdale.UI;

/// <summary>The recycling list, with the game's arrows and a scroll bar that shows only while the list is moved.</summary>
public class RenderableTarvelScroller : RecyclingList
{
    const float TOLERANCE = 0.001f;
    const float STEP_TIME = 0.25f;

    public readonly Signal onValueChanged = new();

    /// <summary>Runs after every reload.</summary>
    public Action? onDrawCompleted;

    bool isJumping;

    public Arrows? arrows { get; set; }

    public UiNode container => Content;
    public bool isContentFittedScroll => ScrollRange <= 0;
    public UiGroup? scrollBarCanvasGroup => (VerticalBar ?? HorizontalBar)?.Node.GetOrAdd<UiGroup>();

    /// <summary>The content's anchored position along the list.</summary>
    public float containerPosition
    {
        get => Content.AnchoredPosition.Along(Direction);
        set => Content.AnchoredPosition = Content.AnchoredPosition.With(Direction, value);
    }

    /// <summary>Whether the player can scroll. Switching on touches only the list's own axis.</summary>
    public bool isScrolled
    {
        set
        {
            if (!value)
                (Horizontal, Vertical) = (false, false);
            else if (Direction == Axis.Horizontal)
                Horizontal = true;
            else
                Vertical = true;
        }
    }

    public bool arrowsVisible
    {
        get => arrows?.visible ?? false;
        set => arrows?.visible = value;
    }

    public void SetCountItemsToScrollByArrows(int count) => arrows?.shiftAmount = count;

    public IReadOnlyList<ListCell> GetActiveItems() => ActiveCells;

    public void RecycleCell(ListCell cellView) => Recycle(cellView);

    public void ClearAndRefreshActiveCellViews()
    {
        foreach (var cell in ActiveCells)
        {
            cell.Clear();
            cell.Refresh();
        }
    }

    /// <summary>Renumbers the cells after one whose model was removed.</summary>
    public void DecreaseIndexAfter(int cellIndex)
    {
        foreach (var cell in ActiveCells.Where(cell => cell.Index > cellIndex))
            cell.Index--;
    }

    public override void Reload(float place = 0)
    {
        isJumping = false;
        base.Reload(place);
        onDrawCompleted?.Invoke();
    }

    public void OnShowNext() => JumpBy(arrows?.shiftAmount ?? 0);

    public void OnShowPrevious() => JumpBy(-arrows?.shiftAmount ?? 0);

    /// <summary>Goes on step by step until the end of the list, or until <see cref="OnStopShifting"/>.</summary>
    public void OnStartShifting(int shiftAmount)
    {
        if (CellCount <= shiftAmount || ActiveCells.Count == 0)
            return;
        isJumping = false;
        float target = PositionOf(ActiveCells[0].Index + shiftAmount);
        if (Math.Abs(target - ScrollPosition) >= TOLERANCE)
            ScrollTo(target, STEP_TIME, () => OnStartShifting(shiftAmount));
    }

    public void OnStopShifting()
    {
        if (!isJumping)
            StopTravel();
    }

    public override void OnBeginDrag(PointerEvent pointer)
    {
        base.OnBeginDrag(pointer);
        OnDragStart(pointer);
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        base.OnEndDrag(pointer);
        OnDragEnd(pointer);
    }

    /// <summary>The scroll bar shows only while the list is moved by hand.</summary>
    public void OnDragStart(PointerEvent eventData) => ShowScrollbar();

    public void OnDragEnd(PointerEvent eventData) => FadeScrollbar();

    public override void OnWheel(PointerEvent pointer)
    {
        base.OnWheel(pointer);
        ShowScrollbar();
        FadeScrollbar();
    }

    protected override void OnCreated()
    {
        if (scrollBarCanvasGroup is { } bar)
            (bar.Opacity, bar.TakesHits) = (0, false);
        arrows?.showPreviousPage.Add(OnShowPrevious);
        arrows?.showNextPage.Add(OnShowNext);
        arrows?.startLongPress.Add(OnStartShifting);
        arrows?.stopShiftIndexes.Add(OnStopShifting);
    }

    protected override void RefreshCells()
    {
        base.RefreshCells();
        arrows?.SetLeftArrowVisibility(!isContentFittedScroll && ScrollPosition > 0.5f);
        arrows?.SetRightArrowVisibility(!isContentFittedScroll && ScrollPosition < ScrollRange - 0.5f);
    }

    protected override void OnScrolled(Vector2 normalizedPosition)
    {
        base.OnScrolled(normalizedPosition);
        onValueChanged.Invoke();
    }

    void JumpBy(int cells)
    {
        if (isJumping || ActiveCells.Count == 0)
            return;
        isJumping = true;
        JumpTo(ActiveCells[0].Index + cells, STEP_TIME, () => isJumping = false);
    }

    void ShowScrollbar()
    {
        if (scrollBarCanvasGroup is not { } bar)
            return;
        bar.KillTweens();
        (bar.Opacity, bar.TakesHits) = (1, true);
    }

    // A faded bar takes no presses either, so that those beside the list reach what lies under it.
    void FadeScrollbar()
    {
        if (scrollBarCanvasGroup is { } bar)
            bar.TweenAlpha(0, 1).WithDelay(0.5f).OnComplete(() => bar.TakesHits = false);
    }
}
