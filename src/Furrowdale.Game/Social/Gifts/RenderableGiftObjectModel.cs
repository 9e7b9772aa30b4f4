/*
 * Copies icon and title at construction, so both outlast Dispose, whereas isNew, instanceId and
 * HandleShowGift go through the references and yield false, 0 and no action once Dispose has
 * cleared them.
 */
namespace Furrowdale.Social;

/// <summary>One gift object in the detailed window.</summary>
public class RenderableGiftObjectModel(GiftObjectModel giftObjectModel, ObjectModel giftObject) : IRenderableItem
{
    public string? iconUrl { get; } = giftObject.GetWareIcon();
    public string title { get; } = giftObject.GetName();
    public GiftObjectModel? giftObjectModel { get; private set; } = giftObjectModel;
    public ObjectModel? giftObject { get; private set; } = giftObject;

    public bool isNew => giftObject?.isNew == true;
    public int instanceId => giftObject?.instanceId ?? 0;

    public void HandleShowGift() => giftObjectModel?.HandleShowGift(giftObject);

    public void Dispose() => (giftObjectModel, giftObject) = (null, null);
}
