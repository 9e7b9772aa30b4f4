/*
 * Holds one level of a season as read from its raw record: the points, both reward lists and the
 * border pictures. The border addresses are looked up in Library on first read rather than in the
 * constructor.
 */
namespace Furrowdale.Seasons;

/// <summary>A level of a season's pass: the points that reach it and its two rewards.</summary>
public class SeasonLevelData(RawSeasonLevelData data)
{
    string? _baseRewardBorderUrl;
    string? _premiumRewardBorderUrl;

    public int id { get; } = data.id;
    public int seasonId { get; } = data.season_id;
    public int level { get; } = data.level;
    public int points { get; } = data.points;
    public List<CostData> rewards { get; } = CostData.CreateRewards(data.rewards);
    public List<CostData> premiumRewards { get; } = CostData.CreateRewards(data.premium_rewards);
    public int baseRewardBorderFileId { get; } = data.ui?.base_reward_border_file_id ?? 0;
    public int premiumRewardBorderFileId { get; } = data.ui?.premium_reward_border_file_id ?? 0;

    /// <summary>
    /// A missing ui record or file id gives 0 and so null, without asking Library. A found address
    /// is kept for later reads, while a null result is asked for again.
    /// </summary>
    public string? baseRewardBorderUrl =>
        baseRewardBorderFileId == 0
            ? null
            : _baseRewardBorderUrl ??= Library.Instance.GetFileUrl(baseRewardBorderFileId);

    public string? premiumRewardBorderUrl =>
        premiumRewardBorderFileId == 0
            ? null
            : _premiumRewardBorderUrl ??= Library.Instance.GetFileUrl(premiumRewardBorderFileId);
}
