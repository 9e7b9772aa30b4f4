/*
 * Shows one guest trader's deal as a card. Init sets the parts that stay the same and subscribes
 * to the offer; DrawItem then switches the card between its open and its used-up state, and runs
 * again whenever the offer's changeSignal fires. A click goes straight to the offer's Accept, and
 * the card changes only through that signal.
 */
namespace Furrowdale.Trading;

/// <summary>One deal: what it gives, its price and its old price, or that its limit is reached.</summary>
[ItemView<GuestTraderOfferModel>(GuestTraderOfferModel.ITEM_TYPE)]
public class GuestTraderOfferItem : BaseRenderableItem<GuestTraderOfferModel>
{
    AcceptOfferButton acceptButton = null!;
    ResourceAmountView oldPriceView = null!;
    UiNode oldPrice = null!;
    SimpleItemLoader resources = null!;

    public AcceptOfferButton accept => acceptButton;
    public bool oldPriceShown => oldPrice.Active;

    protected override void OnCreated()
    {
        base.OnCreated();
        // Button and old price stay hidden until DrawItem has compared the count with the limit.
        acceptButton.visible = false;
        oldPrice.Active = false;
    }

    public override void Init(GuestTraderOfferModel offer)
    {
        base.Init(offer);
        // Icon and price are set once here; DrawItem changes only the button's visibility.
        acceptButton.SetIconUrl(offer.costModel.iconURL);
        acceptButton.SetLabel($"{offer.costModel.GetAbsoluteDelta()}");
        resources.Init("resource-reward-small-with-x");
        Listen(acceptButton.onClick, offer.Accept);
        Listen(offer.changeSignal, DrawItem);
    }

    public override void DrawItem()
    {
        base.DrawItem();
        resources.Show(model.resourceModels);
        // The deal is open while the count is below the offer's limit: with a limit of 3, a count
        // of 2 shows the button and a count of 3 shows the limit text.
        if (model.count < model.offer.count)
        {
            description!.text = "";
            acceptButton.visible = true;
            // The old price appears only when the offer has one, and its view is filled only then.
            oldPrice.Active = model.oldCostModel is not null;
            if (model.oldCostModel is { } old)
                oldPriceView.DrawView($"{old.GetAbsoluteDelta()}", old.iconURL);
        }
        else
        {
            description!.text = Translator.Translate("ui_limit_reached");
            acceptButton.visible = false;
            oldPrice.Active = false;
        }
    }

    protected override string GetTitle() => $"{model.GetName()} {model.GetAcceptProgress()}";

    protected override string? GetIconUrl() => model.GetIconUrl();

    /// <summary>
    /// The old price's box holds both the amount and the slanted bar that strikes it out, so
    /// switching oldPrice hides or shows the two together.
    /// </summary>
    [Template("Prefabs/Items/TradingMap/GuestTraderOfferItem")]
    Node Build() =>
        Kit.Card(
                Kit.Text(out title, TextStyles.Heading with { textSize = 26 }).Sized(300, 72),
                Kit.Picture(out imageLoader, 130),
                Kit.ItemRow(out resources, 8),
                Kit.Text(out description),
                Ui.Box(
                        Kit.Amount(out oldPriceView, 40),
                        Ui.Shape(new(Palette.Alert, 4)).Sized(90, 4).Rotated(-12).Pin(Place.Center)
                    )
                    .Sized(140, 44)
                    .Ref(out oldPrice),
                Kit.Button(out acceptButton, size: ButtonSize.Medium)
            )
            .Sized(330, 480);
}
