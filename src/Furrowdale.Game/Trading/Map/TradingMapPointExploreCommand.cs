/*
 * Asks the server to send the trader to an exploring point and, on an error answer, lifts the
 * processing mark that the explore action set and signals the change.
 */
namespace Furrowdale.Trading;

/// <summary>"point_id" is the library id of the point.</summary>
public class TradingMapPointExploreCommand(TradingMapObjectModel objectModel, ResourceExploringPointModel point)
    : ObjectCommand(
        CommonCommandTypes.TRADING_MAP_POINT_EXPLORE,
        objectModel,
        ("user_object_id", objectModel.instanceId),
        ("point_id", point.id)
    )
{
    protected override void ProcessErrorResponse()
    {
        base.ProcessErrorResponse();
        point.isProcessing = false;
        point.changeSignal.Invoke();
    }
}
