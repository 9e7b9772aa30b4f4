/*
 * Defines the offer model of each kind, adding that kind's values to the shared model and choosing
 * its page layout in CreateLayout. The CreateModel methods of the product data classes construct
 * them with the product, the handler and the player's record.
 */
namespace Furrowdale.Shop;

public class DiscountSpecialOfferModel(DiscountProductData data, ProductsHandler handler, RawUserSpecialOffer record)
    : SpecialOfferModel(data, handler, record)
{
    public override string? bonusAText => specialOfferData.stickerText;
    public int oldPrice { get; } = data.oldPrice;

    protected override SpecialOfferLayoutView CreateLayout() => Templates.Create<DiscountOfferLayoutView>();
}

public class ExtraSpecialOfferModel(ExtraProductData data, ProductsHandler handler, RawUserSpecialOffer record)
    : SpecialOfferModel(data, handler, record)
{
    /// <summary>
    /// Read once from the product when the model is made, then returned as the small item's amount
    /// in place of the base's.
    /// </summary>
    readonly int oldAmount = data.oldAmount;

    public override string? bonusAText => specialOfferData.stickerText;

    public override int GetResourceAmountForSmallItem() => oldAmount;

    protected override SpecialOfferLayoutView CreateLayout() => Templates.Create<ExtraOfferLayoutView>();
}

public class BundleSpecialOfferModel(BundleProductData data, ProductsHandler handler, RawUserSpecialOffer record)
    : SpecialOfferModel(data, handler, record)
{
    protected override SpecialOfferLayoutView CreateLayout() => Templates.Create<BundleOfferLayoutView>();
}

public class GiftObjectSpecialOfferModel(
    GiftObjectProductData data,
    ProductsHandler handler,
    RawUserSpecialOffer record
) : SpecialOfferModel(data, handler, record)
{
    readonly CostData? gift = data.GetGift();
    CostModel? giftCostModel;

    /// <summary>
    /// The cost model is made on the first call and kept; without a gift the result stays null.
    /// Writing base.handler uses the inherited member, where the bare name would make this class
    /// capture its constructor parameter as well.
    /// </summary>
    public CostModel? GetGiftCostModel() => gift is null ? null : giftCostModel ??= base.handler.CreateCost(gift);

    protected override SpecialOfferLayoutView CreateLayout() => Templates.Create<GiftObjectOfferLayoutView>();
}

public class GiftResourceSpecialOfferModel(
    GiftResourceProductData data,
    ProductsHandler handler,
    RawUserSpecialOffer record
) : GiftObjectSpecialOfferModel(data, handler, record)
{
    /// <summary>
    /// The gift logic is inherited; only the layout differs.
    /// </summary>
    protected override SpecialOfferLayoutView CreateLayout() => Templates.Create<GiftResourceOfferLayoutView>();
}

/// <summary>Its page makes its own layout, and keeps it.</summary>
public class OneTimeSpecialOfferModel(OneTimeProductData data, ProductsHandler handler, RawUserSpecialOffer record)
    : SpecialOfferModel(data, handler, record);

public class PerkSpecialOfferModel(PerkProductData data, ProductsHandler handler, RawUserSpecialOffer record)
    : SpecialOfferModel(data, handler, record)
{
    /// <summary>
    /// Checked on every read, so two perks and one other resource make the read throw. An empty
    /// list passes, as TrueForAll holds when there is nothing to test.
    /// </summary>
    public override List<CostModel> costs =>
        base.costs.TrueForAll(cost => cost.resource is PerkGameResource)
            ? base.costs
            : throw new InvalidDataException("Perk special offer contains no-perks.");

    protected override SpecialOfferLayoutView CreateLayout() => Templates.Create<PerkOfferLayoutView>();
}
