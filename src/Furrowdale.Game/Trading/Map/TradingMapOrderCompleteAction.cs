namespace Furrowdale.Trading;

/// <summary>
/// Sends the trader to a town with the goods of its order. Goods missing open the purchase window instead, from
/// which the player then taps again.
/// </summary>
public class TradingMapOrderCompleteAction(TradingMapObjectModel map, TownPointModel pointModel, IUserData userData)
    : AbstractObjectAction(map, userData),
        IPurchaseResource
{
    public TownPointModel pointModel { get; } = pointModel;
    public List<CostModel> orderCosts { get; } = pointModel.orderModel?.GetCosts() ?? [];

    public string? iconUrl => target.iconUrl;
    public List<CostModel> costs => orderCosts;
    public string purchaseDescription => Translator.Translate("ui_buy_resource_pet_supply");
    public int spinnerMaxCount => 1;
    public string purchaseButtonText => Translator.Translate("ui_btn_ok");

    public override void Execute()
    {
        if (!userData.resourcesHandler.CheckCostModels(orderCosts))
        {
            userData.resourcesHandler.OpenPurchaseWindow(this);
            return;
        }
        base.Execute();
    }

    public void OnPurchaseComplete() { }

    protected override void BeforeExecute()
    {
        base.BeforeExecute();
        pointModel.isProcessing = true;
    }

    protected override void AfterExecute()
    {
        userData.SendCommand(new TradingMapOrderCompleteCommand(map, pointModel));
        userData.fbLogger.TradingMapOrderComplete(pointModel.id);
        map.messageSignal.Invoke(TradingMapObjectModel.ORDER_COMPLETE);
    }
}
