/*
 * Fills a scrolling page with the cards of a category's quest sets. Each draw destroys the cards
 * of the last one and renders new ones, passing a card's close request on as the page's own. The
 * cards belong to itemList, which Clear empties as well.
 */
namespace Furrowdale.Objects.QuestObjects;

/// <summary>The page of the quest-set tab: one item for each set, and an ornament under a single one.</summary>
public class QuestSetQuickAccessCategoryItem : BaseRenderableItem<OrderboardWindowCategoryModel>
{
    UiNode loaderContainer = null!;
    DecorationOrnamentView decoration = null!;
    readonly List<BaseRenderableItem> itemList = [];

    public override void DrawItem()
    {
        ClearItems();
        foreach (var set in model.GetObjects())
        {
            // A set whose item type renders to another view is left out, and so does not count
            // towards the ornament.
            if (set.Render(model.GetItemType()) is not QuestSetQuickAccessItem item)
                continue;
            loaderContainer.AddChild(item.Node);
            item.DrawItem();
            item.closeSignal.Add(DispatchNeedCloseSignal);
            itemList.Add(item);
        }
        decoration.visible = itemList.Count == 1;
    }

    public override void Clear() => ClearItems();

    // What the items' signals hold goes with them.
    void ClearItems() => itemList.DestroyAll();

    [Template("Prefabs/Items/QuestSetQuickAccessCategoryItem")]
    Node Build() =>
        Ui.Box(
                Kit.Scroll(
                        out ScrollView _,
                        ObjectQuickAccessWindow.CONTENT_WIDTH,
                        ObjectQuickAccessWindow.CONTENT_HEIGHT - 40,
                        Kit.Column(16).Ref(out loaderContainer),
                        Kit.Ornament(out decoration, 360)
                    )
                    .Pin(Place.Top)
            )
            .Stretch();
}
