namespace Furrowdale.Trading;

/// <summary>A good on its way to a town with the trader: its picture and amount only.</summary>
[ItemView<CostModel>(ITEM_TYPE)]
public class TownOrderCompleteCostItem : CostItemBase
{
    public const string ITEM_TYPE = "town-order-complete-item";

    public override void Init(CostModel cost, int? iconSize = null)
    {
        base.Init(cost, null);
        isHelpEnabled = false;
    }

    protected override string GetTitle() => "";

    protected override string GetDescription() => $"{cost.GetAbsoluteDelta()}";

    [Template("Prefabs/Items/TradingMap/TownOrderCompleteCostItem")]
    Node Build() => IconLine(56).MinSized(110, 0);
}
