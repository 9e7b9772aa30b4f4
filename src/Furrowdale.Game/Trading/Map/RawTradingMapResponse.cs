namespace Furrowdale.Trading;

/// <summary>The trading map's state: the trip under way, its points and towns, and a visiting trader.</summary>
public class RawTradingMapResponse
{
    public int? time_left;
    public int expedition_count;
    public int? destination_id;
    public List<RawTradingMapPointResponseData>? points;
    public List<RawTradingMapPointResponseData>? towns;
    public RawGuestTraderData? guest_trader;
}
