namespace Furrowdale.LocalServer;

/// <summary>The daily task's rules: from what level, how many quests a day, its times and each day's reward.</summary>
[ContentPart("server.daily_task", Optional = true)]
sealed record DailyTaskRules(int Level, int QuestCount, int DayTime, int FailTime, DailyTaskRules.Day[] Days)
{
    public sealed record Day(Cost[] Rewards)
    {
        public Cost[] ExtraRewards { get; init; } = [];
    }
}
