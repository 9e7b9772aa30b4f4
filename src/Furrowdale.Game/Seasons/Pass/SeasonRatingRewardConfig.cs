/*
 * Copies the raw rating reward settings into read-only values, wrapping each raw award and giving
 * an empty list when there are none.
 */
namespace Furrowdale.Seasons;

/// <summary>The awards of a season's rating, band by band.</summary>
public class SeasonRatingRewardConfig(RawSeasonRatingRewardConfig data)
{
    /// <summary>
    /// A raw value other than 1 counts as off.
    /// </summary>
    public bool enabled { get; } = data.enabled == 1;
    public int delay { get; } = data.delay_time;
    public List<SeasonRatingAwardData> awards { get; } =
    [.. (data.awards ?? []).Select(award => new SeasonRatingAwardData(award))];
    public string? inboxMessage { get; } = data.inbox_message;
    public string? inboxCaption { get; } = data.inbox_caption;
}
