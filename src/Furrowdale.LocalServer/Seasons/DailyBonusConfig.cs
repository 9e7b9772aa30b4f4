namespace Furrowdale.LocalServer;

/// <summary>The daily bonus's extra reward, at the end of the calendar.</summary>
[ContentPart("library.config.daily_bonus")]
sealed record DailyBonusConfig(Cost[] BonusCosts);
