/*
 * Builds the command that skips the trip, naming the building by its instance id.
 */
namespace Furrowdale.Trading;

public class TradingMapSkipCommand(TradingMapObjectModel objectModel)
    : ObjectCommand(CommonCommandTypes.TRADING_MAP_SKIP, objectModel, ("user_object_id", objectModel.instanceId))
{
    public int userObjectId => objectModel.instanceId;
}
