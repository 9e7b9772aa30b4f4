/*
 * Shows one good of an order with a tick or a buy button. Init sets up both and listens for the
 * click; UpdateView picks between them from the cost, and the click goes to cost.Purchase. The
 * buyShown and tickShown properties report which one is on.
 */
namespace Furrowdale.Trading;

/// <summary>A good that an order still waits for: a tick when there is enough, else a button to buy what is missing.</summary>
[ItemView<CostModel>(ITEM_TYPE)]
public class TownOrderCostItem : CostItemBase
{
    /// <summary>
    /// Names this view for the loader: TownOrderDetailedView passes it to costLoader.Init.
    /// </summary>
    public const string ITEM_TYPE = "town-order-active-item";

    PremiumButtonExtraSmall buyButton = null!;
    UiImage tick = null!;

    public bool buyShown => buyButton.visible;
    public bool tickShown => tick.Enabled;

    public override void Init(CostModel cost, int? iconSize = null)
    {
        // The iconSize passed in is not used; the base gets null.
        base.Init(cost, null);
        isHelpEnabled = false;
        buyButton.Init("");
        buyButton.enable = true;
        buyButton.visible = false;
        tick.Sprite = UIAssets.GetFrame(UITextureNames.ui_ico_tick);
        isHelpEnabled = true;
        Listen(buyButton.onClick, OnBuyButtonClick);
    }

    public override void UpdateView()
    {
        base.UpdateView();
        // The button takes both a shortage and a good that can be bought; otherwise the tick
        // stands.
        if (cost.isEnough || !cost.canBePurchased)
        {
            buyButton.visible = false;
            tick.Enabled = true;
        }
        else
        {
            tick.Enabled = false;
            buyButton.visible = true;
            buyButton.SetPrice(cost.GetPurchasePrice());
        }
    }

    public void OnBuyButtonClick() => cost.Purchase();

    protected override string GetTitle() => "";

    protected override string GetDescription() => cost.GetRequirementsWithAbbreviation();

    [Template("Prefabs/Items/TradingMap/TownOrderCostItem")]
    Node Build() =>
        Ui.Box(
                IconLine(56).Pin(Place.Top),
                Ui.Image(out tick, null).Sized(32).OnCorner(Place.TopRight, 2),
                Kit.PriceButton(out buyButton, ButtonSize.Tiny).Pin(Place.Bottom)
            )
            .Sized(140, 124);
}
