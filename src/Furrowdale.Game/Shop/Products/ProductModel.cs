namespace Furrowdale.Shop;

/// <summary>A product that the player can buy for real money.</summary>
public class ProductModel(AbstractProductData productData, ProductsHandler handler) : IRenderableItem
{
    const int COINS_ID = 1;
    const int GEMS_ID = 4;

    public readonly Signal onChangeProcessingSignal = new();

    protected readonly ProductsHandler handler = handler;

    public AbstractProductData productData { get; } = productData;
    public int id => productData.id;
    public string? alias => productData.alias;
    public string name => productData.name;
    public string type => productData.type;
    public string? category => productData.category;
    public int? index => productData.index;
    public float price => productData.price;
    public string storePrice => handler.store.GetPrice(this);
    public string? mobileProductId => productData.googleStoreId;
    public bool isSpecial => productData.isSpecial;
    public bool isBestPrice => productData.isBestPrice;
    public bool isBestValue => productData.isBestValue;
    public int itemHeight => productData.itemHeight;
    public string? iconUrl => productData.iconUrl;
    public virtual string? bonusAText => productData.bonusAText;
    public string stickerTextureAlias => productData.stickerTextureAlias;
    public Point stickerAPosition => productData.stickerAPosition;
    public string? stickerAUrl => productData.stickerAUrl;
    public string? stickerBUrl => productData.stickerBUrl;

    /// <summary>Despite the name, what the player receives.</summary>
    public virtual List<CostModel> costs => field ??= handler.CreateCosts(productData.costs);
    public List<CostModel> vipRewards => field ??= handler.CreateCosts(productData.vipRewards);

    /// <summary>The first of the goods.</summary>
    public AbstractResourceData? resource =>
        productData.costs is [var first, ..] ? Library.Instance.GetResourceData(first.resourceId) : null;
    public int? resourceId => resource?.id;
    public int resourceAmount => productData.costs.FirstOrDefault()?.delta ?? 0;
    public bool isCurrency => resourceId is COINS_ID or GEMS_ID;
    public bool isPremium => resourceId == Library.Instance.config.premiumResourceId;

    /// <summary>A purchase of it is under way.</summary>
    public bool isProcessing
    {
        get;
        set
        {
            field = value;
            onChangeProcessingSignal.Invoke();
        }
    }

    public void Buy() => handler.BuyProduct(this);

    public BaseRenderableItem? Render(string itemType) => FindView(itemType)?.Render(this);

    public BaseRenderableItem? ReRender(string itemType, BaseRenderableItem? item) =>
        FindView(itemType)?.ReRender(this, item);

    public Type? GetViewType(string itemType) => FindView(itemType)?.viewType;

    protected virtual ItemView? FindView(string itemType) =>
        ItemView.Find(this, isCurrency ? ProductItem.ITEM_TYPE : BigProductItem.BIG_ITEM_TYPE);
}

/// <summary>A product with a banner, a character and a text of its own.</summary>
public abstract class FeaturedProductModel(SpecialOfferData data, ProductsHandler handler) : ProductModel(data, handler)
{
    public SpecialOfferData specialOfferData { get; } = data;
    public string? bannerUrl => specialOfferData.bannerUrl;
    public string? characterUrl => specialOfferData.characterUrl;
    public int characterOffsetX => specialOfferData.characterOffsetX;
    public int characterOffsetY => specialOfferData.characterOffsetY;

    public string description =>
        Library.Translate(specialOfferData.description) + (handler.debugInfoEnabled ? $" (id {id})" : "");
}

/// <summary>The shop's product of a season's premium pass, which the season makes while the pass is not the player's.</summary>
public class SeasonPremiumPassProductModel(SeasonPremiumPassProductData productData, ProductsHandler handler)
    : FeaturedProductModel(productData, handler);

/// <summary>The product that buys a piggy bank open; the bank makes it for itself.</summary>
public class PiggyBankProductModel(AbstractProductData productData, ProductsHandler handler, int targetId)
    : ProductModel(productData, handler)
{
    /// <summary>The piggy bank.</summary>
    public int targetId { get; } = targetId;

    /// <summary>The store knows the product by its id; the desktop's checkout needs nothing more.</summary>
    public bool isAddedToStore => !string.IsNullOrEmpty(mobileProductId);
}
