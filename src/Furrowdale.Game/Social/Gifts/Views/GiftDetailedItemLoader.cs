namespace Furrowdale.Social;

/// <summary>The list of one sender's gift objects.</summary>
public class GiftDetailedItemLoader : UI.ItemLoader.ScrollableItemLoader
{
    public const string ITEM_TYPE = "gift-detailed-window-item";

    public override void Init(string itemType) => base.Init(ITEM_TYPE);

    /// <summary>The objects of the rows on screen.</summary>
    public List<int> GetRenderedObjectIds()
    {
        GetVisibleIndexRange(out var start, out var end);
        return
        [
            .. data.Skip(start)
                .Take(end - start + 1)
                .OfType<RenderableGiftObjectModel>()
                .Select(gift => gift.instanceId),
        ];
    }
}
