/*
 * Pairs a trading map with the trading_map_recharge window's name.
 */
namespace Furrowdale.Trading;

public class TradingMapRechargeWindowModel(TradingMapObjectModel map) : ObjectWindowModel(map, "trading_map_recharge")
{
    public TradingMapObjectModel map { get; } = map;
}
