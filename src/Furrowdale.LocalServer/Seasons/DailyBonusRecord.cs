namespace Furrowdale.LocalServer;

/// <summary>A day of the daily bonus's calendar and its present.</summary>
[Content("daily_bonuses")]
sealed record DailyBonusRecord(int Day, int ResourceId, int Delta);
