/*
 * Describes special products from the library, with a class for each kind over a base that reads
 * attributes, pictures and sticker. LibraryType ties a class to its product type. CreateModel
 * joins the product with a player's record and returns the offer model of that kind; the season
 * pass class declares none of its own.
 */
namespace Furrowdale.Shop;

/// <summary>A product that is offered for a time, with a banner and a character of its own.</summary>
public abstract class SpecialOfferData : AbstractProductData
{
    protected SpecialOfferData(RawProduct data)
        : base(data)
    {
        // Required, because the properties below read the attributes without a null check; a
        // product without them cannot be constructed.
        attributes = data.attributes ?? throw new InvalidDataException("Special offer attributes must be not null");
        if (data.background_images is not { } pictures)
        {
            // Missing pictures are only logged, unlike missing attributes: the product is still
            // made, with null addresses and offsets of 0.
            Logger.LogError("Special offer. background images must be not null");
            return;
        }
        (bannerUrl, characterUrl) = (
            Library.Instance.GetFileUrl(pictures.banner?.file_id),
            Library.Instance.GetFileUrl(pictures.character?.file_id)
        );
        characterOffsetX = Convert.ToInt32(pictures.character?.x ?? 0);
        characterOffsetY = Convert.ToInt32(pictures.character?.y ?? 0);
    }

    public RawProductAttributes attributes { get; }

    /// <summary>An alias, not a translated text.</summary>
    public string? description => attributes.description;
    /// <summary>
    /// Resolved on each read, while the banner and character addresses are resolved once, in the
    /// constructor.
    /// </summary>
    public string? animatedIconConfig => Library.Instance.GetFileUrl(attributes.animated_icon_config_file_id);
    public string? bannerUrl { get; }
    public string? characterUrl { get; }
    public int characterOffsetX { get; }
    public int characterOffsetY { get; }
    public string? stickerText => attributes.sticker?.sticker_text;
    /// <summary>
    /// Null means no sticker, which keeps that case apart from a sticker placed at 0, 0.
    /// </summary>
    public Point? stickerPosition => attributes.sticker is { } sticker ? ToPoint(sticker.position) : null;
}

/// <summary>The usual goods for less.</summary>
[LibraryType(ProductType.TYPE_DISCOUNT)]
public class DiscountProductData : SpecialOfferData
{
    /// <summary>
    /// One negative coordinate is enough to reject: -1, 5 throws, while 0, 0 passes, and so does a
    /// product without a sticker.
    /// </summary>
    public DiscountProductData(RawProduct data)
        : base(data)
    {
        // The sticker of a discount is placed in unsigned coordinates; a record that breaks this is left out.
        if (attributes.sticker?.position is { x: < 0 } or { y: < 0 })
            throw new InvalidDataException($"Discount {id} sticker position must be not negative");
    }

    /// <summary>
    /// Convert gives 0 for a null price and throws for a number outside the range of int.
    /// </summary>
    public int oldPrice => Convert.ToInt32(attributes.old_price);

    public override ProductModel CreateModel(ProductsHandler handler, RawUserSpecialOffer offer) =>
        new DiscountSpecialOfferModel(this, handler, offer);
}

/// <summary>More goods for the usual price.</summary>
[LibraryType(ProductType.TYPE_EXTRA)]
public class ExtraProductData(RawProduct data) : SpecialOfferData(data)
{
    /// <summary>
    /// An absent old amount reads as 0.
    /// </summary>
    public int oldAmount => attributes.old_amount ?? 0;

    public override ProductModel CreateModel(ProductsHandler handler, RawUserSpecialOffer offer) =>
        new ExtraSpecialOfferModel(this, handler, offer);
}

/// <summary>
/// Adds no data of its own; the class serves to choose the bundle's model.
/// </summary>
[LibraryType(ProductType.TYPE_BUNDLE)]
public class BundleProductData(RawProduct data) : SpecialOfferData(data)
{
    public override ProductModel CreateModel(ProductsHandler handler, RawUserSpecialOffer offer) =>
        new BundleSpecialOfferModel(this, handler, offer);
}

/// <summary>Goods with a present, which is the second entry of what the player receives.</summary>
[LibraryType(ProductType.TYPE_GIFT_OBJECT)]
public class GiftObjectProductData(RawProduct data) : SpecialOfferData(data)
{
    /// <summary>
    /// Index 1 is the second entry. With fewer than two costs the result is null, not an exception,
    /// and the gift model passes that null on.
    /// </summary>
    public CostData? GetGift() => costs.ElementAtOrDefault(1);

    public override ProductModel CreateModel(ProductsHandler handler, RawUserSpecialOffer offer) =>
        new GiftObjectSpecialOfferModel(this, handler, offer);
}

/// <summary>
/// Inherits GetGift unchanged and differs only in the model that it creates.
/// </summary>
[LibraryType(ProductType.TYPE_GIFT_RESOURCE)]
public class GiftResourceProductData(RawProduct data) : GiftObjectProductData(data)
{
    public override ProductModel CreateModel(ProductsHandler handler, RawUserSpecialOffer offer) =>
        new GiftResourceSpecialOfferModel(this, handler, offer);
}

[LibraryType(ProductType.TYPE_ONE_TIME)]
public class OneTimeProductData(RawProduct data) : SpecialOfferData(data)
{
    public override ProductModel CreateModel(ProductsHandler handler, RawUserSpecialOffer offer) =>
        new OneTimeSpecialOfferModel(this, handler, offer);
}

/// <summary>
/// The costs are not checked for perks here; PerkSpecialOfferModel does that when they are read.
/// </summary>
[LibraryType(ProductType.TYPE_PERK)]
public class PerkProductData(RawProduct data) : SpecialOfferData(data)
{
    public override ProductModel CreateModel(ProductsHandler handler, RawUserSpecialOffer offer) =>
        new PerkSpecialOfferModel(this, handler, offer);
}

[LibraryType(ProductType.TYPE_SEASON_PREMIUM_PASS)]
public class SeasonPremiumPassProductData(RawProduct data) : SpecialOfferData(data)
{
    public int seasonId => attributes.season_id ?? 0;
    /// <summary>
    /// Needs at least one cost: unlike GetGift, this index throws on an empty list.
    /// </summary>
    public int resourceId => costs[0].resourceId;
}
