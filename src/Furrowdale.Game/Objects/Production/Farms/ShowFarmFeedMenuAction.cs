namespace Furrowdale.Objects.Production;

/// <summary>Shows an idle farm's hint, with its plans around it.</summary>
public class ShowFarmFeedMenuAction(FarmModel building, IUserData userData) : ShowPanelAction(building, userData)
{
    public override string mouseDragGroup => "object-use";

    protected override PanelModelBase CreatePanelModel() => new FarmFeedMenuModel((FarmModel)target);

    protected override void AfterExecute()
    {
        userData.cursorModesController.inputStateHandler?.SetHintState(target);
        target.GetHint();
        userData.uiModel.ShowPanel(model);
    }
}

/// <summary>The radial menu of a farm: one item for each plan that the player can start.</summary>
public class FarmFeedMenuModel(FarmModel farm) : RadialPanelModel(farm, "generator")
{
    public const string ITEM_TYPE = "farm-radial-menu-item";

    public override List<IRenderableItem> GetItems() => ((FarmModel)target).GetPlanItems();

    public override string GetItemType() => ITEM_TYPE;

    public override void HandleItemDrag(RadialMenuItem item) =>
        ((FarmModel)target).StartFeed((PlanModelBase)item.baseModel!);
}
