namespace Furrowdale.Social;

/// <summary>The tab of the gifts that friends sent, to take or to turn down.</summary>
public class GiftAcceptCategory(GiftResourcesHandler handler) : GiftResourceNotifiableCategory("gift_accept", handler)
{
    public Signal refreshInboxSignal => handler.changeNeighboursSignal;

    public override List<IRenderableItem> GetItemModels() => [.. handler.GetInboxGifts()];

    public void GiftAcceptAll(List<int> friendIds) => handler.HandleGiftAccept(friendIds);

    public override BaseRenderableItem? Render(string itemType) => Made<GiftAcceptCategoryItem>();
}
