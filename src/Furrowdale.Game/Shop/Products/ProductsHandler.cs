/*
 * Joins the catalogue, the shop window and the checkout. The constructor builds the product models
 * from the library; Init then hooks the shop and offer windows to their signals and takes in the
 * player's orders and offers, and OnLocationLoad shows what awaits the player. Category strategies
 * read the catalogue through GetProductsByStrategy. A ProductModel hands its purchase back to
 * BuyProduct, which uses the product's isProcessing flag to keep out a second purchase.
 */
namespace Furrowdale.Shop;

/// <summary>Owns the catalogue of products, the player's special offers and the paid orders.</summary>
public partial class ProductsHandler
{
    readonly UserData userData;
    readonly List<ProductModel> products = [];
    ShopWindowModel? shopWindowModel;

    public ProductsHandler(UserData userData)
    {
        this.userData = userData;
        store = new SimulatedCheckout(userData.uiModel);
        InitProductModels();
    }

    public IStoreCheckout store { get; set; }
    public TimerController timerController => userData.timerController;
    public ResourcesHandler resourcesHandler => userData.resourcesHandler;
    public VipLevelHandler vipLevelHandler => resourcesHandler.vipLevelHandler;
    public bool debugInfoEnabled => userData.userPreferences.developerTipsVisible;

    UserInterfaceModel ui => userData.uiModel;

    public void Init(Dictionary<int, RawUserOrder>? orders, Dictionary<int, RawUserSpecialOffer?>? specialOffers)
    {
        ui.panelModel.topPanelModel.showShopWindowSignal.Add(ShowShopWindow);
        InitUserOrders(orders);
        ui.panelModel.openSpecialOfferWindowSignal.Add(() => ShowSpecialOfferWindow(null));
        InitSpecialOfferModels(specialOffers);
    }

    public void OnLocationLoad()
    {
        ShowSpecialOfferButton();
        ShowNewSpecialOffers();
        ShowOrderInbox();
    }

    /// <summary>
    /// Null for an unknown id, and for a product that InitProductModels skipped.
    /// </summary>
    public ProductModel? GetProduct(int id) => products.Find(product => product.id == id);

    public List<ProductModel> GetProductsByStrategy(ICategoryStrategy<ProductModel> strategy)
    {
        List<ProductModel> found = [];
        // The list is replaced only if the strategy returns, so one that throws leaves the caller
        // an empty list instead of an exception.
        Attempt.OrLog("[products] get products error. ", () => found = strategy.GetItems(products));
        return found;
    }

    public List<CostModel> CreateCosts(List<CostData> costs) => resourcesHandler.CreateCostModels(costs);

    public CostModel CreateCost(CostData cost) => resourcesHandler.CreateCostModel(cost);

    /// <summary>Takes the player through the store's checkout. The goods arrive with the push "order/paid".</summary>
    public async void BuyProduct(ProductModel product)
    {
        if (product.isProcessing)
            return;

        (string, object?)[] details = [("product_id", product.id), ("price", product.price)];
        // The setter invokes the product's signal, on which its card disables the buy button. It
        // must come before the await, or a second tap could start another checkout.
        product.isProcessing = true;
        userData.fbLogger.BeginCheckout(details);
        try
        {
            // A null transaction counts as a declined checkout, not as an error.
            if (await store.Buy(product) is { } transaction)
                userData.fbLogger.Purchase([.. details, (FbLogger.TRANSACTION_ID, transaction)]);
            else
                userData.fbLogger.DeclineCheckout(details);
        }
        catch (Exception error)
        {
            // The method is async void, so no caller could catch this; the error ends here as a
            // log entry and a notice to the player.
            Logger.LogError($"[products] purchase error. Product:{product.id}. {error.Message}");
            ui.ShowErrorNotification(Translator.Translate("ui_error_purchase_failed"));
        }
        // Reached after a purchase, a refusal and a caught error alike, so that the button comes
        // back.
        product.isProcessing = false;
    }

    public void ShowShopWindow(string category)
    {
        // The var pattern always matches and only names the window. Its category is set before the
        // check, so a call while the shop is current just switches the category.
        if (GetShopWindowModel(category) is var window && !ui.IsCurrentWindow(window))
            ui.ShowWindow(window, isModal: true);
    }

    public ShopWindowModel GetShopWindowModel(string category)
    {
        shopWindowModel ??= new(CreateWindowCategories(), this, resourcesHandler);
        shopWindowModel.activeItem = category;
        return shopWindowModel;
    }

    List<ShopCategoryModel> CreateWindowCategories() =>
        [
            .. ProductType.PRODUCT_CATEGORIES.Select<string, ShopCategoryModel>(name =>
                name switch
                {
                    ProductType.CATEGORY_SPECIAL => new SpecialOfferCategoryModel(name, this),
                    ProductType.CATEGORY_VIP => new VipCategoryModel(name, this),
                    _ => new ProductsCategoryModel(name, this),
                }
            ),
        ];

    void InitProductModels()
    {
        foreach (var data in Library.Instance.GetProducts().Values)
        {
            // A product without a store id is reported and left out, and the rest still load.
            if (string.IsNullOrEmpty(data.mobileProductId))
                Report($"[products] init product:{data.id} error. Mobile product id must be not null");
            else
                products.Add(new(data, this));
        }
    }

    static void Report(string message, object? record = null, Exception? error = null)
    {
        ExternalLogger.LogError(message, record, error);
        Logger.LogError(error is null ? message : $"{message}. {error.Message}");
    }
}
