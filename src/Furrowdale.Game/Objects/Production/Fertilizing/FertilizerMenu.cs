/*
 * Builds the radial menu of fertilizers for an object and turns a touch on an item into a drag
 * over the field. FertilizerMenuModel wraps each matching resource in a FertilizerItemModel, and
 * FertilizerMenuItem is the view bound to those items through ITEM_TYPE. The view passes the start
 * and the end of a touch to its model. The model sets up the cursor for dragging at the start and
 * returns it to main mode at the end.
 */
namespace Furrowdale.Objects.Production;

/// <summary>The radial menu of the fertilizers that an object takes, also those of which the player has none.</summary>
public class FertilizerMenuModel(ObjectModel target, List<int>? resourceIds) : RadialPanelModel(target, "generator")
{
    public const string ITEM_TYPE = "fertilizer-menu-item";

    readonly BoosterCategoryStrategy strategy = new("fertilizer");

    public override List<IRenderableItem> GetItems()
    {
        var handler = target.userData.resourcesHandler;
        // A null or empty id list sets no limit, and the strategy alone then picks the resources.
        // With ids, only those are asked for. A null result becomes an empty menu.
        var resources = resourceIds is { Count: > 0 }
            ? handler.GetSpecifiedResourcesByParams(strategy, resourceIds)
            : handler.GetResourcesByParams(strategy);
        return
        [
            .. (resources ?? [])
                .OfType<FertilizerResource>()
                .Select(resource => new FertilizerItemModel(target, resource)),
        ];
    }

    public override string GetItemType() => ITEM_TYPE;
}

/// <summary>One fertilizer, offered for one object.</summary>
public record FertilizerItemModel(ObjectModel target, FertilizerResource resource) : IRenderableItem
{
    CursorModeController cursor => target.userData.cursorModesController;

    public void HandleStartFertilize()
    {
        // With nothing in stock no drag begins and the cursor state stays as it is. A target of
        // another type, or one that gives no action, makes this branch do nothing.
        if (resource.amount <= 0)
        {
            (target as FertilizableObjectModel)?.GetFertilizeAction(resource.instanceId)?.Execute();
            return;
        }
        resource.HandleStartFertilize();
        // The state is given its target before the drag signal goes out, so that whoever listens
        // to the signal finds it in place.
        cursor.inputStateHandler?.SetFertilizerState(target);
        cursor.activateDragModeSignal.Invoke(null);
    }

    public void HandleEndFertilize() => cursor.SetModeMain();
}

[ItemView<FertilizerItemModel>(FertilizerMenuModel.ITEM_TYPE)]
public class FertilizerMenuItem : RadialMenuItem, IItemView<FertilizerItemModel>
{
    FertilizerItemModel model => (FertilizerItemModel)baseModel!;

    void IItemView<FertilizerItemModel>.Init(FertilizerItemModel model) => Init(model);

    protected override string? GetIconUrl() => model.resource.iconUrl;

    protected override string GetDescription() => $"{model.resource.amount}";

    protected override void TriggerStartHandler(PointerEvent pointer)
    {
        base.TriggerStartHandler(pointer);
        model.HandleStartFertilize();
    }

    protected override void TriggerEndHandler(PointerEvent pointer)
    {
        base.TriggerEndHandler(pointer);
        model.HandleEndFertilize();
    }

    [Template("Prefabs/Items/FertilizerMenuItem")]
    Node Build() => Token();

    protected override string dragHintAlias => "ui_radial_item_drag_over_crops_hint";
}
