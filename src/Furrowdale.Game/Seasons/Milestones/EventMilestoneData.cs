/*
 * Turns a raw milestone record into typed values, putting an empty list, an event id of 0 or a
 * default UI config where the record has null. CreateModel then picks the player's model by the
 * UI's relation.
 */
namespace Furrowdale.Seasons;

/// <summary>A track of thresholds through a timed activity, each paying its rewards; a cyclical one begins again.</summary>
public class EventMilestoneData(IRawEventMilestoneData data)
{
    public int id { get; } = data.id;
    public float startTime { get; } = data.start_time;
    public float endTime { get; } = data.end_time;
    public int minLevel { get; } = data.min_level;
    public int unlockQuestId { get; } = data.unlock_quest_id;
    public int goalQuestId { get; } = data.goal_quest_id;
    public List<MilestoneData> milestones { get; } =
    [.. (data.milestones ?? []).Select(step => new MilestoneData(step))];
    public bool cyclical { get; } = data.cyclical == 1;
    public int eventId { get; } = data.event_id ?? 0;
    public EventMilestoneUIConfig ui { get; } = new(data.ui ?? new());

    /// <summary>
    /// An empty track gives -1.
    /// </summary>
    public int getMaxMilestoneIndex => milestones.Count - 1;

    /// <summary>
    /// Reads the last entry without sorting, so the thresholds must arrive in ascending order.
    /// </summary>
    public int GetMaxPoints() => milestones is [.., var last] ? last.points : 0;

    public List<CostData> GetMilestoneRewards(int index) => milestones[index].rewards;

    /// <summary>
    /// Needs at least one milestone, and a reward in the last one; otherwise the indexing throws.
    /// </summary>
    public int GetFinalMilestoneRewardAmount() => milestones[^1].rewards[0].delta;

    public EventData? GetEvent() => Library.Instance.GetEvent(eventId);

    public EventMilestoneModel CreateModel(UserData userData) =>
        ui.relation is { type: EventMilestoneRelationType.LOCAL_RATING }
            ? new EventMilestoneLocalRatingRelationModel(this, userData)
            : new EventMilestoneModel(this, userData);
}
