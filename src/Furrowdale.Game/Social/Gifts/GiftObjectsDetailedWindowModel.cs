namespace Furrowdale.Social;

/// <summary>
/// The detailed window's model, shared by every sender: the sender shown, and the new gifts that have been on screen
/// while it was open, which its closing reports.
/// </summary>
public class GiftObjectsDetailedWindowModel : WindowBaseModel
{
    public readonly Signal updateWindowSignal = new();

    /// <summary>Nothing fires it.</summary>
    public readonly Signal closeWindowSignal = new();

    readonly GiftObjectsHandler handler;
    List<RenderableGiftObjectModel>? renderableGiftObjects;
    bool open;

    public GiftObjectsDetailedWindowModel(GiftObjectsHandler handler)
        : base("gift_objects_detailed")
    {
        headerText = Translator.Translate("ui_window_header_gift_objects_detailed");
        this.handler = handler;
    }

    /// <summary>Kept for the life of the model: an id reported once is reported again while its gift is listed.</summary>
    public List<int> viewedGiftIds { get; } = [];

    public GiftObjectModel? giftObjectModel { get; private set; }

    public void SetGiftObjectModel(GiftObjectModel model)
    {
        giftObjectModel?.updateItemSignal.Remove(HandleUpdateWindow);
        giftObjectModel = model;
        model.updateItemSignal.Add(HandleUpdateWindow);
    }

    public List<RenderableGiftObjectModel> GetGifts() =>
        renderableGiftObjects ??= giftObjectModel?.GetRenderableGiftObjects() ?? [];

    public Task<string> GetUserNamePromise() => giftObjectModel?.GetUserNamePromise() ?? Task.FromResult("");

    /// <summary>The new gifts among those on screen are noted as seen.</summary>
    public void HandlePageChange(List<int> ids)
    {
        foreach (var gift in GetGifts())
            if (gift.isNew && ids.Contains(gift.instanceId) && !viewedGiftIds.Contains(gift.instanceId))
                viewedGiftIds.Add(gift.instanceId);
    }

    /// <summary>Sends the seen ids of the gifts still listed, if any.</summary>
    public void SendCommandViewed()
    {
        if (giftObjectModel == null)
            return;
        var listed = giftObjectModel.gifts.Select(gift => gift.instanceId).ToHashSet();
        var seen = viewedGiftIds.Where(listed.Contains).ToList();
        if (seen.Count > 0)
            giftObjectModel.SendCommandViewed(seen);
    }

    public void DisposeRenderableGiftObjects()
    {
        foreach (var gift in renderableGiftObjects ?? [])
            gift.Dispose();
        renderableGiftObjects = null;
    }

    /// <summary>The sender's gifts changed: the list is drawn again, and the window closes with the last gift.</summary>
    public void HandleUpdateWindow()
    {
        DisposeRenderableGiftObjects();
        if (giftObjectModel?.GetNumberGifts() is null or 0)
        {
            CloseWindow();
            return;
        }
        updateWindowSignal.Invoke();
    }

    protected override void AfterWindowOpened() => open = true;

    /// <summary>A window's closing is told more than once; it reports once.</summary>
    protected override void AfterWindowClosed()
    {
        if (!open)
            return;
        open = false;
        giftObjectModel?.updateItemSignal.Remove(HandleUpdateWindow);
        SendCommandViewed();
        DisposeRenderableGiftObjects();
    }
}
