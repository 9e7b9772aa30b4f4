namespace Furrowdale.Trading;

/// <summary>What an exploring trip costs and may bring.</summary>
public class ExploringPointDetailedView : UIComponent
{
    DecorationTextLabel title = null!;
    SimpleCostItemLoader costLoader = null!;
    TradingPointRandomView randomView = null!;
    TextBox description = null!;
    UiNode decor = null!;
    TradingPointRewardView rewardView = null!;
    ResourceExploringPointModel point = null!;

    public Signal refreshSignal => costLoader.refreshSignal;

    public void Init(ResourceExploringPointModel point)
    {
        this.point = point;
        Init();
        rewardView.Init();
        costLoader.Init(ExploringPointCostItem.ITEM_TYPE);
    }

    public void DrawView()
    {
        if (point == point.controller.destinationPoint)
        {
            costLoader.Clear();
            decor.Active = true;
            description.visible = true;
            description.text = Translator.Translate("ui_exploring_start_description");
            title.SetText("");
        }
        else
        {
            costLoader.Show(point.GetExploreCosts());
            decor.Active = false;
            description.visible = false;
            description.text = "";
            title.SetText(Translator.Translate("ui_explore_point_required"));
        }
        rewardView.DrawExploringRewards(point.GetCoinRewardAmount());
        randomView.Init(point.randoms, "user-random-reward-small");
    }

    public static UiNode Build(out ExploringPointDetailedView view)
    {
        view = new();
        return Kit.Column(
                4,
                Kit.Section(out view.title).Sized(TradingPointBaseItem.WIDTH - 60, 40),
                // A card short of its unit hangs its buy button under itself, and its help mark over its corner:
                // the row leaves them that room.
                Kit.ItemRow(out view.costLoader, 12).Padded(new(0, HELP_ABOVE, 0, CostItem.BUY_BELOW)),
                Kit.Divider().Ref(out view.decor),
                Kit.Text(out view.description, TextStyles.Caption).Sized(TradingPointBaseItem.WIDTH - 40, 84),
                TradingPointRewardView.Build(out view.rewardView),
                Kit.Randoms(out view.randomView).Sized(TradingPointBaseItem.WIDTH - 40, 130)
            )
            .With(view);
    }

    // How far a cost card's help mark stands above the card.
    const float HELP_ABOVE = 10;
}
