namespace Furrowdale.Trading;

/// <summary>The possible finds of a trading map's point, as pictures.</summary>
public class TradingPointRandomView : UseRandomView
{
    public override void Init(IReadOnlyCollection<IRenderableItem>? useRandomResources, string itemType) =>
        base.Init(useRandomResources, FakeRandomData.ITEM_TYPE);
}
