/*
 * Sells units of a resource for premium currency, either a fixed number or one the player picks. A
 * fixed purchase runs through the inherited confirmation, which marks the resource busy and then
 * sends the command built here. A picked number goes through the purchase window, whose completion
 * calls back to send the same command. The lazy variant serves buyers of several resources, who
 * gather the results and credit them together.
 */
namespace Furrowdale.Shop;

/// <summary>Buys units of a resource for premium currency.</summary>
public class BuyResourceAction(GameResource model, int buyAmount, string? costTarget) : SpendPremiumAction(buyAmount)
{
    public override List<string?> iconUrls => [model.iconUrl];
    public override string descriptionText => GetQuestion(model.GetName());
    /// <summary>
    /// The inherited amount counts units here, not currency, so the price has to be asked of the
    /// resource.
    /// </summary>
    public override int confirmAmount => model.GetPurchasePrice(_skipAmount);

    protected override AbstractCommand command => new ResourceBuyCommand(model, _skipAmount);
    protected override ISoundActionData? skipSound => model.buySound;
    protected override Signal skipCompleteSignal => model.buyResourceCompleteSignal;

    public static string GetQuestion(string goods) =>
        $"{Translator.Translate("ui_window_confirm_buy_resource")} {goods}?";

    protected override void IsProcessing(bool value) => model.isProcessing = value;

    protected override void LogFbEvent() => userData.fbLogger.BuyResource(model.instanceId, confirmAmount, costTarget);
}

/// <summary>Lets the player choose how many units to buy; <paramref name="premiumCosts"/> is the price of one.</summary>
public class BuyMultipleResourceAction(GameResource resource, List<CostModel> premiumCosts) : IPurchaseResource, IAction
{
    readonly UserData userData = ApplicationBase.userData;

    public string? iconUrl => resource.iconUrl;
    public List<CostModel> costs => premiumCosts;
    public string purchaseDescription => BuyResourceAction.GetQuestion(Translator.InSentence(resource.name));
    public int spinnerMaxCount => PurchaseResourceWindow.DEFAULT_MAX_COUNT;
    public string purchaseButtonText => Translator.Translate("ui_button_buy");

    public void Execute() => userData.resourcesHandler.OpenPurchaseWindow(this);

    /// <summary>
    /// The window's spinner writes its count into the multiplier of these shared cost models, so
    /// the first cost tells how many units to buy. The list must not be empty.
    /// </summary>
    public void OnPurchaseComplete() =>
        userData.SendCommand(new ResourceBuyCommand(resource, (int)premiumCosts[0].deltaMultiplier));
}

public class ResourceBuyCommand(GameResource resource, int amount)
    : BaseCommand(CommonCommandTypes.RESOURCE_BUY, ("resource_id", resource.instanceId), ("amount", amount))
{
    /// <summary>
    /// Clears the busy mark that the confirmed action set before sending.
    /// </summary>
    protected override void ProcessErrorResponse() => resource.isProcessing = false;
}

/// <summary>A purchase that hands its costs to the sender instead of applying them.</summary>
public class ResourceBuyLazyUpdateCommand(
    GameResource resource,
    int amount,
    Action<AppliedCostData> onUpdateCosts,
    Action onError
) : ResourceBuyCommand(resource, amount)
{
    AppliedCostData? result;

    protected override void OnUpdateResources(AppliedCostData appliedCosts) => result = appliedCosts;

    /// <summary>
    /// An answer that brought no costs yields an empty set, so it still counts as a success.
    /// </summary>
    protected override void OnHandleComplete() => onUpdateCosts(result ?? new());

    protected override void ProcessErrorResponse()
    {
        base.ProcessErrorResponse();
        onError();
    }
}
