/*
 * Lists the towns whose orders wait and swaps in a translated line when there are none. DrawItem
 * reads the list anew from the category each time, so a change signal needs only to call it again.
 */
namespace Furrowdale.Trading;

/// <summary>The tab's page: one entry per town with an order, or a word that none waits.</summary>
public class TradingMapQuickAccessCategoryItem : QuickAccessCategoryItem
{
    TextBox emptyText = null!;

    TradingMapWindowCategoryModel category => (TradingMapWindowCategoryModel)model;

    public override void DrawItem()
    {
        var towns = category.GetTowns();
        orderboardScroll.Show(towns);
        decoration.visible = towns.Count < 2;
        emptyText.text = towns.Count > 0 ? "" : Translator.Translate("ui_trading_map_empty_orders_description");
    }

    protected override string GetTitle() => emptyText.text ?? "";

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        // Without a map object there is no signal, and nothing is subscribed.
        if (category.changeStateSignal is { } changed)
            Listen(changed, DrawItem);
    }

    [Template("Prefabs/Items/TradingMap/TradingMapQuickAccessCategoryItem")]
    Node Build() => Listing().Holding(Kit.Text(out emptyText).Pin(Place.Center));
}
