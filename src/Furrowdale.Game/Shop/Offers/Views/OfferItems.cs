/*
 * Draws the goods, presents and perks that stand inside the offer layouts. The small items share
 * one item type but are registered for different offer models, so a layout asks its model to
 * render that type and gets the variant for its kind. Goods builds the picture and amount they
 * have in common, and each variant's template adds its own nodes to it.
 */
namespace Furrowdale.Shop;

/// <summary>The picture and amount of an offer's goods, inside its layout.</summary>
public abstract class OfferSmallItem : ProductItem
{
    public const string SMALL_ITEM_TYPE = "special-offer-small-item";

    /// <summary>
    /// Fills imageLoader and resourceAmountView through its out arguments, so a subclass's template
    /// has to call it before the item is drawn. Either node may be left out, as GiftOfferSmallItem
    /// does with both.
    /// </summary>
    protected UiNode Goods(Node? behind = null, Node? beforeAmount = null) =>
        Kit.Column(
            4,
            Ui.Box(behind, Kit.Picture(out imageLoader, 190)).Sized(190),
            Kit.Row(beforeAmount, Kit.Amount(out resourceAmountView, 52, TextStyles.Number with { textSize = 44 }))
        );
}

/// <summary>More goods for the price: the old amount stands crossed out beside the new one.</summary>
[ItemView<ExtraSpecialOfferModel>(SMALL_ITEM_TYPE)]
public class SpecialOfferSmallItem : OfferSmallItem
{
    ResourceAmountView baseResourceAmount = null!;

    public override void Init(ProductModel model)
    {
        base.Init(model);
        // This comes from a virtual method that gives resourceAmount by default, so a model has to
        // override it to show a different, older amount.
        var oldAmount = ((SpecialOfferModel)model).GetResourceAmountForSmallItem();
        baseResourceAmount.DrawView($"{oldAmount}", product.resource?.iconUrl);
        baseResourceAmount.DrawCrossedLabel();
    }

    protected override void InitBonusSticker() => sticker?.Init(product.bonusAText?.ToUpperInvariant());

    [Template("Prefabs/Items/Shop/SpecialOfferSmallItem")]
    Node Build()
    {
        var rosette = PremiumSticker.Build(out ExtraPremiumSticker extra, 130).IgnoreLayout().At(160, 60);
        sticker = extra;
        return Goods(beforeAmount: Kit.Amount(out baseResourceAmount, 40)).Holding(rosette);
    }
}

[ItemView<DiscountSpecialOfferModel>(SMALL_ITEM_TYPE)]
public class DiscountOfferSmallItem : OfferSmallItem
{
    [Template("Prefabs/Items/Shop/DiscountOfferSmallItem")]
    Node Build() => Goods(behind: Kit.Rays(out _, 300));
}

[ItemView<GiftObjectSpecialOfferModel>(SMALL_ITEM_TYPE)]
public class GiftOfferSmallItem : OfferSmallItem
{
    [Template("Prefabs/Items/Shop/GiftOfferSmallItem")]
    Node Build() => Goods();
}

/// <summary>The present that comes with an offer.</summary>
public class GiftResourceView : ResourceRewardBig
{
    public static UiNode Build(out GiftResourceView view)
    {
        view = new();
        var amount = Kit.Line(out view.description, TextStyles.Outlined(40, Palette.WoodDark));
        var picture = view.BigIcon(150, Kit.Disc(170), amount);
        return Kit.Card(Kit.Heading(out view.title), picture).With(view);
    }

    protected override string GetTitle() => Translator.Translate("ui_special_offer_gift_resource_title");

    /// <summary>
    /// A delta of 5 gives "5", while 0 gives an empty text. GiftObjectOfferLayoutView relies on
    /// this when it passes a cost of 0 to hide the number.
    /// </summary>
    protected override string GetDescription() => delta >= 1 ? $"{delta}" : "";
}

[ItemView<PerkGameResource>(ITEM_TYPE)]
public class SpecialOfferPerkResourceItem : SeasonPerkSimpleItem
{
    public const string ITEM_TYPE = "special-offer-perk-resource-item";

    protected override string? GetIconUrl() => model.backgroundSmallIconUrl;

    [Template("Prefabs/Items/Shop/SpecialOfferPerkResourceItem")]
    Node Build() => PerkCell(156, 210);
}
