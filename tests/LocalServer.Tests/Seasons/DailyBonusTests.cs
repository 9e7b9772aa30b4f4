/*
 * Plays the bonus calendar through a test client against a local server, claiming days with
 * "trigger" requests and checking both the answers and the save. The showcase test walks one game
 * through its states in order: refusals, a claim after a day's wait, then the week's end set by
 * hand.
 */
namespace Furrowdale.LocalServer.Tests;

/// <summary>The bonus calendar on the wire: who sees it, the claims of its days, and the week's chest.</summary>
public class DailyBonusTests
{
    static object Day(int day) => new { id = day, type = "daily_bonus" };

    [Fact]
    public async Task A_new_village_has_no_calendar_and_may_claim_nothing_until_level_5()
    {
        await using var game = await TestClient.Start("new");
        Assert.Contains("level 5", await game.Refused("trigger", Day(1)));
    }

    [Fact]
    public async Task Each_day_is_claimed_once_on_its_day_and_the_last_brings_the_chest_and_day_1()
    {
        await using var game = await TestClient.Start("showcase");
        // The showcase took day 3's present on its founding day.
        Assert.Contains("taken already", await game.Refused("trigger", Day(3)));
        Assert.Contains("not the day", await game.Refused("trigger", Day(4)));
        game.Wait(seconds: 86400);
        var wood = game.Save.Amount("wood");
        var answer = await game.Send("trigger", Day(3));
        Assert.Equal(4, (int?)answer["daily_bonus"]!["current_day"]);
        // The fallback of 0 lies outside the range, so an answer without a time left fails here
        // too.
        Assert.InRange((int?)answer["daily_bonus"]!["time_left"] ?? 0, 1, 86400);
        Assert.Equal(wood + 10, game.Save.Amount("wood"));
        Assert.Null(answer["applied_costs"]!["daily_bonus_extra_reward"]);

        // Days 4 to 6 are skipped by hand, and clearing Next drops the wait that the claim of day
        // 3 has just started.
        await game.Change(player =>
            (player.State<DailyBonusCalendar>().CurrentDay, player.State<DailyBonusCalendar>().Next) = (7, null)
        );
        var gems = game.Save.Amount("gems");
        answer = await game.Send("trigger", Day(7));
        Assert.Equal(1, (int?)answer["daily_bonus"]!["current_day"]);
        Assert.NotNull(answer["applied_costs"]!["daily_bonus_extra_reward"]);
        Assert.Equal(gems + 10 + 25, game.Save.Amount("gems"));
    }
}
