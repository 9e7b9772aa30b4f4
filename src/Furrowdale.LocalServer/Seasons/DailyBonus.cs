namespace Furrowdale.LocalServer;

/// <summary>
/// The daily bonus: from level 5 on, one present a day, claimed by the "trigger" of the day. The last day's claim
/// also pays the week's chest (config "daily_bonus", "bonus_costs") and starts the calendar over at day 1. A village
/// whose "server" record has "daily_bonus: { current_day, claimed }" begins at that day, taken today if claimed.
/// </summary>
public static class DailyBonus
{
    const string SectionName = "daily_bonus";
    const int OpensAtLevel = 5;
    const long Day = 24 * 60 * 60;

    [Section(SectionName)]
    static object? Section(Player player)
    {
        if (player.User.Level < OpensAtLevel)
            return null;
        var calendar = player.State<DailyBonusCalendar>();
        return new { current_day = calendar.CurrentDay, time_left = player.TimeLeft(calendar.Next) };
    }

    [On]
    static void Found(Player player, VillageFounded founded)
    {
        if (founded.Seed.Server.DailyBonus is not { } seed)
            return;
        var calendar = player.State<DailyBonusCalendar>();
        calendar.CurrentDay = Math.Max(1, seed.CurrentDay);
        calendar.Next = seed.Claimed ? NextDay(player.Now) : null;
    }

    [Trigger("daily_bonus")]
    static void Claim(Player player, int id)
    {
        Refusal.Unless(player.User.Level >= OpensAtLevel, "The daily bonus opens at level 5.");
        var calendar = player.State<DailyBonusCalendar>();
        Refusal.Unless(id == calendar.CurrentDay, "That is not the day of the calendar.");
        Refusal.Unless(player.LooksOver(calendar.Next), "Today's present has been taken already.");
        var days = player.Library.Records<DailyBonusRecord>().All.OrderBy(day => day.Day).ToList();
        var today = days.FirstOrDefault(day => day.Day == id);
        Refusal.Unless(today is not null, "The calendar has no such day.");
        player.Gain(SectionName, new Cost(today!.ResourceId, today.Delta));
        var last = days[^1].Day;
        if (id >= last)
        {
            player.Gain("daily_bonus_extra_reward", player.Library.Part<DailyBonusConfig>().BonusCosts);
            calendar.CurrentDay = 1;
        }
        else
            calendar.CurrentDay = days.First(day => day.Day > id).Day;
        calendar.Next = NextDay(player.Now);
        player.Echo(SectionName);
    }

    /// <summary>The start of the next day on the server's clock.</summary>
    static long NextDay(long now) => (now / Day + 1) * Day;
}
