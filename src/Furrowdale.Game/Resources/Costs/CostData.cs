namespace Furrowdale.Resources;

/// <summary>A line of a price (negative) or of a reward (positive) in static data.</summary>
public sealed class CostData(int resourceId, int delta) : TableRenderedItem
{
    public CostData(Cost? cost)
        : this(cost?.resource_id ?? 0, cost?.delta ?? 0) { }

    public int resourceId { get; } = resourceId;
    public int delta { get; set; } = delta;
    public bool isFree => delta == 0;

    public static CostData Create(Cost? cost) => new(cost);

    public static CostData CreateConcrete(int resourceId, int delta) => new(resourceId, delta);

    /// <summary>The lines that the player pays.</summary>
    public static List<CostData> CreateCosts(IEnumerable<Cost?>? costs) =>
        [.. (costs ?? []).Where(cost => cost?.delta < 0).Select(Create)];

    /// <summary>The lines that the player receives.</summary>
    public static List<CostData> CreateRewards(IEnumerable<Cost?>? costs) => FromArray(costs ?? []);

    public static List<CostData> FromArray(IEnumerable<Cost?> costs) =>
        [.. costs.Where(cost => cost?.delta > 0).Select(Create)];

    public int GetDelta() => delta;

    public int GetAbsoluteDelta() => Math.Abs(delta);

    public CostData Clone() => new(resourceId, delta);

    public bool IsPremiumCost() => resourceId == Library.Instance.config.premiumResourceId;

    public CostModel CreateModel(GameResource? resource) => new(resource, this);
}
