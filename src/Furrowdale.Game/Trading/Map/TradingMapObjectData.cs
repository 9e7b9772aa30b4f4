namespace Furrowdale.Trading;

/// <summary>The trading map building: the trader goes out from it to the towns and exploring points of its map.</summary>
[LibraryType(ObjectType.TYPE_TRADING_MAP)]
public class TradingMapObjectData : AbstractObjectData
{
    List<TradingMapPointData> _tradingPoints = [];

    public TradingMapObjectAttributes tradingMapAttributes => (TradingMapObjectAttributes)attributes;
    public IReadOnlyList<TradingMapPointData> tradingPoints => _tradingPoints;

    public override void Init(string type, RawObjectData data, ObjectLookups lookups)
    {
        base.Init(type, data, lookups);
        InitTradingPoints(data.trading_points);
    }

    /// <summary>A point whose "enabled" is 0 is left out; one that fails to build is logged and left out.</summary>
    public void InitTradingPoints(IEnumerable<RawTradingMapPointData>? records)
    {
        _tradingPoints = [];
        foreach (var record in records ?? [])
        {
            if (record.enabled == 0)
                continue;
            try
            {
                _tradingPoints.Add(TradingMapPointData.CreateTradingPintFromData(record));
            }
            catch (Exception error)
            {
                Logger.LogError($"[trading map] create town point {record.id} error. {error.Message}");
            }
        }
    }

    public TradingMapPointData? GetTradingPoint(int id) => _tradingPoints.Find(point => point.id == id);

    public override ObjectModel CreateObjectModel(RawUserObjectData record, IUserData userData) =>
        new TradingMapObjectModel(record, this, userData);

    public override GraphicStateData GetDefaultConstructedState() => tradingMapAttributes.state;

    public override RawUserObjectData GetDefaultUserObjectData(bool? flipped) =>
        SetCommonRawUserObjectParams(new RawTradingMapUserObjectData { trading_map = new() }, flipped);

    protected override AbstractObjectAttributes CreateObjectAttributes() => new TradingMapObjectAttributes();
}
