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
