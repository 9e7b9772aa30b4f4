namespace Furrowdale.Seasons;

/// <summary>How many levels may be bought, from which level, and for what.</summary>
public class SeasonPassSkipConfig(RawSeasonPassSkipConfig data)
{
    public List<CostData> costs { get; } = CostData.CreateCosts(data.costs);
    public uint count { get; } = data.count ?? 0;
    public uint level { get; } = data.level ?? 0;
}
