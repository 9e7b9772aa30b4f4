namespace Furrowdale.Trading;

/// <summary>An order's goods in a row of a fixed number of cells; those beyond the last good stand empty.</summary>
public class TradingMapQuickAccessOrderLoader : SimpleItemLoader
{
    public const int CELLS = 4;

    // Kept out of sight between drawings and shown again after the last good.
    readonly List<EmptyOrderItem> emptyCells = [];

    public int emptyCellCount => emptyCells.Count(cell => cell.visible);

    public override void RemoveItems()
    {
        foreach (var cell in emptyCells)
            cell.visible = false;
        base.RemoveItems();
    }

    protected override void Render()
    {
        base.Render();
        if (content == null)
            return;
        for (var shown = 0; shown < CELLS - data.Count; shown++)
        {
            if (shown == emptyCells.Count)
            {
                var made = Templates.Create<EmptyOrderItem>(content);
                made.Init(TradingMapQuickAccessCostItem.WIDTH, TradingMapQuickAccessCostItem.HEIGHT, 2);
                emptyCells.Add(made);
            }
            emptyCells[shown].visible = true;
            emptyCells[shown].Node.MoveToLast();
        }
    }
}
