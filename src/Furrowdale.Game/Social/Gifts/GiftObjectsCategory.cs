/*
 * Shows the handler's sender models as rows and follows the handler's signals. A gift placed or
 * removed leads to redrawCategorySignal, while a change in the new gifts only updates the mark on
 * the button. Rows and the count of new gifts are read from the handler when needed, so the tab
 * keeps no copy of them.
 */
namespace Furrowdale.Social;

/// <summary>The gifts window's tab of the gift objects, one row for each sender.</summary>
public class GiftObjectsCategory : GiftResourceNotifiableCategory
{
    public readonly Signal redrawCategorySignal = new();

    /// <summary>Nothing fires it.</summary>
    public readonly Signal updateTotalSignal = new();

    readonly List<ObjectModel> newPlaceObjects = [];

    public GiftObjectsCategory(GiftResourcesHandler handler, GiftObjectsHandler giftObjectsHandler)
        : base("gift_objects", handler)
    {
        this.giftObjectsHandler = giftObjectsHandler;
        giftObjectsHandler.updateCategorySignal.Add(HandleCategoryUpdate);
        giftObjectsHandler.updateCategoryItemSignal.Add(HandleCategoryUpdate);
        giftObjectsHandler.updateCategoryButtonSignal.Add(UpdateGiftButtonNotification);
    }

    public GiftObjectsHandler giftObjectsHandler { get; }
    public GiftObjectsCategoryItem? item { get; private set; }

    public override BaseRenderableItem? Render(string itemType) => item = Made<GiftObjectsCategoryItem>();

    public override List<IRenderableItem> GetItemModels() => [.. giftObjectsHandler.GetGiftObjectData(true)];

    public override BaseButton GetButton()
    {
        // The base call may have just made the button, which does not carry the mark yet, so the
        // mark is set after it.
        var button = base.GetButton();
        UpdateGiftButtonNotification();
        return button;
    }

    /// <summary>The tab keeps its own mark, "!" while a gift is new; the gift count does not include it.</summary>
    public override void UpdateCategoryNotificationsCount() => UpdateGiftButtonNotification();

    /// <summary>
    /// Until a button exists the whole call is skipped and hasNew is not read; after that, reading
    /// it can make the handler build its models.
    /// </summary>
    public void UpdateGiftButtonNotification() =>
        (categoryButton as BaseCategoryButton)?.SetNotification(giftObjectsHandler.hasNew >= 1 ? "!" : null);

    public void UpdateNotification(List<ObjectModel> objects)
    {
        foreach (var gift in objects)
            gift.removeEntitySignal.Add(HandleRemoveObject);
        newPlaceObjects.AddRange(objects);
    }

    void HandleRemoveObject()
    {
        // The signal does not say which gift went, so each one kept is checked against the
        // location.
        newPlaceObjects.RemoveAll(gift => !giftObjectsHandler.IsObjectOnLocation(gift));
        UpdateGiftButtonNotification();
    }

    void HandleCategoryUpdate() => redrawCategorySignal.Invoke();
}
