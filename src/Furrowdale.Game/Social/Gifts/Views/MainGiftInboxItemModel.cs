namespace Furrowdale.Social;

/// <summary>A line of the gifts' inbox that holds a row of inner items, drawn with the item type that its list gives.</summary>
public class MainGiftInboxItemModel : IRenderableItem
{
    List<IRenderableItem> _giftInboxItems = [];

    public IReadOnlyList<IRenderableItem> giftInboxItems => _giftInboxItems;

    /// <summary>The item type of the inner row.</summary>
    public string innerItemsType { get; set; } = "";

    public void SetItemsData(List<IRenderableItem>? items) => _giftInboxItems = items ?? [];

    public BaseRenderableItem? Render(string itemType)
    {
        var item = Templates.Create<MainGiftInboxItem>();
        item.Init(this);
        return item;
    }

    public BaseRenderableItem? ReRender(string itemType, BaseRenderableItem? item)
    {
        (item as MainGiftInboxItem)?.Init(this);
        return item;
    }

    public Type? GetViewType(string itemType) => typeof(MainGiftInboxItem);
}
