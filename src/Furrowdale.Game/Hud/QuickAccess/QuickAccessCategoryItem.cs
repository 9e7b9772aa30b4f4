namespace Furrowdale.Hud;

/// <summary>The usual content of a tab: a list of its objects, with an ornament under a single one.</summary>
public class QuickAccessCategoryItem : BaseRenderableItem<OrderboardWindowCategoryModel>, IQuickAccessPage
{
    // Room under a single row for its ornament.
    const float ORNAMENT_ROOM = 80;

    protected ScrollableItemLoader orderboardScroll = null!;
    protected DecorationOrnamentView decoration = null!;
    UiNode scrollNode = null!;

    /// <summary>
    /// How tall the tab wants the window's content: a single row and its ornament, or the whole list's height.
    /// </summary>
    public float pageHeight { get; private set; } = ObjectQuickAccessWindow.CONTENT_HEIGHT;

    public override void Init(OrderboardWindowCategoryModel model)
    {
        base.Init(model);
        InitLoader();
        // The page stays with its tab, and builds the boards' rows once.
        orderboardScroll.keepsViews = true;
    }

    public override void DrawItem()
    {
        orderboardScroll.Show(model.GetObjects());
        var single = orderboardScroll.items is [var only] ? only : null;
        decoration.visible = single != null;
        // One row leaves no empty half of a window under it.
        var rows = single != null ? single.UiNode.Height + 2 * Kit.LIST_MARGIN : ObjectQuickAccessWindow.CONTENT_HEIGHT;
        scrollNode.Height = rows;
        pageHeight = single != null ? rows + ORNAMENT_ROOM : ObjectQuickAccessWindow.CONTENT_HEIGHT;
    }

    protected virtual void InitLoader() => orderboardScroll.Init(model.GetItemType());

    protected override void AfterAddedToStage() => Listen(orderboardScroll.closeSignal, DispatchNeedCloseSignal);

    protected UiNode Listing() =>
        Ui.Box(
                Kit.Ornament(out decoration, 360).Pin(Place.Bottom, 0, 20),
                Kit.ScrollItems(
                        out orderboardScroll,
                        ObjectQuickAccessWindow.CONTENT_WIDTH,
                        ObjectQuickAccessWindow.CONTENT_HEIGHT,
                        Axis.Vertical
                    )
                    .Pin(Place.Top)
                    .Ref(out scrollNode)
            )
            .Stretch();

    [Template("Prefabs/Items/QuickAccessCategoryItem")]
    private Node Build() => Listing();
}
