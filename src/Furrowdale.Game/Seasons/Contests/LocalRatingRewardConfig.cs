namespace Furrowdale.Seasons;

/// <summary>The prize of a band of places; a <c>to</c> of 0 reaches the group's last place.</summary>
public class LocalRatingRewardConfig(RawLocalRatingRewardConfig data)
{
    public int from { get; } = data.from;
    public int to { get; } = Math.Max(0, data.to);
    public List<CostData> costs { get; } = CostData.CreateRewards(data.costs);
    public string name { get; } = data.name ?? "";
}
