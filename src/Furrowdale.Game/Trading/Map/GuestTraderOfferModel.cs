/*
 * Pairs a deal's fixed terms with the number of times it was taken, and carries an acceptance from
 * check to signal. Accept changes no count itself: the trader listens to offerAcceptSignal and
 * executes the action. When a later record brings him a different count, he writes it here, clears
 * isProcessing and fires changeSignal. The same object also describes itself to the purchase
 * window when the price can't be paid.
 */
namespace Furrowdale.Trading;

/// <summary>One deal of a guest trader, and how often the player has taken it this visit.</summary>
public class GuestTraderOfferModel : IRenderableItem, IPurchaseResource
{
    public const string ITEM_TYPE = "guest-trader-offer-item";

    readonly IUserData userData;
    readonly GuestTraderObjectModel _trader;

    public GuestTraderOfferModel(
        int count,
        GuestTraderOfferData offer,
        GuestTraderObjectModel trader,
        IUserData userData
    )
    {
        (this.userData, this.offer, _trader, this.count) = (userData, offer, trader, count);
        var resources = userData.resourcesHandler;
        oldCostModel = offer.oldCost is { } old ? resources.CreateCostModels([old], "")?.FirstOrDefault() : null;
        // The price must yield a model, as the first one is taken unchecked; the old price may be
        // absent and stays null.
        costModel = resources.CreateCostModels([offer.cost], CostTarget.GUEST_TRADER_OFFER)![0];
        // A change in the price's amount is passed on, so listeners need only changeSignal.
        costModel.changeAmountSignal.Add(_ => changeSignal.Invoke());
        resourceModels = resources.CreateCostModels(offer.resources) ?? [];
    }

    public Signal changeSignal { get; } = new();
    public Signal<GuestTraderOfferModel> offerAcceptSignal { get; } = new();
    public bool isProcessing { get; set; }
    public CostModel costModel { get; }
    public CostModel? oldCostModel { get; }
    public List<CostModel> resourceModels { get; }
    public GuestTraderOfferData offer { get; }

    /// <summary>Times taken so far this visit.</summary>
    public int count { get; set; }
    public int id => offer.id;
    /// <summary>
    /// With offer.count 3, a count of 2 gives false and "2/3" as progress; 3 or more gives true.
    /// </summary>
    public bool allAccepted => count >= offer.count;

    /// <summary>
    /// The trader's icon, whereas GetIconUrl gives the deal's own.
    /// </summary>
    public string? iconUrl => _trader.iconUrl;
    public List<CostModel> costs => [costModel];
    public string purchaseDescription => Translator.Translate("ui_buy_resource_offer");
    public int spinnerMaxCount => 0;
    public string purchaseButtonText => Translator.Translate("ui_btn_ok");

    string? _name;
    string? _iconUrl;

    public string GetName() => _name ??= Translator.Translate(offer.alias);

    public string? GetIconUrl() => _iconUrl ??= Library.Instance.GetFileUrl(offer.iconFileId);

    public string GetAcceptProgress() => $"{count}/{offer.count}";

    public void Accept()
    {
        if (isProcessing || _trader.isProcessing || !_trader.isTrading)
            return;
        if (!costModel.isEnough)
        {
            // isProcessing is still false here, so Accept can be called again afterwards.
            userData.resourcesHandler.OpenPurchaseWindow(this);
            return;
        }
        // Set before the signal, so that a repeated call during its handling returns early.
        isProcessing = true;
        offerAcceptSignal.Invoke(this);
    }

    /// <summary>
    /// A completed purchase doesn't take the deal; that needs another Accept.
    /// </summary>
    public void OnPurchaseComplete() { }

    public BaseRenderableItem? Render(string itemType) =>
        IsOfferItem(itemType) ? ItemView.Find(this, itemType)?.Render(this) : null;

    public BaseRenderableItem? ReRender(string itemType, BaseRenderableItem? item) =>
        IsOfferItem(itemType) ? ItemView.Find(this, itemType)?.ReRender(this, item) : null;

    public Type? GetViewType(string itemType) => IsOfferItem(itemType) ? ItemView.Find(this, itemType)?.viewType : null;

    /// <summary>An offer draws as its card only; a list that asks for another gets none, and the fault is logged.</summary>
    static bool IsOfferItem(string itemType)
    {
        if (itemType == ITEM_TYPE)
            return true;
        Logger.LogError($"[trading map] no item {itemType} for a guest trader's offer");
        return false;
    }
}
