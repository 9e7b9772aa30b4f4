/*
 * Plain MessagePack record of a contest, keyed by member name, so renaming a field breaks its
 * match with the incoming data.
 */
#nullable disable

using MessagePack;

namespace Furrowdale.Seasons;

/// <summary>A timed rating within a small group of players.</summary>
[MessagePackObject(true)]
public sealed class RawLocalRatingData
{
    public int id;
    public int start_time;
    public int end_time;
    public int goal_quest_id;
    public int unlock_complete_quest_id;
    public List<RawLocalRatingRewardConfig> reward_config;
    public int group_limit;
    public RawLocalRatingUIConfig ui_config;
    public int level;
    /// <summary>
    /// Null, unlike 0, says that no event id was given.
    /// </summary>
    public int? event_id;
}
