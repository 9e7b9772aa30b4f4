/*
 * Shows one row per sender from the models that the category builds, and draws itself again
 * whenever the category raises redrawCategorySignal.
 */
namespace Furrowdale.Social;

/// <summary>The gift objects that visitors left, one row for each sender; nothing to take, so no button takes all.</summary>
public class GiftObjectsCategoryItem : GiftRewardCategoryItem
{
    /// <summary>
    /// Init accepts the wider GiftResourceCategory, but a model of another kind makes this cast
    /// throw on first use.
    /// </summary>
    GiftObjectsCategory giftObjectsCategory => (GiftObjectsCategory)model;

    public override void Init(GiftResourceCategory model)
    {
        base.Init(model);
        acceptAllButton.visible = false;
    }

    /// <summary>
    /// This type must equal the one in GiftObjectItem's ItemView attribute, which ties the row view
    /// to these models.
    /// </summary>
    protected override void InitItemLoader() => giftInboxItemsLoader.Init("main-gift-inbox-item");

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(giftObjectsCategory.redrawCategorySignal, HandleCategoryUpdate);
    }

    protected override List<IRenderableItem> GetItemModels() => giftObjectsCategory.GetItemModels();

    protected override string? GetDescription() => Translator.Translate("ui_gift_objects_empty_description");

    protected override void AcceptAll() { }

    void HandleCategoryUpdate() => DrawItem();

    [Template("Prefabs/Controls/Item/Gift/GiftObjectsCategoryItem")]
    Node Build() => Page(GiftItem.HEIGHT, takesAll: false);
}
