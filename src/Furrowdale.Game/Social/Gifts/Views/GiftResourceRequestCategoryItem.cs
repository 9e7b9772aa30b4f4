/*
 * Adds to the accept-all tab a text of its own for an empty list, while the base class fills the
 * rows and wires the buttons. A signal from the category leads to Refresh, which recounts the
 * notifications and then draws the rows again.
 */
namespace Furrowdale.Social;

/// <summary>
/// What the group gathered for the player: the tab always says what it is for, and says so too while nothing has come.
/// </summary>
public class GiftResourceRequestCategoryItem : GiftRewardCategoryItem
{
    public const string ROW_TYPE = "resource-request-inbox";

    TextBox emptyText = null!;

    GiftResourceRequestCategory category => (GiftResourceRequestCategory)model;

    public override void Init(GiftResourceCategory model)
    {
        base.Init(model);
        emptyText.text = Translator.Translate("ui_empty_inbox_resource_request_text");
    }

    protected override void InitItemLoader() => giftInboxItemsLoader.Init(ROW_TYPE);

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(category.updateResourceRequestInboxSignal, Refresh);
    }

    public override void DrawItem()
    {
        base.DrawItem();
        // Read after the base has put the new rows into the loader, so the count is that of this
        // drawing: with 0 rows both texts show, with 3 only the description.
        emptyText.visible = giftInboxItemsLoader.data.Count == 0;
    }

    public override void Refresh()
    {
        category.UpdateCategoryNotificationsCount();
        DrawItem();
    }

    protected override bool GetDescriptionVisible(List<IRenderableItem> models) => true;

    protected override string? GetDescription() => Translator.Translate("ui_inbox_resource_request_description");

    protected override void AcceptAll() => category.AcceptAll();

    [Template("Prefabs/Controls/Item/Gift/GiftResourceRequestCategoryItem")]
    Node Build() => DescribedPage(out emptyText);
}
