namespace Furrowdale.Objects.Production;

/// <summary>Shows an idle generator's hint, and beside it what a new series costs.</summary>
public class ShowStartCycleMenuAction(ObjectModel target, IUserData userData, List<CostData> startCosts)
    : ShowPanelAction(target, userData)
{
    public override string mouseDragGroup => "object-use";

    protected override PanelModelBase CreatePanelModel() =>
        new ResourcesMenuModel(
            (GeneratorModel)target,
            startCosts.ConvertAll(cost => userData.resourcesHandler.GetResource(cost.resourceId)!)
        );

    protected override void AfterExecute()
    {
        userData.cursorModesController.inputStateHandler?.SetHintState(target);
        target.GetHint();
        userData.uiModel.ShowPanel(model);
    }
}

/// <summary>The radial menu that holds the first resource of a generator's start costs.</summary>
public class ResourcesMenuModel(GeneratorModel generator, List<GameResource> resources)
    : RadialPanelModel(generator, "generator")
{
    public const string ITEM_TYPE = "generator-recycle-menu-item";

    public override List<IRenderableItem> GetItems() =>
        [new GeneratorRecycleMenuItemModel((GeneratorModel)target, resources[0])];

    public override string GetItemType() => ITEM_TYPE;

    public override void HandleItemDrag(RadialMenuItem item)
    {
        // With none in store, the restart's own check leads to where it can be had.
        if (resources[0].amount > 0)
            ((GeneratorModel)target).StartRecycle();
        else
            ((GeneratorModel)target).GetRecycleAction().Execute();
    }
}

public record GeneratorRecycleMenuItemModel(GeneratorModel target, GameResource resource) : IRenderableItem;

/// <summary>The resource that restarts every idle generator that it is dragged over.</summary>
[ItemView<GeneratorRecycleMenuItemModel>(ResourcesMenuModel.ITEM_TYPE)]
public class GeneratorRecycleMenuItem : RadialMenuItem, IItemView<GeneratorRecycleMenuItemModel>
{
    GeneratorRecycleMenuItemModel model => (GeneratorRecycleMenuItemModel)baseModel!;

    void IItemView<GeneratorRecycleMenuItemModel>.Init(GeneratorRecycleMenuItemModel model) => Init(model);

    protected override string? GetIconUrl() => model.resource.iconUrl;

    protected override string GetDescription() => $"{model.resource.amount}";

    protected override void TriggerEndHandler(PointerEvent pointer)
    {
        base.TriggerEndHandler(pointer);
        model.target.userData.cursorModesController.SetModeMain();
    }

    [Template("Prefabs/Items/GeneratorRecycleMenuItem")]
    Node Build() => Token();
}
