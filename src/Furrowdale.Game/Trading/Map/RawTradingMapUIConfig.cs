#nullable disable

using MessagePack;

namespace Furrowdale.Trading;

/// <summary>Texts and pictures of the trading map's windows.</summary>
[MessagePackObject(true)]
public sealed class RawTradingMapUIConfig
{
    public RawTradingMap map;
    public RawTradingMapReward reward;
    public RawTradingMapRecharge recharge;
}
