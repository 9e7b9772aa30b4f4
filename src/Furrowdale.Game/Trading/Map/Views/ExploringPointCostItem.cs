namespace Furrowdale.Trading;

/// <summary>An exploring point's price line.</summary>
[ItemView<CostModel>(ITEM_TYPE)]
public class ExploringPointCostItem : CostItem
{
    public const string ITEM_TYPE = "exploring-point-cost-item";

    // The detail column has no height to spare, so the card is short by the room its buy button hangs into.
    [Template("Prefabs/Items/TradingMap/ExploringPointCostItem")]
    Node Build() => CostCard(canBuy: true, height: 200 - CostItem.BUY_BELOW, iconSize: 56);
}
