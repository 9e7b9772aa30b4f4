/*
 * Holds what the purchase window shows and decides what its buttons do. Ordinary costs are bought
 * through an action covering all that is missing, after which the player completes the job; a
 * premium cost completes it directly if the balance suffices. The spinner's count lives in the
 * cost models themselves, which are shared with the target, so closing the window sets it back.
 */
namespace Furrowdale.Shop;

/// <summary>The costs of something that the player wants, and the way to buy what is missing of them.</summary>
public class PurchaseWindowModel : WindowBaseModel
{
    /// <summary>Raised when a purchase from this window starts or ends.</summary>
    public readonly Signal processingSignal = new();

    readonly ResourcesHandler resourcesHandler;
    readonly UserInterfaceModel ui;
    readonly IPurchaseTarget target;

    public PurchaseWindowModel(
        ResourcesHandler resourcesHandler,
        UserInterfaceModel ui,
        IPurchaseTarget target,
        string? iconUrl,
        UiElement? icon
    )
        : base("buy_resource")
    {
        (this.resourcesHandler, this.ui, this.target) = (resourcesHandler, ui, target);
        (this.iconUrl, this.icon, costs, spinnerMaxCount) = (iconUrl, icon, target.costs, target.spinnerMaxCount);
        (purchaseButtonText, purchaseDescription) = (target.purchaseButtonText, target.purchaseDescription);
        headerText = target.purchaseHeader ?? Translator.Translate("ui_window_header_disconnected");
        canCloseByParent = false;
    }

    public string? iconUrl { get; }
    public UiElement? icon { get; }
    public List<CostModel> costs { get; }
    public string purchaseButtonText { get; }
    public string purchaseDescription { get; }
    public int spinnerMaxCount { get; }
#pragma warning disable IDE1006 // as the game's design names it
    /// <summary>
    /// Only the first cost decides, and an empty list counts as not premium.
    /// </summary>
    public bool IsPremium => costs is [{ isPremium: true }, ..];
#pragma warning restore IDE1006

    /// <summary>
    /// A premium cost is itself the price, so its full amount counts. Other costs add up to the
    /// price of buying what is missing.
    /// </summary>
    public int GetSummaryPurchasePrice() => IsPremium ? costs[0].GetAbsoluteDelta() : CostModel.GetSummaryPrice(costs);

    public bool IsActionButtonEnabled() => resourcesHandler.CheckCostModels(costs);

    public bool IsAnyCostProcessing() => costs.Exists(cost => cost.isProcessing);

    public void SetCount(int count) => costs.ForEach(cost => cost.deltaMultiplier = count);

    public void CompletePurchase()
    {
        // Closes first, so a target that throws is logged without leaving the window open.
        CloseWindow();
        Attempt.OrLog("[purchase resource] unable complete purchase. ", target.OnPurchaseComplete);
    }

    public void BuyAll()
    {
        // The balance is checked before the premium purchase completes; falling short leads to the
        // shop and leaves this window's target untouched.
        if (IsPremium && !resourcesHandler.premiumResource.IsEnough(GetSummaryPurchasePrice()))
            resourcesHandler.ShowShopWindow();
        else if (IsPremium)
            CompletePurchase();
        else if (IsAnyCostProcessing())
            ui.ShowErrorNotification(Translator.Translate("ui_error_wait_for_purchase"));
        else
            Attempt.OrLog("[purchase resource] unable to buy all resources. ", BuyMissing);
    }

    protected override void AfterWindowClosed()
    {
        // With a maximum of 1 the spinner was hidden and changed no multiplier, so there is
        // nothing to reset.
        if (spinnerMaxCount != 1)
            SetCount(1);
    }

    void BuyMissing()
    {
        var action = new BuyAllResourcesAction(costs);
        // Connected before the action runs, so that the window hears the first busy marks too.
        action.processingSignal.Add(processingSignal.Invoke);
        action.Execute();
    }
}
