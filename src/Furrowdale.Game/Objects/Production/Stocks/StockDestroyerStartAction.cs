/*
 * Takes the player from pressing an unlit charge to paying for it, and holds the commands for
 * lighting it and for its blast. AfterExecute only opens a window; the start command goes out from
 * ConfirmAction, once the player has agreed. The blast command reads the hit stocks' ids as it is
 * constructed, so the model must fill destroyedStocksIds beforehand.
 */
namespace Furrowdale.Objects.Production;

/// <summary>Asks for the price of lighting a charge, and lights it.</summary>
public class StockDestroyerStartAction(StockDestroyerObjectModel destroyer, IUserData userData)
    : ConfirmedObjectAction(destroyer, userData, "base"),
        IConfirmPurchaseResource
{
    /// <summary>
    /// Built once with the action, which the model keeps and reuses, so later presses work with the
    /// same list.
    /// </summary>
    public List<CostModel> costs { get; } =
        userData.resourcesHandler.CreateCostModels(destroyer.destroyerAttributes.startCosts, CostTarget.OBJECT_USE)
        ?? [];
    public string? iconUrl => target.iconUrl;
    public override List<string?> iconUrls => [iconUrl];
    public override string cursorIconTextureName => "show_window";
    public override string descriptionText => Translator.Translate("ui_stock_destroyer_confirm_description");
    public override bool confirmationRequired => true;
    public override int confirmAmount => SpendUnit.GetCostAmount(resources.premiumResource.instanceId, costs);
    public string purchaseDescription => descriptionText;
    public string purchaseButtonText => Translator.Translate("ui_btn_ok");
    public int spinnerMaxCount => 1;

    ResourcesHandler resources => userData.resourcesHandler;

    public override void ConfirmAction()
    {
        // Marked before the command is sent, so the charge already counts as busy while the answer
        // is awaited.
        target.isProcessing = true;
        userData.SendCommand(new StockDestroyerStartCommand(target));
    }

    /// <summary>
    /// A completed purchase counts as consent, so the charge is lit without a second question.
    /// </summary>
    public void OnPurchaseComplete() => ConfirmAction();

    // The charge is marked only once the player has agreed, for a window can be closed without an answer.
    protected override void BeforeExecute() { }

    protected override void AfterExecute()
    {
        // A single cost with a confirm amount above zero goes to the premium confirmation.
        // Otherwise, costs that pass the check are confirmed in a window, and those that fail it
        // lead to the purchase window.
        if (costs.Count == 1 && confirmAmount > 0)
            resources.ConfirmSpendPremiumResource(this);
        else if (resources.CheckCostModels(costs))
            resources.ShowConfirmWindow(this, costs, ConfirmPurchaseType.SPEND);
        else
            resources.OpenPurchaseWindow(this);
    }
}

public class StockDestroyerStartCommand(ObjectModel destroyer)
    : ObjectCommand(CommonCommandTypes.STOCK_DESTROYER_START, destroyer, ("user_object_id", destroyer.instanceId));

/// <summary>Reports a blast and the stocks that it hit; what they held falls at the charge.</summary>
public class StockDestroyerActivateCommand(StockDestroyerObjectModel destroyer)
    : DropLootCommand(
        CommonCommandTypes.STOCK_DESTROYER_ACTIVATE,
        ("user_object_id", destroyer.instanceId),
        ("stock_ids", destroyer.destroyedStocksIds)
    )
{
    protected override bool CollectWindowRequired() => false;

    protected override string GetDropLootPosition() => DropLootPosition.TARGET_POSITION;

    protected override Vector2? GetDropLootPoint() => destroyer.screenPosition;

    /// <summary>
    /// Hands a refusal back to the charge, which clears its blasting state and may light a short
    /// fuse to try again.
    /// </summary>
    protected override void ProcessErrorResponse() => destroyer.OnBlastRefused();
}
