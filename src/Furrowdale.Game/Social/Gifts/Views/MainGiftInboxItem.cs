/*
 * Shows one inbox line whose content is a scrolling row, with both the items and their type taken
 * from the model. Init must come before DrawItem, which copies the model's current items into the
 * row.
 */
namespace Furrowdale.Social;

/// <summary>A line with a row of inner items.</summary>
public class MainGiftInboxItem : BaseRenderableItem
{
    public UI.ItemLoader.ScrollableItemLoader giftableResourcesLoader = null!;

    public MainGiftInboxItemModel? mainGiftInboxItemModel { get; private set; }

    public void Init(MainGiftInboxItemModel model)
    {
        mainGiftInboxItemModel = model;
        // The cast picks the base overload; without it this method would call itself without end.
        Init((IRenderableItem)model);
        InitItemLoader();
        giftableResourcesLoader.Init(model.innerItemsType);
    }

    /// <summary>For a kind of line that sets its inner row up further.</summary>
    protected virtual void InitItemLoader() { }

    public override void DrawItem()
    {
        base.DrawItem();
        // With no model set, the row is drawn empty.
        giftableResourcesLoader.data = [.. mainGiftInboxItemModel?.giftInboxItems ?? []];
        giftableResourcesLoader.Redraw();
    }

    [Template("Prefabs/Controls/Item/Gift/MainGiftInboxItem")]
    private Node Build() =>
        Kit.Panel(Kit.Strip(out giftableResourcesLoader, GiftItem.WIDTH - 40, GiftItem.HEIGHT))
            .Sized(GiftItem.WIDTH, GiftItem.HEIGHT + 20);
}
