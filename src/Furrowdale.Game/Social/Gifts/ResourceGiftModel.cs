namespace Furrowdale.Social;

/// <summary>A resource that friends may send each other, with what the player can do with it.</summary>
public class ResourceGiftModel(GiftResourcesHandler handler, GameResource resource) : IRenderableItem
{
    public GiftResourcesHandler handler { get; } = handler;
    public GameResource resource { get; } = resource;

    public int resourceId => resource.instanceId;

    public string GetName() => resource.name;

    public string? GetIconUrl() => resource.iconUrl;

    public string? GetShareIconUrl() => resource.shareIconFileUrl;

    public void HandleSendGift() => handler.ShowSendGiftWindow(this);

    public void HandleLookFor() => handler.AddToWishlist(this);

    public void HandleRemoveFromWishlist() => handler.RemoveFromWishlist(this);

    public override string ToString() => $"[ResourceGiftModel {resourceId}]";
}

/// <summary>The resources that may be sent as gifts, whether the player holds any or not.</summary>
public class GiftableResourcesStrategy() : ResourceCategoryStrategy("")
{
    protected override bool CheckResource(GameResource resource) => resource.giftable && resource.alive;
}

/// <summary>Tells the player that their gift is on its way.</summary>
public class GiftSendNotification : GameNotificationModel
{
    public GiftSendNotification(ResourceGiftModel gift)
    {
        actionButtonVisible = false;
        notificationText = Translator.Translate("ui_notification_gift_sent");
        iconUrl = gift.GetIconUrl();
    }
}

/// <summary>The friends that can be sent a gift now: in the category asked, free, and, for a gift, wishing it.</summary>
public class GiftableNeighbourCategoryStrategy(string category, ResourceGiftModel? gift)
    : NeighbourCategoryStrategy(category)
{
    public override bool CheckNeighbourParams(NeighbourModel model) =>
        !model.blocked
        && model.IsBelongToCategory(category)
        && model.canBeGiftable
        && !model.isProcessing
        && (gift == null || model.HasWish(gift.resourceId));
}
