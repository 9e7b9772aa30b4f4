namespace Furrowdale.LocalServer;

/// <summary>Where the player stands in the bonus calendar: the day to claim, and when it may be claimed.</summary>
public sealed class DailyBonusCalendar
{
    public int CurrentDay { get; set; } = 1;

    /// <summary>When the current day may be claimed; null: now.</summary>
    public long? Next { get; set; }
}
