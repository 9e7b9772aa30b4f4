namespace Furrowdale.Social;

/// <summary>The group's resource requests that have been filled; shown only once the group has its hall.</summary>
public class GiftResourceRequestCategory(GiftResourcesHandler handler)
    : GiftResourceNotifiableCategory("group_request", handler)
{
    public Signal? updateResourceRequestInboxSignal { get; set; }

    public override List<IRenderableItem> GetItemModels() => [.. handler.GetResourceRequestInboxModels()];

    public void AcceptAll() => handler.AcceptAllResourceRequestInboxes();

    public override BaseRenderableItem? Render(string itemType) => Made<GiftResourceRequestCategoryItem>();
}
