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

/// <summary>A line with a row of inner items.</summary>
public class MainGiftInboxItem : BaseRenderableItem
{
    public UI.ItemLoader.ScrollableItemLoader giftableResourcesLoader = null!;

    public MainGiftInboxItemModel? mainGiftInboxItemModel { get; private set; }

    public void Init(MainGiftInboxItemModel model)
    {
        mainGiftInboxItemModel = model;
        Init((IRenderableItem)model);
        InitItemLoader();
        giftableResourcesLoader.Init(model.innerItemsType);
    }

    /// <summary>For a kind of line that sets its inner row up further.</summary>
    protected virtual void InitItemLoader() { }

    public override void DrawItem()
    {
        base.DrawItem();
        giftableResourcesLoader.data = [.. mainGiftInboxItemModel?.giftInboxItems ?? []];
        giftableResourcesLoader.Redraw();
    }

    [Template("Prefabs/Controls/Item/Gift/MainGiftInboxItem")]
    private Node Build() =>
        Kit.Panel(Kit.Strip(out giftableResourcesLoader, GiftItem.WIDTH - 40, GiftItem.HEIGHT))
            .Sized(GiftItem.WIDTH, GiftItem.HEIGHT + 20);
}

/// <summary>A list of lines with inner rows, which tells each line the item type of its row.</summary>
public class GiftInboxItemsLoader : UI.ItemLoader.ScrollableItemLoader
{
    public void SetInnerItemsType(string itemType)
    {
        foreach (var line in data)
            ((MainGiftInboxItemModel)line).innerItemsType = itemType;
    }
}
