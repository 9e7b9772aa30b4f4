/*
 * Asks the server to complete a town's order and, on an error answer, lifts the processing mark
 * that the order action set on the town and signals the change.
 */
namespace Furrowdale.Trading;

public class TradingMapOrderCompleteCommand(TradingMapObjectModel objectModel, TownPointModel town)
    : ObjectCommand(
        CommonCommandTypes.TRADING_MAP_ORDER_COMPLETE,
        objectModel,
        ("user_object_id", objectModel.instanceId),
        ("town_id", town.id)
    )
{
    public int userObjectId => objectModel.instanceId;
    public int pointId => town.id;

    protected override void ProcessErrorResponse()
    {
        base.ProcessErrorResponse();
        town.isProcessing = false;
        town.changeSignal.Invoke();
    }
}
