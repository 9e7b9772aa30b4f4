/*
 * Copies a raw contest record into get-only properties at construction, filling in for absent
 * optional parts, and makes the player's LocalRatingModel from the result.
 */
namespace Furrowdale.Seasons;

/// <summary>A contest within a small group of players: its dates, level, quests, prizes by place and pictures.</summary>
public class LocalRatingData(RawLocalRatingData data)
{
    public int id { get; } = data.id;
    public int startTime { get; } = data.start_time;
    public int endTime { get; } = data.end_time;
    public int goalQuestId { get; } = data.goal_quest_id;
    public int unlockCompleteQuestId { get; } = data.unlock_complete_quest_id;
    /// <summary>
    /// A null reward_config gives an empty list, from which CreateRanks makes no bands.
    /// </summary>
    public List<LocalRatingRewardConfig> rewardConfigs { get; } =
    [.. (data.reward_config ?? []).Select(band => new LocalRatingRewardConfig(band))];
    public int groupLimit { get; } = data.group_limit;
    public LocalRatingUIConfig uiConfig { get; } = new(data.ui_config ?? new());
    public int level { get; } = data.level;
    /// <summary>
    /// A contest without an event reads as 0.
    /// </summary>
    public int eventId { get; } = data.event_id ?? 0;

    public LocalRatingModel CreateModel(UserData userData) => new(this, userData);
}
