#nullable disable

using MessagePack;

namespace Furrowdale.Seasons;

/// <summary>A timed track of milestones. Its times are floats, so they are only exact to 128 seconds.</summary>
[MessagePackObject(true)]
public sealed class IRawEventMilestoneData
{
    public int id;
    public float start_time;
    public float end_time;
    public int min_level;
    public int unlock_quest_id;
    public int goal_quest_id;
    public List<IRawMilestone> milestones;
    public int? cyclical;
    public int? event_id;
    public IRawEventMilestoneUIConfig ui;
}
