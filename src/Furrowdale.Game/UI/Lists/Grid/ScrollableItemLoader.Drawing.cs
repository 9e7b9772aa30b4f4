namespace Furrowdale.UI;

// A draw in two halves: the content sized and emptied at once, the views placed once its layout is drawn; or the views
// taken back where they stood, when the list shows again what it showed as it left the stage.
public partial class ScrollableItemLoader<T, D>
{
    // Whether a draw waits for its second half, which takes back the views parked for it.
    bool drawAsked;

    // The places, the number of models and the scroll position of the list as it left the stage.
    (int start, int end, int count, Vector2 position) left;

    /// <summary>
    /// A draw of the very models that the list showed as it left the stage, and at the same place: it takes back
    /// their views where they stand, with no setting up of the content or wait for its layout.
    /// </summary>
    bool TakeBackAsLeft()
    {
        if (drawAsked || looped || !itemSizeSet || itemArray.Count > 0 || totalItemCount != left.count)
            return false;
        // Scrolled elsewhere in the meantime, it shows other places.
        if (content!.AnchoredPosition != left.position)
            return false;
        if (!StandAsBefore(left.start) || left.end - left.start != parkedCount)
            return false;
        takingBack = true;
        try
        {
            RenderItems(left.start, left.end, force: true);
        }
        finally
        {
            takingBack = false;
            ReleaseParked();
        }
        UpdateArrows();
        UpdatePageIndex(currentPageIndex);
        completeDrawSignal.Invoke();
        // A window that was resized while it was closed gets its list fitted to the new room once it is laid out.
        renderReady.Then(FitToViewport);
        return true;
    }

    void FitToViewport()
    {
        if (scroll is null || prevViewportSize == scroll.viewport.Size)
            return;
        UpdateContentContainer();
        UpdateViewportItems();
        foreach (var item in itemArray)
            UpdateItemPosition(item.renderIndex, startIndex, item);
    }

    /// <summary>
    /// The first half of a draw: no views in the list, and a content of the right size. The views of models that stay
    /// where they were wait for the second half; the others go at once, so that none shows a model that has gone.
    /// </summary>
    void Prepare()
    {
        drawAsked = true;
        ParkItems();
        ReleaseParked(_data);
        CalcItemSize();
        UpdateContentContainer();
    }

    void UpdateContentContainer()
    {
        if (!itemSizeSet || axisSystem is null)
            return;
        UiNode.LayoutNow();
        prevViewportSize = scroll!.viewport.Size;
        CountCells();
        axisSystem.SetItemSize(itemSize);

        UpdateContentCentering();

        int lines = axisSystem.lineCount;
        bool fillsPages = axis == Axis.Vertical || totalItemCount % axisSystem.itemsPerAxis == 0;
        if (controlType != ControlType.Drag && !isCentered && fillsPages)
            lines = axisSystem.pagesCount * axisSystem.itemsPerAxis;
        content!.SizeDelta = axis == Axis.Vertical ? GridSize(columnCount, lines) : GridSize(lines, rowsCount);

        // Across the scroll axis, the items stand in the middle of the viewport.
        var spare = Vector2.Max(default, prevViewportSize - content.Size).With(axis, 0);
        itemContainer.AnchoredPosition = new Vector2(isCentered ? 0 : spare.X, -spare.Y) / 2;
    }

    /// <summary>A centred list stands still.</summary>
    void UpdateContentCentering()
    {
        var position = content!.AnchoredPosition;
        content.Pin(isCentered ? Place.Top : Place.TopLeft, position.X, position.Y);
        scroll!.SetActive(!isCentered);
    }

    /// <summary>The second half of a draw, at a position of the content, once its layout is drawn.</summary>
    /// <remarks>
    /// The wait is the same for every kind of list (<see cref="LayoutWait"/>): awaited here, in a class of two type
    /// parameters, it was code that the shipped precompiled code does not hold, some twenty methods compiled in the
    /// first window with a list.
    /// </remarks>
    Task RenderLoader(Vector2 position, Action? callback = null)
    {
        if (!itemSizeSet)
        {
            EndDraw();
            return Task.CompletedTask;
        }
        preventScrollHandler = true;
        return LayoutWait.AfterRendered(renderReady, this, () => RenderAt(position, callback), EndDraw);
    }

    void EndDraw()
    {
        drawAsked = false;
        ReleaseParked();
    }

    void RenderAt(Vector2 position, Action? callback)
    {
        UpdateContentContainer();
        prevPosition =
            isCentered ? default
            : looped ? position
            : ClampPosition(position);
        scroll!.SetPosition(prevPosition);
        preventScrollHandler = false;
        GetVisibleIndexRange(out int start, out int end);
        RenderItems(start, end, force: false);
        ReleaseParked();
        UpdateArrows();
        UpdatePageIndex(currentPageIndex);
        completeDrawSignal.Invoke();
        callback?.Invoke();
    }
}
