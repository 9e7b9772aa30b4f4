namespace Furrowdale.LocalServer;

/// <summary>The daily task's rules: from what level, how many quests a day, its times and each day's reward.</summary>
[ContentRules("daily_task", Optional = true)]
sealed class DailyTaskRules
{
    public required int Level { get; init; }
    public required int QuestCount { get; init; }
    public required int DayTime { get; init; }
    public required int FailTime { get; init; }
    public required Day[] Days { get; init; }

    public sealed class Day
    {
        public required Cost[] Rewards { get; init; }
        public Cost[] ExtraRewards { get; init; } = [];
    }
}
