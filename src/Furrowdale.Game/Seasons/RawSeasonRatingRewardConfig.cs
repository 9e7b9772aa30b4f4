/*
 * Carries the rating's award settings, keyed by member name; with nullable checks off, the
 * compiler does not warn that awards may be null.
 */
#nullable disable

using MessagePack;

namespace Furrowdale.Seasons;

/// <summary>The awards of a season's rating.</summary>
[MessagePackObject(true)]
public sealed class RawSeasonRatingRewardConfig
{
    public int enabled;
    public int delay_time;
    public List<RawSeasonRatingAwardData> awards;
    public string inbox_message;
    public string inbox_caption;
}
