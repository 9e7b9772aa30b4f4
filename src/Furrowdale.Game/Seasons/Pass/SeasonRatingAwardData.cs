namespace Furrowdale.Seasons;

/// <summary>The award of the ranks from one place to another; a last place of 0 has no upper bound.</summary>
public class SeasonRatingAwardData(RawSeasonRatingAwardData data)
{
    string? _rewardIconUrl;

    public int from { get; } = data.from;
    public int to { get; } = data.to ?? 0;
    public List<CostData> rewards { get; } = CostData.CreateRewards(data.costs);
    public int iconFileId { get; } = data.icon_file_id;
    public bool hasRewards => rewards.Count > 0;
    public string? rewardIconUrl => _rewardIconUrl ??= Library.Instance.GetFileUrl(iconFileId);

    /// <summary>Whether the rank falls in the band; a negative last place takes none.</summary>
    public bool Holds(int rank) => rank >= from && (to == 0 || to > 0 && rank <= to);
}
