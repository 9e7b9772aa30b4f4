namespace Furrowdale.Shop;

/// <summary>Something sold for real money. Sticker A is that of the wide tile, sticker B that of the tall one.</summary>
public abstract class AbstractProductData(RawProduct data) : INamedData
{
    readonly RawLayoutHorizontal? layoutA = data.layout?.layout_horizontal;
    readonly RawLayoutVertical? layoutB = data.layout?.layout_vertical;

    public int id { get; } = data.id;
    public string type { get; } = data.type;
    public string? alias { get; } = data.title;
    public string name { get; set; } = "";
    public string? category { get; } = data.shop_category;
    public int index { get; } = data.item_index;
    public float price { get; } = data.price;
    public string? googleStoreId { get; } = data.google_store_id;
    public string? mobileProductId => googleStoreId;
    public bool isSpecial => type != ProductType.TYPE_BASIC;

    /// <summary>Despite the name, what the player receives.</summary>
    public List<CostData> costs { get; } = CostData.CreateRewards(data.costs);
    public List<CostData> vipRewards { get; } = CostData.CreateRewards(data.vip_rewards);
    public string? iconUrl { get; } = Library.Instance.GetFileUrl(data.image_file_id);

    public string? bonusAText { get; } =
        data.layout?.layout_horizontal is { } layout ? layout.sticker_text : data.comment;
    public string? stickerAUrl => Library.Instance.GetFileUrl(layoutA?.sticker_file_id);
    public Point stickerAPosition => ToPoint(layoutA?.position);
    public string stickerTextureAlias => layoutA?.sticker_texture_alias ?? "";

    public string? bonusBText => layoutB?.sticker_text;
    public string? stickerBUrl => Library.Instance.GetFileUrl(layoutB?.sticker_file_id);
    public Point stickerBPosition => ToPoint(layoutB?.position);
    public bool isBestPrice => layoutB?.best_price > 0;
    public bool isBestValue => layoutB?.best_value > 0;
    public int itemHeight { get; } = Convert.ToInt32(data.layout?.layout_vertical?.height ?? 0);

    /// <summary>The model of this product as it is offered to the player; none for a kind that is never offered.</summary>
    public virtual ProductModel? CreateModel(ProductsHandler handler, RawUserSpecialOffer offer) => null;

    protected static Point ToPoint(RawPosition? position) => new(position?.x ?? 0, position?.y ?? 0);
}

/// <summary>A product that is always on sale.</summary>
[LibraryType(ProductType.TYPE_BASIC), LibraryType(ProductType.TYPE_PIGGY_BANK)]
public class BasicProductData(RawProduct data) : AbstractProductData(data)
{
    public override ProductModel CreateModel(ProductsHandler handler, RawUserSpecialOffer offer) => new(this, handler);
}

/// <summary>Turns a product record into the class marked with its type.</summary>
public static class ProductFactory
{
    public static AbstractProductData CreateProductFromData(RawProduct? data) =>
        data switch
        {
            null => throw Error("Product data must be not null"),
            { type: null or "" } => throw Error("Type must be not '' or null"),
            _ => LibraryTypes<AbstractProductData>.Create(data.type, data)
                ?? throw Error($"Type {data.type} is not supported"),
        };

    static InvalidDataException Error(string reason) => new($"Create product data error. {reason}");
}
