/*
 * Command carrying one user object's id, which stays readable after construction.
 */
namespace Furrowdale.Trading;

public class TradingMapGuestTraderTrigger(int userObjectId)
    : BaseCommand(CommonCommandTypes.TRADING_MAP_GUEST_TRADER_TRIGGER, ("user_object_id", userObjectId))
{
    public int userObjectId { get; } = userObjectId;
}
