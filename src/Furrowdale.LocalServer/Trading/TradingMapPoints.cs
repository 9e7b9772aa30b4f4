namespace Furrowdale.LocalServer;

/// <summary>The points of a trading post's map: where its trader explores, and the towns that he trades with.</summary>
[Content("objects", Type = "trading_map")]
sealed record TradingMapPoints(TradingPointRecord[] TradingPoints)
{
    public TradingPointRecord? Find(int pointId) => TradingPoints.FirstOrDefault(point => point.Id == pointId);
}
