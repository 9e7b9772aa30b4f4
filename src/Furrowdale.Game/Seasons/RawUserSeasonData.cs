namespace Furrowdale.Seasons;

/// <summary>
/// The server's record of one season for the player. A missing key drops what it stands for: the pass, the level, the
/// slots or a timer.
/// </summary>
public class RawUserSeasonData
{
    public int id;
    public int? is_new;
    public int? premium_pass;
    public int? level;
    public int? time_left;
    public int? reset_time_left;
    public int? rating_delay_time_left;
    public int? skip_count;
    public int? ranking;
    public List<RawUserSeasonAchievedLevel>? achieved_levels;
    public List<RawUserSeasonDailyTaskSlotsData>? daily_task_slots;
    public RawUserGlobalTaskStageData? global_task_stage;
}
