namespace Furrowdale.Data;

/// <summary>A reward on the way through a level or an event.</summary>
public class MilestoneData(IRawMilestone data)
{
    public int points { get; } = data.points;
    public List<CostData> rewards { get; } = CostData.CreateRewards(data.rewards);
    public int iconFileId { get; } = data.icon_file_id;
    public string? iconUrl => Library.Instance.GetFileUrl(iconFileId);
}
