namespace Furrowdale.Social;

/// <summary>The carousel of gifts: the one in the middle is the gift to send.</summary>
public class GiftSendLoader : CarouselLoader
{
    public Signal changeSignal => changeTargetItemSignal;

    /// <summary>The gift to show first; when it is no longer giftable, the first one is shown.</summary>
    public ResourceGiftModel? selectedItemModel { get; set; }

    public void InitGifts() => Init(SimpleGiftableResourceItem.TYPE);

    public override void DrawLoader()
    {
        var index = selectedItemModel == null ? -1 : data.ToList().IndexOf(selectedItemModel);
        currentPageNumber = Math.Max(index, 0) + 1;
        base.DrawLoader();
        // There are too many gifts for a dot each: the arrows and the neighbours beside the middle lead on.
        SetPageVisibility(false);
        changeSignal.Invoke();
    }

    /// <summary>
    /// A turn of the wheel brings another gift to the middle, which the window's list follows: the filter lists those
    /// who wish for it. Unannounced, the list stayed with the first gift's wishers, who were sent the new one.
    /// </summary>
    protected override void ShowPageHandler(int pageNumber, bool render, bool isHolding = false)
    {
        var before = activeItemIndex;
        base.ShowPageHandler(pageNumber, render, isHolding);
        if (activeItemIndex != before)
            changeSignal.Invoke();
    }

    public void SelectItem(ResourceGiftModel model)
    {
        selectedItemModel = model;
        DrawLoader();
    }

    public ResourceGiftModel? GetSelectedGift() => (activeItem as SimpleGiftableResourceItem)?.gift;
}
