namespace Furrowdale.Seasons;

/// <summary>One daily task slot: its quest, or the rest before the next one.</summary>
public class RawUserSeasonDailyTaskSlotsData
{
    public int index;
    public int quest_id;
    public int? time_left;
}
