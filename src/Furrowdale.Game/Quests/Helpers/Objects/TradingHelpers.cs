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

public class FindTradingMapPointHelper(List<int>? ids, int[]? tags, UserData user, int pointId)
    : FindObjectHelper(ids, tags, user)
{
    // TODO(trading): SetPointToAction, which opens a TradingMapShowWindowAction on this point.
    public int pointId { get; } = pointId;
}

/// <summary>Its point is that of a town.</summary>
public class FindTradingMapTownHelper(List<int>? ids, int[]? tags, UserData user, int pointId)
    : FindTradingMapPointHelper(ids, tags, user, pointId);

/// <summary>Its point is that of a town; 0 stands for any town that has an order.</summary>
public class FindTownWithOrderHelper(List<int>? ids, int[]? tags, UserData user, int pointId)
    : FindTradingMapPointHelper(ids, tags, user, pointId);
