/*
 * Keeps one view in the middle and up to a set number on each side, and moves them by tweens.
 * InitItems builds the whole set; after that ShowPageHandler calls Step once per model until the
 * wanted page is in the middle. The model in the middle is the one at currentPageNumber - 1, so a
 * pagination is required. The two side lists and activeItem hold the views in play, while
 * itemArray also holds those still on their way out.
 */
namespace Furrowdale.UI;

/// <summary>Shows one model in the middle, between smaller and fainter neighbours. Each model is a page.</summary>
public class CarouselLoader : BaseItemLoader, IDragMove, IDragEnd
{
    const float DRAG_STEP = 5;
    /// <summary>
    /// The sides double as signs: they are added to the page number, multiply offsets, and are
    /// negated to get the opposite side.
    /// </summary>
    const int LEFT = -1;
    const int RIGHT = 1;

    protected float animationDelay = 0.4f;
    protected float itemScaleRatio = 0.17f;
    protected float inactiveItemAlpha = 0.4f;

    // Both lists start with the nearest neighbour.
    readonly List<BaseRenderableItem> nextItemArray = [];
    readonly List<BaseRenderableItem> previousItemArray = [];
    bool isDragStarted;

    public int nextItemCount { get; set; } = 1;
    public int previousItemCount { get; set; } = 1;
    public float shiftFromCenter { get; set; } = 100;

    public BaseRenderableItem? activeItem { get; private set; }
    public int activeItemIndex => currentPageNumber - 1;

    /// <summary>
    /// One row and one column make itemCountPerPage 1, so the inherited index arithmetic gives page
    /// n for the model at n - 1.
    /// </summary>
    public override void Init(string itemType)
    {
        base.Init(itemType);
        (itemOffsetX, rowsCount, columnCount) = (10, 1, 1);
        // Drawn anew each time its window opens, and as it turns: its cards are kept out of sight and filled again.
        keepsViews = true;
    }

    /// <summary>Keeps the current page, or takes the last one if the list has become shorter than that.</summary>
    public override void DrawLoader()
    {
        if (totalItemCount == 0)
            return;
        ShowArrows();
        RemoveItems();
        currentPageNumber = Math.Min(currentPageNumber, totalItemCount);
        InitItems();
    }

    public override List<BaseRenderableItem> GetItems() => activeItem is null ? [] : [activeItem];

    public void RedrawRenderedItems() => itemArray.ForEach(item => item.DrawItem());

    /// <summary>Brings the previous model to the middle.</summary>
    public void OnLeftArrowClick() => Step(LEFT);

    /// <summary>Brings the next model to the middle.</summary>
    public void OnRightArrowClick() => Step(RIGHT);

    public void OnRightItemClick(BaseRenderableItem view) => ShowPage(view.dataIndex + 1);

    public void OnLeftItemClick(BaseRenderableItem view) => ShowPage(view.dataIndex + 1);

    public override void RemoveItems()
    {
        base.RemoveItems();
        nextItemArray.Clear();
        previousItemArray.Clear();
        activeItem = null;
    }

    /// <summary>One gesture moves the carousel by one model.</summary>
    public virtual void OnDrag(PointerEvent pointer)
    {
        // The step is measured against the movement of a single event, not of the whole drag. Once
        // it is reached, further events are ignored until OnEndDrag.
        if (isDragStarted || Math.Abs(pointer.Delta.X) < DRAG_STEP)
            return;
        isDragStarted = true;
        OnMouseWheel(pointer.Delta.X);
    }

    public virtual void OnEndDrag(PointerEvent pointer) => isDragStarted = false;

    protected virtual float GetScaleRatio(int i) => 1 - (i + 1) * itemScaleRatio;

    /// <summary>Runs when a view has arrived in the middle.</summary>
    protected virtual void RenderActiveItemComplete(BaseRenderableItem activeItem) { }

    protected virtual void AddSpecialSignals(BaseRenderableItem item) { }

    protected virtual void RemoveSpecialSignals(BaseRenderableItem item) { }

    protected override string GetPaginationType() => Pagination.ROUND_TYPE;

    protected override void RenderItems(int startIndex, int endIndex) { }

    protected override void RefreshPagination() { }

    protected override void ShowPageHandler(int pageNumber, bool render, bool isHolding = false)
    {
        // The loops below end only when the current page equals the wanted one, so a page that
        // does not exist must be turned away here.
        if (pageNumber < 1 || pageNumber > pagination!.totalPageCount)
            return;
        // With nothing drawn yet only the number is kept, for DrawLoader to start from, and
        // neither loop runs.
        if (activeItem is null)
            currentPageNumber = pageNumber;
        while (currentPageNumber > pageNumber)
            OnLeftArrowClick();
        while (currentPageNumber < pageNumber)
            OnRightArrowClick();
    }

    protected override void RemoveListeners(BaseRenderableItem item)
    {
        item.KillTweens();
        RemoveSpecialSignals(item);
        item.onClick.Remove(OnRightItemClick);
        item.onClick.Remove(OnLeftItemClick);
    }

    (List<BaseRenderableItem> items, int limit) Side(int side) =>
        side == RIGHT ? (nextItemArray, nextItemCount) : (previousItemArray, previousItemCount);

    void InitItems()
    {
        RemoveItems();
        SetActiveItem(CreateItem(activeItemIndex));
        // Called directly because placing without animation gives no tween whose completion could
        // call it.
        RenderActiveItemComplete(activeItem!);
        FillSide(RIGHT);
        FillSide(LEFT);
        RenderCarouselItems(withAnimation: false);
    }

    BaseRenderableItem CreateItem(int index)
    {
        var item = GetRenderableItem(_data, index)
            ?? throw new InvalidOperationException(
                "CarouselLoader. Render item error. Data must implement IRenderableItem"
            );
        // Set before DrawItem so that drawing can use it; the click handlers also read it to find
        // the page.
        item.dataIndex = index;
        item.DrawItem();
        item.Node.Scale = Vector2.Zero;
        ForwardSignals(item);
        AddSpecialSignals(item);
        item.Node.SetParent(content);
        item.UiNode.LayoutNow();
        // Nearer neighbours are created first, so each later one goes beneath them. SetActiveItem
        // puts the middle view on top.
        item.Node.MoveToFirst();
        itemArray.Add(item);
        return item;
    }

    /// <summary>A neighbour that comes in from beyond the right edge.</summary>
    BaseRenderableItem CreateItemFromRight(int index)
    {
        var item = CreateItem(index);
        item.onClick.Add(OnRightItemClick);
        item.x = baseWidth;
        return item;
    }

    BaseRenderableItem CreateItemFromLeft(int index)
    {
        var item = CreateItem(index);
        item.onClick.Add(OnLeftItemClick);
        item.x = -halfWidth - item.halfWidth;
        return item;
    }

    /// <summary>A click on the model in the middle is its own business, not the carousel's.</summary>
    void SetActiveItem(BaseRenderableItem item)
    {
        activeItem = item;
        item.active = true;
        item.onClick.Remove(OnRightItemClick);
        item.onClick.Remove(OnLeftItemClick);
        item.Node.MoveToLast();
    }

    void FillSide(int side)
    {
        // With the active index 3 and one view already on the left, the next index is 3 - 2 = 1.
        // Filling stops at the limit or at the end of the list, without wrapping, and appending
        // keeps the nearest view first.
        var (items, limit) = Side(side);
        while (
            items.Count < limit
            && activeItemIndex + side * (items.Count + 1) is >= 0 and var index
            && index < totalItemCount
        )
            items.Add(side == RIGHT ? CreateItemFromRight(index) : CreateItemFromLeft(index));
    }

    /// <summary>Brings the nearest neighbour of a side to the middle.</summary>
    void Step(int side)
    {
        // The page number moves first, because CreateItem and FillSide below count from it. A view
        // must be in the middle, and the list must have a model on that side.
        currentPageNumber += side;
        var (behind, limit) = Side(-side);
        // A step to the left pushes the old middle view to the right, and the other way round, so
        // it gets the click handler of the side it joins.
        activeItem!.onClick.Add(side == LEFT ? OnRightItemClick : OnLeftItemClick);
        behind.Insert(0, activeItem);
        if (behind.Count > limit)
        {
            var leaving = behind[^1];
            behind.Remove(leaving);
            float exit = side == LEFT ? baseWidth : leaving.x - leaving.width;
            // The view is in neither side list now, so RenderCarouselItems leaves it alone, and it
            // is removed only after it has shrunk and faded out.
            Move(leaving, exit, scale: 0, alpha: 0).OnComplete(() => RemoveItem(leaving));
        }
        var ahead = Side(side).items;
        // The side is empty when its limit is 0, for example; the view is then made on the spot.
        SetActiveItem(ahead.FirstOrDefault() ?? CreateItem(activeItemIndex));
        ahead.Remove(activeItem!);
        FillSide(side);
        RenderCarouselItems(withAnimation: true);
    }

    void RenderCarouselItems(bool withAnimation)
    {
        var centre = activeItem!;
        // The view is captured, so the callback gets the one that arrived even if activeItem has
        // changed since.
        Place(centre, 0, 1, 1)?.OnComplete(() => RenderActiveItemComplete(centre));
        foreach (int side in (int[])[RIGHT, LEFT])
        foreach (var (i, item) in Side(side).items.Index())
        {
            item.active = false;
            float scale = GetScaleRatio(i);
            // Counted from the middle to the neighbour's centre. With a width of 200, a shift of
            // 100 and an offset of 10, the first, at scale 0.83, lies at 83 + 100 = 183 and the
            // second, at 0.66, at 66 + 100 + 142 = 308. The left side mirrors this.
            float distance = scale * item.halfWidth + shiftFromCenter + (scale * item.baseWidth + itemOffsetX) * i;
            Place(item, side * distance, scale, inactiveItemAlpha);
        }

        Tween? Place(BaseRenderableItem item, float x, float scale, float alpha)
        {
            if (withAnimation)
                return Move(item, x, scale, alpha);
            (item.Node.Position, item.Node.Scale, item.alpha) = (new(x, 0), new(scale), alpha);
            return null;
        }
    }

    Tween Move(BaseRenderableItem item, float x, float scale, float alpha)
    {
        // A step may come while the last one still runs; the old tween is killed so that the view
        // goes on to its new place from where it is.
        item.KillTweens();
        return Tween
            .Sequence()
            .Join(item.Node.TweenScale(scale, animationDelay))
            .Join(item.Node.TweenPosition(new(x, 0), animationDelay))
            .Join(Tween.To(() => item.alpha, value => item.alpha = value, alpha, animationDelay))
            .WithTarget(item);
    }
}
