/*
 * Holds no state of its own: resources, wishlist and signal are read from the handler at each
 * access, so changeWishlistSignal is null until the handler's Init has supplied a player.
 */
namespace Furrowdale.Social;

/// <summary>The tab that sends resources to friends, with the player's wishlist.</summary>
public class GiftSendCategory(GiftResourcesHandler handler) : GiftResourceCategory("gift_send", handler)
{
    public Signal? changeWishlistSignal => handler.changeWishlistSignal;
    public int wishlistSize => handler.wishlistSize;

    public List<ResourceGiftModel> GetGiftableResources() => handler.GetGiftModels();

    public List<ResourceGiftModel> GetWishlistResources() => handler.GetWishlistResources();

    public override BaseRenderableItem? Render(string itemType) => Made<GiftSendCategoryItem>();
}
