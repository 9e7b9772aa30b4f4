/*
 * Opens the recharge window, building its model from the map that the action targets.
 */
namespace Furrowdale.Trading;

public class TradingMapShowRechargeWindowAction(TradingMapObjectModel map, IUserData userData)
    : ShowWindowAction(map, userData)
{
    protected override WindowBaseModel CreateWindowParameters() =>
        new TradingMapRechargeWindowModel((TradingMapObjectModel)target);
}
