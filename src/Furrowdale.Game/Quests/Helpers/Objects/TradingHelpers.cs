namespace Furrowdale.Quests;

// Guidance towards caravans and the trading map.

public class CaravanSendHelper(List<int>? resourceIds, List<int>? ids, int[]? tags, UserData user)
    : FindObjectHelper(ids, tags, user)
{
    public List<int> resourceIds { get; } = resourceIds ?? [];

    protected override IComparable Rank(ObjectModel target) => target.isConstructed;

    /// <summary>With resources named, only the caravans that take one of them.</summary>
    protected override List<ObjectModel> GetObjects(List<int> objIds) =>
        base.GetObjects(objIds)
            .FindAll(target =>
                resourceIds.Count == 0
                || target is CaravanModel caravan && caravan.GetEnabledResourceIds().Intersect(resourceIds).Any()
            );
}

/// <summary>Opens the trading map with an arrow over the point that the quest is about.</summary>
public class FindTradingMapPointHelper(List<int>? ids, int[]? tags, UserData user, int pointId)
    : FindObjectHelper(ids, tags, user)
{
    public int pointId { get; } = pointId;

    protected override IAction? GetShowObjectAction(ObjectModel optimalObject)
    {
        var action = base.GetShowObjectAction(optimalObject);
        if (optimalObject is TradingMapObjectModel map)
            SetPointToAction(action, map);
        return action;
    }

    /// <summary>The map window's action, when that is what the map opens, is told which point to point at.</summary>
    protected void SetPointToAction(IAction? action, TradingMapObjectModel map)
    {
        if (action is TradingMapShowWindowAction show)
            show.SetPoint(FindPoint(map.pointsController));
    }

    protected virtual TradingMapPoint? FindPoint(TradingMapPointsController points) => points.GetPointById(pointId);
}

/// <summary>Its point is that of a town.</summary>
public class FindTradingMapTownHelper(List<int>? ids, int[]? tags, UserData user, int pointId)
    : FindTradingMapPointHelper(ids, tags, user, pointId)
{
    protected override TradingMapPoint? FindPoint(TradingMapPointsController points) =>
        points.GetPointByTownId(pointId);
}

/// <summary>Its point is that of a town; 0 stands for any town that has an order.</summary>
public class FindTownWithOrderHelper(List<int>? ids, int[]? tags, UserData user, int pointId)
    : FindTradingMapPointHelper(ids, tags, user, pointId)
{
    protected override TradingMapPoint? FindPoint(TradingMapPointsController points) =>
        pointId != 0 ? points.GetPointByTownId(pointId) : points.GetTownWithOrder();
}
