namespace Furrowdale.Resources;

/// <summary>Buys one pack of a resource ware, after the usual confirmation of a premium price.</summary>
public class WareResourceBuyAction(ResourceWareModel ware, UserData userData) : IAction, IConfirmPurchase
{
    public int confirmAmount => ware.GetPremiumCostAmount();
    public bool confirmationRequired => false;
    public List<string?> iconUrls => [ware.iconUrl];
    public string descriptionText => $"{Translator.Translate("ui_window_confirm_buy_objects")} {ware.GetName()}?";
    public string confirmButtonDescription => Translator.Translate("ui_button_confirm");
    public string cancelButtonDescription => Translator.Translate("ui_button_cancel");

    public void Execute() => userData.resourcesHandler.ConfirmSpendPremiumResource(this);

    public void ConfirmAction()
    {
        ware.isProcessing = true;
        userData.SendCommand(new WareResourceBuyCommand(ware));
        if (confirmAmount > 0)
            userData.fbLogger.BuyWare(ware.libraryId, confirmAmount, ware.categories.FirstOrDefault());
    }

    public void CancelAction() { }
}

/// <summary>Pays for a resource ware, which then presents what was bought.</summary>
public class WareResourceBuyCommand(ResourceWareModel ware)
    : BaseCommand(CommonCommandTypes.WARE_RESOURCE_BUY, ("ware_id", ware.libraryId))
{
    protected override void ProcessUpdate(ServerResponse data)
    {
        ware.isProcessing = false;
        base.ProcessUpdate(data);
        userData.entityWaresHandler.UpdateResourceWares(data.ware_resources);
    }

    protected override void UpdateResources(AppliedCostData appliedCosts)
    {
        var bought = appliedCosts.SplitPositiveCosts("ware_resource_buy");
        base.UpdateResources(appliedCosts);
        ware.HandleGetReward(bought);
    }

    protected override void ProcessErrorResponse() => ware.isProcessing = false;
}

/// <summary>Reports that the player was shown the ware that a quest points at.</summary>
public class WareShowCommand(int wareId) : BaseCommand(CommonCommandTypes.USER_SHOW_WARE, ("ware_id", wareId));
