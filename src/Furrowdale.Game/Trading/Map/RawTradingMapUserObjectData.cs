namespace Furrowdale.Trading;

/// <summary>The trading map's record on the wire.</summary>
[UserObjectRecord(ObjectType.TYPE_TRADING_MAP)]
public class RawTradingMapUserObjectData : RawFakeWorkUserObjectData
{
    public RawTradingMapResponse? trading_map;
}
