namespace Furrowdale.Resources;

/// <summary>A ware's price and rewards from a player level on, and how many may be built or bought (0: any number).</summary>
public class LevelLimitData(RawWareLevelLimit data)
{
    public List<CostData> costs { get; } = CostData.CreateCosts(data.costs);
    public List<CostData> rewards { get; } = CostData.CreateRewards(data.costs);
    public int level { get; } = data.level ?? 0;
    public int limit { get; } = data.limit ?? 0;
}
