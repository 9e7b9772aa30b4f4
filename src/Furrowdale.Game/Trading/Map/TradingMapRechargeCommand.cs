/*
 * Builds the recharge command, naming the building by its instance id.
 */
namespace Furrowdale.Trading;

public class TradingMapRechargeCommand(TradingMapObjectModel objectModel)
    : ObjectCommand(CommonCommandTypes.TRADING_MAP_RECHARGE, objectModel, ("user_object_id", objectModel.instanceId));
