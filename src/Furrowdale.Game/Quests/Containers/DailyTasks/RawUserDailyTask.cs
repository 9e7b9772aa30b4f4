#nullable disable

namespace Furrowdale.Quests.Containers;

/// <summary>The server's day of the daily task: its quests, its reward until it is taken, and its countdowns.</summary>
public class RawUserDailyTask
{
    public int day;
    public List<Cost> day_reward;
    public int? fail_time_left;
    public int failed;
    public List<int> quest_ids;
    public int? time_left;
}
