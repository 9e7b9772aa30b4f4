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

/// <summary>A level that the player has reached, with what has been taken of it.</summary>
public class RawUserSeasonAchievedLevel
{
    public int level;
    public int? auto_generated;
    public int? taken_reward;
    public int? taken_premium_reward;
}

/// <summary>One daily task slot: its quest, or the rest before the next one.</summary>
public class RawUserSeasonDailyTaskSlotsData
{
    public int index;
    public int quest_id;
    public int? time_left;
}

/// <summary>The stage of global tasks that is open, and the time until the next one opens.</summary>
public class RawUserGlobalTaskStageData
{
    public int? stage_index;
    public int? time_left;
}
