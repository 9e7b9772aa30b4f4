namespace Furrowdale.Shop;

/// <summary>A product that is offered for a time, with a banner and a character of its own.</summary>
public abstract class SpecialOfferData(RawProduct data) : AbstractProductData(data)
{
    public RawProductAttributes attributes { get; } =
        data.attributes ?? throw new InvalidDataException($"Special offer {data.id} attributes must be not null");

    /// <summary>An alias, not a translated text.</summary>
    public string? description => attributes.description;
    public string? animatedIconConfig => Library.Instance.GetFileUrl(attributes.animated_icon_config_file_id);
    public string? bannerUrl { get; } = Library.Instance.GetFileUrl(data.background_images?.banner?.file_id);
    public string? characterUrl { get; } = Library.Instance.GetFileUrl(data.background_images?.character?.file_id);
    public int characterOffsetX { get; } = Convert.ToInt32(data.background_images?.character?.x ?? 0);
    public int characterOffsetY { get; } = Convert.ToInt32(data.background_images?.character?.y ?? 0);
    public string? stickerText => attributes.sticker?.sticker_text;
    public Point? stickerPosition => attributes.sticker is { } sticker ? ToPoint(sticker.position) : null;
}

/// <summary>The usual goods for less.</summary>
[LibraryType(ProductType.TYPE_DISCOUNT)]
public class DiscountProductData(RawProduct data) : SpecialOfferData(data)
{
    public int oldPrice => Convert.ToInt32(attributes.old_price);

    public override ProductModel CreateModel(ProductsHandler handler, RawUserSpecialOffer offer) =>
        new DiscountSpecialOfferModel(this, handler, offer);
}

/// <summary>More goods for the usual price.</summary>
[LibraryType(ProductType.TYPE_EXTRA)]
public class ExtraProductData(RawProduct data) : SpecialOfferData(data)
{
    public int oldAmount => attributes.old_amount ?? 0;

    public override ProductModel CreateModel(ProductsHandler handler, RawUserSpecialOffer offer) =>
        new ExtraSpecialOfferModel(this, handler, offer);
}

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
    public CostData? GetGift() => costs.ElementAtOrDefault(1);

    public override ProductModel CreateModel(ProductsHandler handler, RawUserSpecialOffer offer) =>
        new GiftObjectSpecialOfferModel(this, handler, offer);
}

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
    public int resourceId => costs[0].resourceId;
}
