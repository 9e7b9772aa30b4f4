namespace Furrowdale.Trading;

/// <summary>The end of a guest trader's visit; the trading map's record says what comes next.</summary>
public class GuestTraderTimer(GuestTraderObjectModel trader) : BaseTimer(trader, TimerType.TYPE_GUEST_TRADER)
{
    public int userObjectId { get; } = trader.targetUserObjectId;

    public override AbstractCommand GetTriggerCommand() => new TradingMapGuestTraderTrigger(userObjectId);
}
