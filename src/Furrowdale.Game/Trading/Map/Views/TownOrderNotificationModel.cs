namespace Furrowdale.Trading;

/// <summary>The news of a town's order; its button opens the trading map, or its recharge window while blocked.</summary>
public class TownOrderNotificationModel : GameNotificationModel
{
    public TownOrderNotificationModel(TradingMapObjectModel objectModel, TownPointModel town, string message) =>
        (this.objectModel, notificationText, iconUrl) = (objectModel, message, objectModel.iconUrl);

    public TradingMapObjectModel objectModel { get; }

    public override void ExecuteButtonAction()
    {
        if (objectModel.GetMainAction() is ShowWindowAction action)
            action.Execute();
    }
}
