/*
 * Holds what one purchase of a resource pack gives, and its price entries with a former price. The
 * constructor turns the raw resource costs into rewards and throws on costs or a collect type that
 * it can't use. The price entries are made through the overridden CreateLevelLimitData while the
 * base constructor is still running.
 */
namespace Furrowdale.Resources;

/// <summary>A ware that gives resources.</summary>
public class ResourceWareData : AbstractWareData
{
    public const string COLLECT_TYPE_WINDOW = "window";
    public const string COLLECT_TYPE_IMMEDIATE = "immediate";

    readonly List<CostData> _resourceCosts;

    public ResourceWareData(RawWareData data)
        : base(data)
    {
        _resourceCosts = CostData.CreateRewards(data.attributes.resource_costs);
        // An empty raw array passes and gives a pack of nothing, but costs that yield no reward at
        // all are an error.
        if (_resourceCosts.Count == 0 && data.attributes.resource_costs.Length > 0)
            throw new InvalidDataException("Resources with positive costs not found");
        locationId = data.attributes.location_id;
        collectType = data.attributes.collect_type ?? COLLECT_TYPE_IMMEDIATE;
        if (collectType is not (COLLECT_TYPE_WINDOW or COLLECT_TYPE_IMMEDIATE))
            throw new InvalidDataException($"Collect type '{collectType}' not supported");
    }

    public override int locationId { get; }
    public string collectType { get; }
    public bool isImmediateCollect => collectType == COLLECT_TYPE_IMMEDIATE;
    public bool hasMultipleResources => _resourceCosts.Count > 1;

    public override WareModel CreateWareModel(UserData userData) => new ResourceWareModel(userData, this);

    /// <summary>What one purchase gives.</summary>
    public List<CostData> GetResourceCosts() => _resourceCosts;

    public bool ContainsResource(int id) => _resourceCosts.Exists(cost => cost.resourceId == id);

    /// <summary>
    /// Takes the first resource alone: a pack of 50 of one and 3 of another counts as 50, and an
    /// empty pack as 0.
    /// </summary>
    public int GetResourceCount() => _resourceCosts.FirstOrDefault()?.GetAbsoluteDelta() ?? 0;

    /// <summary>
    /// The cast holds because CreateLevelLimitData makes every entry of this type.
    /// </summary>
    public ResourceWareLevelLimit GetLevelLimit(int level, int buildObjectCount) =>
        (ResourceWareLevelLimit)GetLevelLimitDataByBuildCount(level, buildObjectCount);

    protected override LevelLimitData CreateLevelLimitData(RawWareLevelLimit data) => new ResourceWareLevelLimit(data);
}

/// <summary>A price of a resource ware, with the former price that is shown struck through.</summary>
public class ResourceWareLevelLimit(RawWareLevelLimit data) : LevelLimitData(data)
{
    public int oldPrice { get; } = data.old_price ?? 0;

    public bool HasSinglePremiumCost() =>
        costs is [var only] && only.resourceId == Library.Instance.config.premiumResourceId;

    /// <summary>
    /// Needs at least one cost and doesn't check its resource; HasSinglePremiumCost tells whether
    /// both are in order.
    /// </summary>
    public int GetPremiumCostDelta() => costs[0].GetAbsoluteDelta();
}
