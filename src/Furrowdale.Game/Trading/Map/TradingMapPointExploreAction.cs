namespace Furrowdale.Trading;

/// <summary>Sends the trader to an exploring point. The building and the point wait for the answer.</summary>
public class TradingMapPointExploreAction(
    TradingMapObjectModel map,
    ResourceExploringPointModel pointModel,
    IUserData userData
) : AbstractObjectAction(map, userData)
{
    public ResourceExploringPointModel pointModel { get; } = pointModel;

    protected override void BeforeExecute()
    {
        base.BeforeExecute();
        pointModel.isProcessing = true;
    }

    protected override void AfterExecute()
    {
        userData.SendCommand(new TradingMapPointExploreCommand(map, pointModel));
        userData.fbLogger.TradingMapPointExplore(pointModel.id);
        map.messageSignal.Invoke(TradingMapObjectModel.POINT_EXPLORE);
    }
}
