namespace Furrowdale.Social;

/// <summary>
/// The resources that may be sent, each with a button that sends it and one that wishes for it, over the player's
/// wishlist.
/// </summary>
public class GiftSendCategoryItem : GiftWindowCategoryItem
{
    GiftableResourcesLoader giftableResources = null!;
    WishlistView wishlist = null!;

    GiftSendCategory category => (GiftSendCategory)model;

    public override void Init(GiftResourceCategory model)
    {
        base.Init(model);
        giftableResources.Init(GiftableResourceItem.TYPE);
        wishlist.Init();
    }

    public override void DrawItem()
    {
        DrawGiftableResources();
        DrawWishlist();
    }

    void DrawGiftableResources()
    {
        giftableResources.data = [.. category.GetGiftableResources()];
        giftableResources.Redraw();
    }

    void DrawWishlist()
    {
        wishlist.Init(category.wishlistSize);
        wishlist.EngageWishes(category.GetWishlistResources());
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(giftableResources.closeSignal, DispatchNeedCloseSignal);
        Listen(wishlist.vacantSlotClickSignal, VacantSlotClickHandler);
        Listen(category.changeWishlistSignal, ChangeWishlistHandler);
    }

    void ChangeWishlistHandler() => DrawWishlist();

    /// <summary>An empty wish shows where wishes come from: every row's buttons pulse once.</summary>
    void VacantSlotClickHandler()
    {
        foreach (var row in giftableResources.GetItems())
            row.Animate(0.3f, 1);
    }

    [Template("Prefabs/Controls/Item/Gift/GiftSendCategoryItem")]
    Node Build() =>
        Kit.Column(
            16,
            Kit.List(
                out giftableResources,
                GiftsWindow.CONTENT_WIDTH - 40,
                GiftsWindow.CONTENT_HEIGHT - WishlistView.HEIGHT - 40,
                columns: 7
            ),
            Kit.Nested(out wishlist)
        );
}
