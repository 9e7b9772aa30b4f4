/*
 * Fills the inherited loader with rows of friends' gifts and redraws when the category raises
 * refreshInboxSignal; accepting all gathers the ids from the loader's own rows and hands them to
 * the category in one call.
 */
namespace Furrowdale.Social;

/// <summary>The gifts that friends sent: one row each, and a button that takes those not already being taken.</summary>
public class GiftAcceptCategoryItem : GiftRewardCategoryItem
{
    GiftAcceptCategory category => (GiftAcceptCategory)model;

    protected override void InitItemLoader() => giftInboxItemsLoader.Init(GiftInboxItem.TYPE);

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(category.refreshInboxSignal, RefreshInbox);
    }

    protected override string? GetDescription() => Translator.Translate("ui_empty_gift_inbox_description");

    void RefreshInbox() => DrawItem();

    /// <summary>
    /// With rows 4, 7 and 9, of which 7 is processing, the result is 4 and 9; with no rows left it
    /// is an empty list.
    /// </summary>
    public List<int> GetFriendIds() =>
        [
            .. giftInboxItemsLoader
                .data.OfType<NeighbourModel>()
                .Where(neighbour => !neighbour.isProcessing)
                .Select(neighbour => neighbour.id),
        ];

    protected override void AcceptAll() => category.GiftAcceptAll(GetFriendIds());

    [Template("Prefabs/Controls/Item/Gift/GiftAcceptCategoryItem")]
    Node Build() => Page(GiftInboxItem.HEIGHT);
}
