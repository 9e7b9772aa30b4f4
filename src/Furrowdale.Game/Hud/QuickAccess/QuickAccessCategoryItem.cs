namespace Furrowdale.Hud;

/// <summary>The usual content of a tab: a list of its objects, with an ornament under a single one.</summary>
public class QuickAccessCategoryItem : BaseRenderableItem<OrderboardWindowCategoryModel>
{
    protected ScrollableItemLoader orderboardScroll = null!;
    protected DecorationOrnamentView decoration = null!;

    public override void Init(OrderboardWindowCategoryModel model)
    {
        base.Init(model);
        InitLoader();
    }

    public override void DrawItem()
    {
        orderboardScroll.Show(model.GetObjects());
        decoration.visible = orderboardScroll.totalItemCount == 1;
    }

    protected virtual void InitLoader() => orderboardScroll.Init(model.GetItemType());

    protected override void AfterAddedToStage() => orderboardScroll.closeSignal.Add(DispatchNeedCloseSignal);

    protected override void AfterRemovedFromStage()
    {
        orderboardScroll.closeSignal.Remove(DispatchNeedCloseSignal);
        orderboardScroll.Clear();
    }

    protected UiNode Listing() =>
        Ui.Box(
                Kit.Ornament(out decoration, 360).Pin(Place.Bottom, 0, 60),
                Kit.ScrollItems(
                    out orderboardScroll,
                    ObjectQuickAccessWindow.CONTENT_WIDTH,
                    ObjectQuickAccessWindow.CONTENT_HEIGHT,
                    Axis.Vertical
                )
            )
            .Stretch();

    [Template("Prefabs/Items/QuickAccessCategoryItem")]
    private Node Build() => Listing();
}
