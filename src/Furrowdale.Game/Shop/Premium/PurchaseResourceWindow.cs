/*
 * Draws the purchase window: cost cards beside a picture, an optional spinner, and one of two
 * buttons. The model holds prices and rules, while the window redraws its buttons whenever the
 * count, the cost cards or a running purchase change. While something has a price, the buy-all
 * button shows; at a price of zero the action button takes its place and completes the job. A
 * premium target hides the cost cards and shows the decorated picture alone.
 */
namespace Furrowdale.Shop;

/// <summary>Lists the costs of a job, offers to buy what is missing, and then lets the job go ahead.</summary>
[Window("buy_resource")]
public class PurchaseResourceWindow : BaseWindow<PurchaseWindowModel>
{
    public const int DEFAULT_MAX_COUNT = 25;

    PurchaseCostLoader costsLoader = null!;
    ImageLoader icon = null!;
    TextBox textBox = null!;
    PremiumButtonBig buyAllButton = null!;
    ActionButton actionButton = null!;
    Spinner spinner = null!;
    UiNode iconCard = null!;
    UiNode arrow = null!;
    UiNode cardDecorations = null!;
    PreloaderSmall preloader = null!;
    /// <summary>
    /// Whether anything had a price when the content was drawn. It tells a window whose shortage
    /// was bought away from one that never had a shortage.
    /// </summary>
    bool wasMissing;

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        buyAllButton.Init(Translator.Translate("buy_all_button"));
    }

    protected override void DrawContent()
    {
        DrawPicture();
        textBox.text = windowModel.purchaseDescription;
        actionButton.SetLabel(windowModel.purchaseButtonText);

        // With nothing beside it, the card comes to stand in the middle.
        cardDecorations.Active = windowModel.IsPremium;
        costsLoader.visible = arrow.Active = !windowModel.IsPremium;
        if (!windowModel.IsPremium)
            costsLoader.Show(windowModel.costs);

        // A maximum of 1 leaves nothing to choose, so the spinner is hidden.
        spinner.visible = windowModel.spinnerMaxCount != 1;
        if (spinner.visible)
        {
            // Zero stands for no limit of the target's own: 0 becomes 25, while 10 stays 10.
            spinner.maxCount = windowModel.spinnerMaxCount == 0 ? DEFAULT_MAX_COUNT : windowModel.spinnerMaxCount;
            spinner.ResetCounter();
            spinner.UpdateView();
        }
        // Has to be set before the buttons are drawn, since they choose the text by it.
        wasMissing = windowModel.GetSummaryPurchasePrice() != 0;
        DrawButtons();
    }

    // Before the draw, which sets the count and fills the costs.
    protected override void AfterModelSet()
    {
        Listen(buyAllButton.onClick, windowModel.BuyAll);
        Listen(actionButton.onClick, OnActionButtonClick);
        Listen(spinner.changeCountSignal, OnCountChange);
        Listen(costsLoader.refreshSignal, DrawButtons);
    }

    protected override void AfterAddedToStage() => Listen(windowModel.processingSignal, DrawButtons);

    protected override void AfterRemovedFromStage()
    {
        // The icon's node belongs to whoever opened the window, so it is handed back by detaching
        // it. The parent check leaves it alone if it has since been placed elsewhere.
        if (windowModel.icon?.Node is { } lent && lent.Parent == iconCard)
            lent.SetParent(null);
    }

    void DrawPicture()
    {
        // A picture address wins over a ready-made icon; with neither, the card stays empty.
        icon.ClearImage();
        if (!string.IsNullOrEmpty(windowModel.iconUrl))
            icon.LoadImage(windowModel.iconUrl);
        else
            windowModel.icon?.UiNode.Pin(Place.Center).SetParent(iconCard);
    }

    void DrawButtons()
    {
        var price = windowModel.GetSummaryPurchasePrice();
        // The two buttons exclude each other. A price of 30 shows only the buy-all button; once
        // the missing goods are held, the price is 0 and only the action button remains, enabled
        // if the costs can be met.
        buyAllButton.SetPrice(price);
        (buyAllButton.visible, actionButton.visible) = (price != 0, price == 0);
        // Once what was missing has been bought, the text that asked for more would now mislead.
        textBox.text =
            wasMissing && price == 0 ? Translator.Translate("ui_purchase_all_held") : windowModel.purchaseDescription;
        actionButton.interactable = windowModel.IsActionButtonEnabled();
        if (windowModel.IsAnyCostProcessing())
            preloader.Show();
        else
            preloader.Hide();
    }

    void OnCountChange(int count)
    {
        // The multiplier goes in first, because the price drawn next is computed from it.
        windowModel.SetCount(count);
        DrawButtons();
    }

    void OnActionButtonClick()
    {
        windowModel.CompletePurchase();
        // Stops a second click from completing the purchase again while the window is still on
        // screen.
        actionButton.interactable = false;
    }

    [Template("Prefabs/Windows/PurchaseResourceWindow")]
    Node Build() =>
        Kit.Window(
            0,
            0,
            Kit.Text(out textBox).Sized(1080, 0),
            Kit.Panel(
                Kit.Costs(out costsLoader, "purchase-cost-item", titled: false),
                Kit.Glyph(Glyphs.RIGHT, 48, Palette.WoodLight).Ref(out arrow),
                Ui.Box(Kit.Rays(out _, 300).Ref(out cardDecorations), Kit.Picture(out icon, 170))
                    .Sized(200)
                    .Background(Shapes.Card)
                    .Ref(out iconCard)
            ),
            Kit.Row(
                40,
                Kit.Spinner(out spinner),
                Kit.PriceButton(out buyAllButton),
                Kit.Button(out actionButton),
                Kit.Busy(out preloader, 64).OnCorner(Place.Right, -60)
            )
        );
}

/// <summary>A row of cost cards, filled up with empty slots.</summary>
public class PurchaseCostLoader : CostItemLoader
{
    const int COST_ITEMS_COUNT = 4;

    /// <summary>
    /// Two costs give four places, two of them empty; six costs give six and no empty ones.
    /// </summary>
    public override int totalItemCount => Math.Max(data.Count, COST_ITEMS_COUNT);

    protected override void Render()
    {
        base.Render();
        // Runs after the base has added the real cards, so the empty slots come behind them.
        while (itemArray.Count < totalItemCount)
            itemArray.Add(Templates.Create<EmptyCollectionCostItem>(EmptyCollectionCostItem.PATH, content));
    }
}

public class EmptyCollectionCostItem : BaseRenderableItem
{
    public const string PATH = "Prefabs/Items/Resource/Cost/EmptyCollectionCostItem";

    [Template(PATH)]
    Node Build() => Kit.EmptySlot(170, 200, plus: false);
}
