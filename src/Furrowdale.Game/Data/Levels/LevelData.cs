namespace Furrowdale.Data;

/// <summary>A player level: the experience at which it is reached and what it brings.</summary>
public class LevelData(RawLevel data)
{
    public int level { get; } = data.id;
    public int experience { get; } = data.experience;
    public List<MilestoneData> milestones { get; } = [.. (data.milestones ?? []).Select(raw => new MilestoneData(raw))];
    public List<CostData> rewards { get; } = CostData.CreateRewards(data.rewards);
    public string? shareImageFileUrl { get; } = Library.Instance.GetFileUrl(data.share_icon_file_id);
    public bool showRateApp { get; } = data.show_rate_app == 1;
}

/// <summary>The level that the look-ups answer when no listed level fits.</summary>
public class FirstLevelData() : LevelData(new RawLevel { id = 1 });
