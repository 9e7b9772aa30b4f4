using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Seasons;

/// <summary>
/// The Harvest Season is dated from the week that the content is built in, and journeys play on a day of their own:
/// this sets a journey's clock inside the season's dates, before the server is started, so that the village is
/// founded on that day too.
/// </summary>
public static class SeasonClock
{
    public static void InTheHarvestSeason(GameDriver game, int days, int hours = 0) =>
        game.Time.SetUtcNow(HarvestSeasonDay(days, hours));

    /// <summary>The moment that many days and hours after the Harvest Season's start.</summary>
    public static DateTimeOffset HarvestSeasonDay(int days, int hours = 0)
    {
        var library = new LocalServer.Library(ContentFolder.Find());
        var start = library.Get("seasons", library.Id("seasons", "harvest_season")).Int("start_time");
        return DateTimeOffset.FromUnixTimeSeconds(start + days * 86_400L + hours * 3_600L);
    }

    /// <summary>Puts the bonus calendar's next present off a week, out of the way of a journey that plays something else.</summary>
    public static void PutOffTheDailyBonus(Player save) =>
        save.State<DailyBonusCalendar>().Next = save.Now + 7 * 86_400L;
}
