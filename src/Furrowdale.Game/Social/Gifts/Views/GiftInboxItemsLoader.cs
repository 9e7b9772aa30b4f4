namespace Furrowdale.Social;

/// <summary>A list of lines with inner rows, which tells each line the item type of its row.</summary>
public class GiftInboxItemsLoader : UI.ItemLoader.ScrollableItemLoader
{
    public void SetInnerItemsType(string itemType)
    {
        foreach (var line in data)
            ((MainGiftInboxItemModel)line).innerItemsType = itemType;
    }
}
