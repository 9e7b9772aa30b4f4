/*
 * Shows a town's order in three parts: costs, rewards and random finds. Init must come first, as
 * DrawView reads the point it stores; TownPointItem calls both on each draw with an order.
 */
namespace Furrowdale.Trading;

/// <summary>A town's order in its detail: what it asks for, what it pays, and what it may bring besides.</summary>
public class TownOrderDetailedView : UIComponent
{
    SimpleCostItemLoader costLoader = null!;
    TradingPointRewardView rewardView = null!;
    TradingPointRandomView randomView = null!;
    TownPointModel point = null!;

    public void Init(TownPointModel town)
    {
        point = town;
        Init();
        costLoader.Init(TownOrderCostItem.ITEM_TYPE);
        rewardView.Init();
    }

    public void DrawView()
    {
        if (point.orderModel is not { } order)
            return;
        // The item type is chosen again on each draw: the destination town's goods show as plain
        // amounts, another town's with a tick or a buy button.
        costLoader.Init(
            point == point.controller.destinationPoint
                ? TownOrderCompleteCostItem.ITEM_TYPE
                : TownOrderCostItem.ITEM_TYPE
        );
        costLoader.Show(order.GetCosts());
        // Town points come from the level's attributes, and count as 0 without level data.
        rewardView.DrawTownRewards(
            order.expRewardAmount,
            point.levelData?.orderAttributes.pointAmount ?? 0,
            order.coinRewardAmount
        );
        randomView.Init(point.randoms, FakeRandomData.ITEM_TYPE);
    }

    public static UiNode Build(out TownOrderDetailedView view)
    {
        view = new();
        return Kit.Column(
                4,
                Kit.ItemRow(out view.costLoader, 12),
                TradingPointRewardView.Build(out view.rewardView),
                Kit.Randoms(out view.randomView).Sized(TradingPointBaseItem.WIDTH - 40, 130)
            )
            .With(view);
    }
}
