namespace Furrowdale.LocalServer;

/// <summary>
/// Where the daily task stands: its day of five, the day's quests and countdown, whether the day's reward was taken,
/// and, once a day has run out unfinished, the countdown of the failed day.
/// </summary>
public sealed class DailyTask
{
    public bool Begun { get; set; }
    public int FirstDay { get; set; } = 1;
    public int Day { get; set; } = 1;
    public List<int> QuestIds { get; set; } = [];
    public long? End { get; set; }
    public bool RewardTaken { get; set; }
    public bool Failed { get; set; }
    public long? FailEnd { get; set; }
}
